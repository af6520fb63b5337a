using Reef.Engine.Objects;

namespace Level6;

/// <summary>
/// On the game-over display: the sound control goes (the frame's top row has taken the pause control), and so
/// does the ring counter, whose score the card itself shows, whether or not a reward panel came first.
/// </summary>
public sealed class GameOverControls : MonoBehaviour
{
    public GameObject[] hidden = [];

    protected override void OnEnable()
    {
        foreach (var control in hidden)
            control.SetActive(false);
    }
}
