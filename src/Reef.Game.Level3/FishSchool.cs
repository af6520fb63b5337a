using Reef.Engine.Rendering;

namespace Level3;

/// <summary>An ambient fish of the scene; after a turn it takes a row within 7 units of the camera's height.</summary>
public sealed class FishSchool() : Frame.TurningFishSchool(lowestRow: -7, highestRow: 6, local: false)
{
    public Camera? camera;

    protected override Camera? ViewCamera => camera;
}
