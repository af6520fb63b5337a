namespace Reef.Engine.Hosting;

/// <summary>
/// Whether the player is with the game: the window's focus and whether it is minimised, as the host reports
/// them. The application counts as paused while it is minimised, or while it is out of focus unless it
/// runs in the background; a change tells every behaviour (<c>OnApplicationPause</c>) and holds or frees
/// every voice.
/// </summary>
public sealed class ApplicationState
{
    readonly GameEngine engine;
    bool focused = true;
    bool minimised;
    bool runInBackground;

    internal ApplicationState(GameEngine engine) => this.engine = engine;

    public bool Focused => focused;

    public bool Minimised => minimised;

    /// <summary>Paused as the behaviours were last told.</summary>
    public bool Paused { get; private set; }

    /// <summary>Keeps playing while the window is out of focus (a minimised window pauses all the same).</summary>
    public bool RunInBackground
    {
        get => runInBackground;
        set
        {
            runInBackground = value;
            Follow();
        }
    }

    public void SetFocused(bool value)
    {
        focused = value;
        Follow();
    }

    public void SetMinimised(bool value)
    {
        minimised = value;
        Follow();
    }

    void Follow() => SetPaused(minimised || (!focused && !runInBackground));

    /// <summary>Pauses or resumes the application as such; only a change is passed on.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == Paused)
            return;
        Paused = paused;
        engine.Audio.ApplicationPaused = paused;
        engine.BroadcastApplicationPause(paused);
    }
}
