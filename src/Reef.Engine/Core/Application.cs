using System.Runtime;

namespace Reef.Engine.Core;

/// <summary>The running application: quitting, links, identity, memory collection.</summary>
public static class Application
{
    public const string DefaultIdentifier = "com.reefarcade.game";

    public static string identifier => Hosting.GameEngine.Current.Identifier;

    public static RuntimePlatform platform => Hosting.GameEngine.Current.Platform;

    /// <summary>The folder the game keeps its files in (preferences, logs, screenshots).</summary>
    public static string persistentDataPath => Hosting.GameEngine.Current.DataFolder;

    public static bool isQuitRequested => Hosting.GameEngine.Current.QuitRequested;

    /// <summary>Keeps the game going while its window is out of focus (see <see cref="Hosting.ApplicationState"/>).</summary>
    public static bool runInBackground
    {
        get => Hosting.GameEngine.Current.Application.RunInBackground;
        set => Hosting.GameEngine.Current.Application.RunInBackground = value;
    }

    public static void Quit() => Hosting.GameEngine.Current.QuitRequested = true;

    /// <summary>Opens a link with the machine's opener; false when there is none to take it.</summary>
    public static bool OpenURL(string url) => Hosting.GameEngine.Current.ApplicationPlatform.OpenUrl(url);

    /// <summary>Puts text on the player's clipboard.</summary>
    public static void CopyToClipboard(string text) => Hosting.GameEngine.Current.ApplicationPlatform.CopyText(text);

    /// <summary>Turns automatic memory collection off (low-latency mode) or back on.</summary>
    public static void SetAutomaticCollection(bool on) =>
        GCSettings.LatencyMode = on ? GCLatencyMode.Interactive : GCLatencyMode.SustainedLowLatency;

    public static void CollectNow() => GC.Collect();
}
