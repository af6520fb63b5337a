using System.Numerics;
using Level2;
using Reef.Engine.Audio;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Game.Tests.Core;
using Reef.Game.Tests.Services;

namespace Reef.Game.Tests.Levels.Level2;

/// <summary>
/// One load of Level 2 in a headless game booted as the desktop boots it, past its first frame, with the
/// recording service fakes and ears on the sound.
/// </summary>
internal sealed class Level2Run : IDisposable
{
    public static readonly Vector2 RightHalf = new(810f, 640f);
    public static readonly Vector2 LeftHalf = new(270f, 640f);

    Level2Run(HeadlessHost host, FakeServices services, AudibleVoices ears)
    {
        Host = host;
        Services = services;
        Ears = ears;
    }

    public HeadlessHost Host { get; }
    public FakeServices Services { get; }
    public AudibleVoices Ears { get; }
    public GameManager Manager => Host.Get<GameManager>();
    public UIManager Screens => Host.Get<UIManager>();
    public ScoreManager Score => Host.Get<ScoreManager>();
    public GameState State => Screens.gameState;

    /// <param name="tutorial">Whether the load shows its tutorial, as a visit from the menu does.</param>
    public static Level2Run Start(bool tutorial = false, float frameTime = 1f / 60f)
    {
        var services = new FakeServices();
        var host = BootedGame.Start(services: services);
        host.FrameTime = frameTime;
        var ears = new AudibleVoices();
        host.Engine.Audio.Backend = ears;
        Singleton.DataManager.showTutorial = tutorial;
        host.LoadScene(Level2Entry.Entry.SceneName);
        host.Step();
        return new Level2Run(host, services, ears);
    }

    /// <summary>Steps until the opening is over and the level's menu waits for its first tap.</summary>
    public void WaitForMenu() => StepWhile(() => State != GameState.MENU || Manager.menuGUI.transform.localScale.X == 0f, 5f);

    /// <summary>From the level's menu to the count-down of the first drop, by a tap that is not on a control.</summary>
    public void StartRun()
    {
        WaitForMenu();
        Host.Tap(LeftHalf);
        Assert.Equal(GameState.PLAYING, State);
    }

    /// <summary>Steps through the wait and the drop until the bricks closed (the next set is being built) or the run ended.</summary>
    public void WaitForClose() => StepWhile(() => State is GameState.PLAYING or GameState.MOVINGSMASHERS, 8f);

    /// <summary>Moves the fish to <paramref name="column"/> with taps on the screen's halves.</summary>
    public void WalkTo(int column)
    {
        while (Manager.currentPosition != column)
            Host.Tap(column > Manager.currentPosition ? RightHalf : LeftHalf);
    }

    public void StepWhile(Func<bool> condition, float seconds)
    {
        var frames = (int)(seconds / Host.FrameTime);
        for (var i = 0; i < frames && condition(); i++)
            Host.Step();
        Assert.False(condition(), $"Still waiting after {seconds} s.");
    }

    public int Heard(string path)
    {
        var name = Resources.Load<AudioClip>(path)!.name;
        return Ears.Started.Count(c => c == name);
    }

    /// <summary>No behaviour threw and no sequence was refused along the way.</summary>
    public void AssertCleanLog() =>
        Assert.DoesNotContain(Host.Log, line => line.StartsWith("Exception", StringComparison.Ordinal) || line.Contains("was not started", StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
