using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Level2;

/// <summary>
/// The level's screens (its menu, playing and game-over screens) and the run's <see cref="GameState"/>.
/// A tap that is not on a control starts the first drop from the menu (Space and Enter through the level's keys).
/// </summary>
public class UIManager : MonoBehaviour
{
    const float GameOverScreenDelay = 2.5f;

    public GameObject mainMenuGui = null!;
    public GameObject gameplayGui = null!;
    public GameObject gameOverGui = null!;
    public GameObject tutorialPanel = null!;

    /// <summary>The call to play, shown exactly while a tap or a start key would start the run.</summary>
    public GameObject? tapToPlay;
    public GameState gameState;

    /// <summary>The press that brought the menu back is still held.</summary>
    public bool clicked;

    readonly List<RaycastResult> hits = new();
    PointerEventData? pointer;

    // On wake rather than before the first frame: the game manager's own first-frame step tells the
    // opening that ends in the menu from one that goes straight on by this state, and wake always comes
    // first whatever order the scene lists the two in.
    protected override void Awake()
    {
        Show(mainMenuGui);
        gameState = GameState.MENU;
    }

    protected override void Update()
    {
        if (!Waiting())
            return;
        if (Input.GetMouseButtonDown(0) && !clicked && !IsButton())
            StartRun();
        else if (Input.GetMouseButtonUp(0) && clicked)
            clicked = false;
    }

    /// <summary>
    /// The level's menu waits for the start. The menu shown on the way out of a lost run, under the fade, and
    /// the menu under the tutorial start nothing.
    /// </summary>
    public bool Waiting() => gameState == GameState.MENU && mainMenuGui.activeInHierarchy && !tutorialPanel.activeInHierarchy && !GameManager.Instance.wait;

    /// <summary>The first drop, from the level's menu.</summary>
    public void StartRun()
    {
        if (!Waiting())
            return;
        ShowGameplay();
        GameManager.Instance.Slide();
    }

    // After the manager's step, which ends the opening: the call shows on the very frame the next tap would start.
    protected override void LateUpdate() => tapToPlay?.SetActive(Waiting());

    public void ShowGameplay()
    {
        Show(gameplayGui);
        gameState = GameState.PLAYING;
        // The press that started the run is not a move: its release hands the moves over.
        GameManager.Instance.canMove = !Input.GetMouseButton(0);
    }

    /// <summary>The game-over screen's home control: back to the level's menu, by loading the level anew.</summary>
    public void ShowMainMenu()
    {
        ScoreManager.Instance.currentScore = 0;
        ScoreManager.Instance.UpdateScore(0);
        clicked = true;
        Show(mainMenuGui);
        gameState = GameState.MENU;
        GameManager.Instance.RestartGame();
    }

    public void ShowGameOver()
    {
        Invoke(GameOverUIDelay, GameOverScreenDelay);
        gameState = GameState.GAMEOVER;
    }

    public void GameOverUIDelay() => Show(gameOverGui);

    /// <summary>Whether the pointer is over a control of the interface.</summary>
    public bool IsButton()
    {
        var events = EventSystem.current;
        pointer ??= new PointerEventData(events);
        pointer.position = new System.Numerics.Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        hits.Clear();
        events.RaycastAll(pointer, hits);
        foreach (var hit in hits)
            if (hit.gameObject?.GetComponent<Button>() is not null)
                return true;
        return false;
    }

    void Show(GameObject screen)
    {
        mainMenuGui.SetActive(screen == mainMenuGui);
        gameplayGui.SetActive(screen == gameplayGui);
        gameOverGui.SetActive(screen == gameOverGui);
    }
}
