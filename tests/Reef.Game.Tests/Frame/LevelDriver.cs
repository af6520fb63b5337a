using Frame;
using Reef.Engine.Objects;
using Reef.Engine.Timing;
using Reef.Game.Tests.Core;
using Reef.Game.Tests.Levels.Level1;
using Reef.Game.Tests.Levels.Level2;
using Reef.Game.Tests.Levels.Level3;
using Reef.Game.Tests.Levels.Level4;
using Reef.Game.Tests.Levels.Level5;
using Reef.Game.Tests.Levels.Level6;

namespace Reef.Game.Tests.Frame;

/// <summary>The screens every level's frame can show, as a player meets them.</summary>
public enum LevelMoment
{
    Tutorial,
    Menu,

    /// <summary>A panel over the level's menu: Level 3's exit panel, Level 5's shop.</summary>
    Panel,
    Play,
    Paused,
    RewardPanel,
    GameOver,
}

/// <summary>
/// Each of the six levels loaded as the menu loads it and brought to a moment the way a player brings it
/// there: through its tutorial, its own menu, a run in play, the pause, and the end of a run with or without
/// the reward panel. What it reads back (the pause panel, the game-over display, the tutorial) it finds by
/// the frame's own screens, which every level shares.
/// </summary>
internal sealed record LevelDriver(int Level, Func<float, bool, LevelRun> Load, Action<LevelRun>? ToMenu, Action<LevelRun> ToPlay, Action<LevelRun, int> End, Func<LevelRun, bool>? RunStarted)
{
    /// <summary>Longer than any level takes from its end to its reward panel or game-over display (Level 3: 2.9 s).</summary>
    public const float Settled = 4f;

    public static readonly int[] Levels = [1, 2, 3, 4, 5, 6];

    public static readonly Dictionary<int, LevelDriver> All = new()
    {
        [1] = new(1, (ft, tutorial) => Paced(Level1Run.Start(tutorial), ft), null, _ => { }, (r, score) =>
        {
            var run = (Level1Run)r;
            run.Controller.ringsScore = score;
            Level1Run.Make(run.Piece(0, 2), 999);
            run.SwimTo(run.Piece(0, 2));
        }, null),
        [2] = new(2, (ft, tutorial) => Level2Run.Start(tutorial, ft), r => ((Level2Run)r).WaitForMenu(), r => ((Level2Run)r).StartRun(), (r, score) =>
        {
            var run = (Level2Run)r;
            run.StartRun();
            run.Score.UpdateScore(score);
            run.LoseRound();
        }, r => ((Level2Run)r).State == Level2.GameState.PLAYING),
        [3] = new(3, (ft, tutorial) => Level3Run.Start(tutorial, ft), _ => { }, r => ((Level3Run)r).Play(), (r, score) =>
        {
            var run = (Level3Run)r;
            run.Play();
            run.Controller.playScore = score;
            run.Crash();
        }, _ => Level3.TheGlobals.playingMode),
        [4] = new(4, (ft, tutorial) => Level4Run.Start(tutorial, ft), null, _ => { }, (r, score) =>
        {
            var run = (Level4Run)r;
            run.Controller.SetBananaScore(score);
            run.Player.GameOverSequence();
        }, null),
        [5] = new(5, (ft, tutorial) => Level5Run.Start(tutorial, frameTime: ft), _ => { }, r => ((Level5Run)r).Play(), (r, score) =>
        {
            var run = (Level5Run)r;
            var game = run.Game;
            run.Play();
            run.Host.Step();
            game.ringCount = score;
            Level5Run.HitWall(game);
            run.Host.Step();
        }, r => ((Level5Run)r).Game.gameState == Level5.GameManager.GameState.Playing),
        [6] = new(6, (ft, tutorial) => Level6Run.Start(tutorial, ft), null, _ => { }, (r, score) =>
        {
            var run = (Level6Run)r;
            run.Helper.IncreaseScore(score);
            run.Timer.fillAmount = 0.02f;
            run.StepWhile(() => !run.Input.gameOver, 1f);
        }, null),
    };

    /// <summary>Each level at 60 and at 20 frames a second: a slow machine ends a run and grants rings as a fast one does.</summary>
    /// <summary>One row for each of the six levels.</summary>
    public static TheoryData<int> EveryLevel() => new(Levels);

    public static TheoryData<int, float> LevelsAtBothPaces()
    {
        var rows = new TheoryData<int, float>();
        foreach (var level in Levels)
        {
            rows.Add(level, 1f / 60f);
            rows.Add(level, 1f / 20f);
        }
        return rows;
    }

    /// <summary>The levels with a menu card of their own before a run.</summary>
    public bool HasMenu => ToMenu is not null;

    /// <summary>The levels with a panel over their menu.</summary>
    public bool HasPanel => Level is 3 or 5;

    /// <summary>The panel shows: Level 3's exit panel, Level 5's shop.</summary>
    public static bool PanelShows(LevelRun run) =>
        run.Host.All<Transform>().Any(t => t.gameObject.name is "ExitPanel" or "PlayerSelect" && t.gameObject.activeInHierarchy);

    static LevelRun Paced(LevelRun run, float frameTime)
    {
        run.Host.FrameTime = frameTime;
        return run;
    }

    /// <summary>Loads the level and brings it to <paramref name="moment"/>; at the reward panel the arrow has swung a little.</summary>
    public LevelRun At(LevelMoment moment, float frameTime = 1f / 60f)
    {
        var run = Load(frameTime, moment == LevelMoment.Tutorial);
        switch (moment)
        {
            case LevelMoment.Tutorial:
                // The card has zoomed in.
                run.Host.Advance(1f);
                break;
            case LevelMoment.Menu:
                ToMenu!(run);
                break;
            case LevelMoment.Panel:
                ToMenu!(run);
                if (Level == 3)
                    run.Host.Get<Level3.MenuController>().OpenExitPanel();
                else
                    ((Level5Run)run).Game.ShowPlayerSelectScreen();
                run.Host.Advance(1f);
                break;
            case LevelMoment.Play:
                ToPlay(run);
                run.Host.Step();
                break;
            case LevelMoment.Paused:
                ToPlay(run);
                run.Host.Step();
                Assert.True(ControlPress.Tap(PauseButton(run)), "No pause control showed in play.");
                run.Host.Step();
                break;
            case LevelMoment.RewardPanel or LevelMoment.GameOver:
                var panel = moment == LevelMoment.RewardPanel;
                Singleton.DataManager.rewardCount = panel ? 3 : 1;
                run.Services.Ads.RewardedVideoAvailable = panel;
                End(run, 12);
                run.StepWhile(() => !(panel ? RewardPanelShows(run) : GameOverShows(run)), Settled);
                run.Host.Advance(panel ? 0.3f : 0.5f);
                break;
        }
        return run;
    }

    /// <summary>The frame's HUD piece of <paramref name="name"/> in the level now loaded ("PausePanel", "GameOverPanel", ...).</summary>
    public static GameObject Hud(LevelRun run, string name) => Named(run, name, t => true)!;

    /// <summary>The pause control of the run (Level 3 names it "PauseButton").</summary>
    public static GameObject PauseButton(LevelRun run) =>
        Named(run, "Pause", t => !Under(t, "PausePanel")) ?? Named(run, "PauseButton", t => !Under(t, "PausePanel"))!;

    static GameObject? Named(LevelRun run, string name, Func<Transform, bool> where) =>
        run.Host.All<Transform>().FirstOrDefault(t => t.gameObject.name == name && t.gameObject.IsAlive && where(t))?.gameObject;

    public static bool RewardPanelShows(LevelRun run) => run.Host.All<RewardPanelBase>().Any(p => p.gameObject.activeInHierarchy);

    /// <summary>The level's game-over display shows, with its way back to the menu.</summary>
    public static bool GameOverShows(LevelRun run) => GameOverMenu(run) is { activeInHierarchy: true };

    public static GameObject? GameOverMenu(LevelRun run) =>
        Named(run, "Menu", t => Under(t, "GameOverPanel"));

    public static bool Paused(LevelRun run) => Time.timeScale == 0f && Hud(run, "PausePanel").activeInHierarchy;

    public static bool TutorialShows(LevelRun run) => run.Host.All<TutorialButtonBase>().Any(t => t.IsAlive && t.gameObject.activeInHierarchy);

    public static bool InMainMenu(LevelRun run) => run.Host.Engine.Scenes.Active.name == "MainMenu";

    static bool Under(Transform t, string name)
    {
        for (var p = t.parent; p is not null; p = p.parent)
            if (p.gameObject.name == name)
                return true;
        return false;
    }
}
