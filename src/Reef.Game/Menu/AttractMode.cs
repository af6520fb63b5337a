using Frame;
using Frame.Replays;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Replays;
using Reef.Engine.Scenes;
using Reef.Engine.Timing;

namespace MainMenu;

/// <summary>
/// The menu's attract mode: after <see cref="IdleSeconds"/> of real time with no input and no panel over the
/// menu, it fades into a demo of a random mini-game: the best kept run of that level, or else its bot playing.
/// Any key, click or touch brings the menu back at once, and does nothing else there.
/// </summary>
public sealed class AttractMode : MonoBehaviour
{
    public const float IdleSeconds = 30f;

    /// <summary>The panels that cover the menu; while one is open the menu is in use, idle or not.</summary>
    public GameObject[] panels = [];

    internal IReadOnlyList<LevelEntry> levels = [];

    float idle;
    InputFrame last;
    bool started;

    /// <summary>The demo that was started; null while the menu waits.</summary>
    public ReplaySession? Demo { get; private set; }

    protected override void Update()
    {
        var input = GameEngine.Current.Input.Current;
        var touched = input.PointerDown || input.KeysDown != 0 || input.PadButtonsDown != 0
            || input.PointerPosition != last.PointerPosition || input.PadStick != last.PadStick;
        last = input;
        if (touched || Array.Exists(panels, p => p.activeInHierarchy))
            idle = 0f;
        else
            idle += Time.unscaledDeltaTime;
        if (idle >= IdleSeconds && !started)
            StartDemo();
    }

    void StartDemo()
    {
        var playable = levels.Where(l => l.Build is not null && l.Bot is not null).ToList();
        if (playable.Count == 0)
            return;
        started = true;
        var engine = GameEngine.Current;
        var level = playable[Rand.Range(0, playable.Count)];
        var best = RunReplays.Shelf(engine).Best(level.SceneName);
        Demo = best is not null
            ? ReplaySession.Demo(best, level.Title, BackToMenu)
            : ReplaySession.ForBot(BotRun(engine, level), level.Bot!(), level.Title, BackToMenu);
        RunReplays.Current.Play(Demo, fade: true);
    }

    /// <summary>A run the bot is about to play: the player's own stored values, no tutorial, a fresh seed.</summary>
    static Replay BotRun(GameEngine engine, LevelEntry level)
    {
        var facts = ReplayFacts.Read(engine.Prefs, [.. RunReplays.SharedKeys, .. level.ReplayKeysWithBest]);
        facts[ReplayFacts.Tutorial] = ReplayFacts.Of(false);
        return new Replay { GameVersion = ReplayShelf.GameVersion, Scene = level.SceneName, Seed = engine.Random.Next(), Facts = facts };
    }

    /// <summary>The menu as it was before the demo: its main buttons, not the level panel a return from a level opens.</summary>
    static void BackToMenu()
    {
        Singleton.DataManager.SetShowLevelsPanel(false);
        SceneManager.LoadScene(Singleton.TextManager.MainMenuLevel);
    }
}
