using Reef.Engine.Rendering;

namespace Level2;

/// <summary>An ambient fish of Level 2; after a turn it takes a row within 4 units of the camera's height.</summary>
public sealed class FishSchoolLevel4() : Frame.TurningFishSchool(lowestRow: -4, highestRow: 3, local: false)
{
    public Camera? camera;

    protected override Camera? ViewCamera => camera;
}
