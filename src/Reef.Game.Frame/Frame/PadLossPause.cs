using Reef.Engine.Inputs;
using Reef.Engine.Objects;

namespace Frame;

/// <summary>
/// A pad pulled out (or flat) in the middle of a run pauses it, as the pause button would: the player's hands
/// have just lost the game. A run already paused, or a screen without the pause button, is left as it is.
/// </summary>
public sealed class PadLossPause : MonoBehaviour
{
    public Action pause = null!;
    public GameObject pauseButton = null!;
    public GameObject pausePanel = null!;

    protected override void Update()
    {
        if (Input.padUnplugged && pauseButton.activeInHierarchy && !pausePanel.activeInHierarchy)
            pause();
    }
}
