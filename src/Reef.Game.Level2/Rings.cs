using System.Numerics;
using Reef.Engine.Objects;

namespace Level2;

/// <summary>Five rings from the fish to the score; each landing adds one point.</summary>
public sealed class Rings : Frame.ScaledRingsBase
{
    /// <summary>Parent of the character variants; the active one is where the rings leave from.</summary>
    public GameObject activePlayer = null!;

    public GameObject player = null!;

    protected override Vector3 StartPoint()
    {
        player = LastActiveChild(activePlayer) ?? player;
        return OnScreenPlane(player.transform.position, 0f);
    }

    protected override void OnRingLanded()
    {
        Singleton.SoundManager.PickRing();
        ScoreManager.Instance.UpdateScore(1);
    }
}
