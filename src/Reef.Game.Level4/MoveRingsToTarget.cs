using System.Numerics;
using Reef.Engine.Timing;

namespace Level4;

/// <summary>A ring that flies to its target, its width and height falling by a fixed step per second.</summary>
public sealed class MoveRingsToTarget() : Frame.MoveRingsToTargetBase(speed: 8f, shrinkSpeed: 0f)
{
    /// <summary>Shrink of x and y per second.</summary>
    public Vector3 step;

    protected override void Start()
    {
        step = new Vector3(150f, 150f, 0f);
        base.Start();
    }

    // Stopped at nothing: past zero the picture would turn inside out and grow again, mirrored.
    protected override Vector3 Shrink(Vector3 scale) => Vector3.Max(scale - step * Time.deltaTime, scale with { X = 0f, Y = 0f });
}
