using System.Numerics;
using Reef.Engine.Objects;

namespace Level1;

/// <summary>Five rings from the character to the ring counter; each landing counts one ring of the run.</summary>
public sealed class Rings() : Frame.RingsBase(ringSpeed: 12f, launchInterval: 0.15f, scaleSpeed: 1.2f)
{
    /// <summary>Parent of the character variants; the active one is where the rings leave from.</summary>
    public GameObject activePlayer = null!;

    public GameObject player = null!;

    public GamePlay2Controller gamePlay2Controller = null!;

    protected override Vector3 StartScale => Vector3.One;

    protected override Vector2 EndScale => Vector2.Zero;

    protected override Vector3 StartPoint()
    {
        player = LastActiveChild(activePlayer) ?? player;
        return OnScreenPlane(player.transform.position, 0f);
    }

    protected override void OnRingLanded()
    {
        gamePlay2Controller.UpdateRingsScore();
        Singleton.SoundManager.PickRing();
    }
}
