using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Level3;

/// <summary>
/// The arm with a character at each end: it turns about the middle of the screen while a run is in
/// progress, and each tap (or Space / Enter) reverses the turn and turns both characters round.
/// </summary>
public sealed class RotationManager : MonoBehaviour
{
    /// <summary>Degrees per second; the sign is the direction, counter-clockwise when positive.</summary>
    public float rotationSpeed;

    public GameObject player1 = null!;
    public GameObject player2 = null!;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Return))
            ChangeRotation();
        if (!TheGlobals.playingMode)
            return;
        transform.Rotate(0f, 0f, rotationSpeed * Time.deltaTime);
    }

    /// <summary>The level's tap control; it does nothing outside a run or while paused.</summary>
    public void ChangeRotation()
    {
        if (!TheGlobals.playingMode || Time.timeScale <= 0f)
            return;
        Singleton.SoundManager.PlayerMovingBubbles();
        Mirror(player1);
        Mirror(player2);
        rotationSpeed = -rotationSpeed;
    }

    static void Mirror(GameObject player)
    {
        var scale = player.transform.localScale;
        player.transform.localScale = scale with { X = -scale.X };
    }
}
