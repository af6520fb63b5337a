using Frame.Scene;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;

namespace Frame;

/// <summary>
/// The keyboard in a level, as the player expects it from the buttons on screen: Escape or P pauses and
/// resumes; on the game-over card Escape goes back to the menu once the card offers it; over the tutorial
/// Escape leaves for the menu. While the level shows none of these controls (the run is ending, the reward
/// dial turns) the keys wait.
/// </summary>
public sealed class LevelKeys : MonoBehaviour
{
    public LevelHudActions actions = null!;
    public GameObject pauseButton = null!;
    public GameObject pausePanel = null!;
    public GameObject gameOverPanel = null!;
    public GameObject menuButton = null!;

    /// <summary>The level's tutorial, where it has one.</summary>
    public GameObject? tutorial;

    protected override void Update()
    {
        var back = Input.GetKeyDown(KeyCode.Escape);
        if (!back && !Input.GetKeyDown(KeyCode.P))
            return;
        if (pausePanel.activeInHierarchy)
            actions.Resume();
        else if (gameOverPanel.activeInHierarchy)
        {
            if (back && menuButton.activeInHierarchy)
                actions.Menu();
        }
        else if (tutorial is { activeInHierarchy: true })
        {
            if (back)
                actions.Menu();
        }
        else if (pauseButton.activeInHierarchy)
            actions.Pause();
    }
}
