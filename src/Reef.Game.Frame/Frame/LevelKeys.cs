using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Frame;

/// <summary>
/// The keyboard over every level's screens, the one place a level's Escape, P, Space and Enter are read.
/// Escape is "back" for whatever is on top and does exactly one thing: the top screen shown answers it and
/// the screens below never hear it. P pauses and resumes; Space and Enter are "go" (the next tutorial slide,
/// a run from the level's menu). The level hands its screens over; a key used here is used up, so a level's
/// own reading of Space in play does not take the press that started the run as a turn. It lives on an
/// object of its own, so it hears the keys whichever canvas is switched off.
/// </summary>
public sealed class LevelKeys : MonoBehaviour
{
    readonly List<LevelScreen> screens = [];

    /// <summary>Adds a screen; among screens of one layer, the first added lies on top.</summary>
    public LevelKeys Add(LevelScreen screen)
    {
        var at = screens.FindIndex(s => s.Layer > screen.Layer);
        screens.Insert(at < 0 ? screens.Count : at, screen);
        return this;
    }

    /// <summary>The reward panel: Escape is its close control, zoom-out and all, until the panel took a stop or a close.</summary>
    public LevelKeys RewardPanel(GameObject panel, Button close) =>
        Add(new LevelScreen(LevelScreen.Layers.RewardPanel, () => panel.activeInHierarchy, () => ControlPress.Tap(close.gameObject)));

    /// <summary>A tutorial built by the tutorial shell: Escape closes it as its last slide would, Space or Enter is the shown slide's control.</summary>
    public LevelKeys Tutorial(GameObject shade)
    {
        var stepper = shade.GetComponentInChildren<TutorialButtonBase>(includeInactive: true)!;
        return Add(new LevelScreen(LevelScreen.Layers.Tutorial, () => shade.activeInHierarchy, stepper.Skip, stepper.PressShown));
    }

    /// <summary>A level's own menu card: Escape is <paramref name="back"/>, Space or Enter start the run as its play control does.</summary>
    public LevelKeys Menu(Func<bool> shown, Action back, Action go) =>
        Add(new LevelScreen(LevelScreen.Layers.Menu, shown, back, go));

    /// <summary>A shop or panel over the level: Escape closes it.</summary>
    public LevelKeys Panel(Func<bool> shown, Action close) =>
        Add(new LevelScreen(LevelScreen.Layers.Panel, shown, close));

    protected override void Update()
    {
        var back = Input.GetKeyDown(KeyCode.Escape);
        var pause = Input.GetKeyDown(KeyCode.P);
        // Alt+Enter is the window's full-screen switch, never "go".
        var alt = Input.GetKey(KeyCode.LeftAlt) || Input.GetKey(KeyCode.RightAlt);
        var go = Input.GetKeyDown(KeyCode.Space) || (Input.GetKeyDown(KeyCode.Return) && !alt);
        if (!back && !pause && !go)
            return;
        var top = screens.Find(s => s.Shown());
        if (top is null)
            return;
        var answer = back || (pause && top.Pauses) ? top.Back : go ? top.Go : null;
        if (answer is null)
            return;
        var input = GameEngine.Current.Input;
        input.ConsumeKey(KeyCode.Escape);
        input.ConsumeKey(KeyCode.P);
        input.ConsumeKey(KeyCode.Space);
        input.ConsumeKey(KeyCode.Return);
        answer();
    }
}
