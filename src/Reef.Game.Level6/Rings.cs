using System.Numerics;

namespace Level6;

/// <summary>Five rings from the last cell of a match to the ring counter.</summary>
public sealed class Rings : Frame.ScaledRingsBase
{
    public Vector3 lastTile;

    public SceneHelper sceneHelper = null!;

    protected override Vector3 StartPoint()
    {
        lastTile = sceneHelper.lastTile;
        return OnScreenPlane(lastTile, 1f);
    }

    protected override void OnRingLanded() => Singleton.SoundManager.PickRing();
}
