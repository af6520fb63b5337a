namespace Reef.Engine.Hosting;

/// <summary>
/// What the game asks of its window: full screen or not, and pictures of the screen. The window host
/// follows the full-screen wish every frame and takes the pictures once the frame is drawn; with no window
/// (the headless host) the pictures go to <see cref="HeadlessHost.Capture"/>.
/// </summary>
public sealed class WindowState
{
    readonly Queue<(string Path, Action<bool>? Done)> captures = new();

    public bool FullScreen { get; set; }

    /// <summary>Saves the next drawn frame as PNG at <paramref name="path"/>; <paramref name="done"/> hears whether it was saved.</summary>
    public void RequestCapture(string path, Action<bool>? done) => captures.Enqueue((path, done));

    /// <summary>The host takes the pictures asked for, one at a time, once the frame is drawn.</summary>
    public bool TryTakeCapture(out string path, out Action<bool>? done)
    {
        if (captures.TryDequeue(out var capture))
        {
            (path, done) = capture;
            return true;
        }
        path = "";
        done = null;
        return false;
    }
}
