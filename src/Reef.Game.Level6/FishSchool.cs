using Reef.Engine.Core;
using Reef.Engine.Rendering;

namespace Level6;

/// <summary>
/// An ambient fish of the scene; after a turn it takes one of the scene's lanes (heights above the camera's),
/// or with none a row within 7 units of the camera's height.
/// </summary>
public sealed class FishSchool() : Frame.TurningFishSchool(lowestRow: -7, highestRow: 6, local: false)
{
    public Camera? camera;

    /// <summary>The heights the fish may cross at.</summary>
    public float[] lanes = [];

    protected override Camera? ViewCamera => camera;

    protected override float DrawRow() => lanes.Length == 0 ? base.DrawRow() : lanes[Rand.Range(0, lanes.Length)];
}
