using System.Numerics;
using Frame;
using MainMenu.Scene;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Storage;
using Reef.Engine.UI;
using Reef.Game.Levels;
using Reef.Game.Scenes;
using Reef.Game.Tests.Core;
using Reef.Game.Tests.Services;

namespace Reef.Game.Tests.Menu;

/// <summary>
/// The game started headless the way the desktop starts it, on to the menu, with helpers to tap the
/// menu's controls where a player would and to read what it shows.
/// </summary>
internal sealed class MenuGame : IDisposable
{
    MenuGame(HeadlessHost host, FakeServices services)
    {
        Host = host;
        Services = services;
    }

    public HeadlessHost Host { get; }

    /// <summary>The recording stand-ins of the platform services: adverts, analytics events, store review.</summary>
    public FakeServices Services { get; }

    /// <summary>The names of the analytics events sent so far.</summary>
    public IEnumerable<string> Events => Services.EventNames;

    /// <summary>
    /// Starts at <paramref name="start"/> on <paramref name="dataFolder"/> (a fresh one when absent);
    /// <paramref name="prepare"/> writes preferences before the menu first loads. Without
    /// <paramref name="wholeGame"/> the build holds only the first scene and the menu, as before any level exists.
    /// </summary>
    /// <param name="levels">The catalogue of mini-games; by default all six, those still to be made as empty stand-ins.</param>
    /// <param name="consentApplies">The player is in a data-protection region, so the first start asks for consent.</param>
    public static MenuGame Start(string? dataFolder = null, DateTime? start = null, Action? prepare = null, bool wholeGame = true, IEnumerable<LevelEntry>? levels = null, bool consentApplies = false)
    {
        var host = HeadlessHost.Create(dataFolder, start: start);
        var services = new FakeServices().InstallInto(host.Engine);
        services.Consent.Applies = consentApplies;
        if (wholeGame)
        {
            GameSetup.Install(host.Engine, levels ?? EveryLevel);
        }
        else
        {
            host.Engine.Scenes.Register(GameSetup.FirstScene, 0, static () => BootScene.Build(frameTimeOverlay: false));
            GameSetup.RegisterContent(LevelCatalog.All);
            host.Engine.Scenes.Register(GameSetup.MainMenu, 1, static () => MainMenuScene.Build(LevelCatalog.All));
        }
        host.Engine.MakeCurrent();
        prepare?.Invoke();
        host.LoadScene(GameSetup.FirstScene);
        BootedGame.WaitForFade(host);
        Assert.Equal(GameSetup.MainMenu, host.Engine.Scenes.Active.name);
        return new MenuGame(host, services);
    }

    /// <summary>Every mini-game in the build, a level still to be made standing in as an empty scene.</summary>
    static IEnumerable<LevelEntry> EveryLevel =>
        LevelCatalog.All.Select(level => level.Build is null ? level with { Build = static () => SceneObject.Create("Main Camera").With<Camera>() } : level);

    /// <summary>
    /// Prepares a player whose first day of play was <paramref name="firstDay"/> and who claimed the days
    /// marked '1' in <paramref name="claimed"/>.
    /// </summary>
    public static void Played(DateTime firstDay, string claimed)
    {
        PlayerPrefs.SetString("firstDay", Clock.ToStoredText(firstDay));
        PlayerPrefs.SetString("rewardsString", claimed);
    }

    /// <summary>A returning player with today's reward already claimed, so the daily panel stays shut.</summary>
    public static MenuGame Returning(Action? prepare = null, bool wholeGame = true, IEnumerable<LevelEntry>? levels = null) => Start(wholeGame: wholeGame, levels: levels, prepare: () =>
    {
        Played(Clock.now, "1");
        prepare?.Invoke();
    });

    /// <summary>Sets the ring total and shows it, as a finished run would.</summary>
    public void SetRings(int rings)
    {
        Host.Engine.MakeCurrent();
        PlayerPrefs.SetInt("totalrings", rings);
        Singleton.EventManager.ScoreUpdated();
    }

    public int Rings
    {
        get
        {
            Host.Engine.MakeCurrent();
            return Singleton.DataManager.GetTotalRings();
        }
    }

    public GameObject Object(string name) => Host.Find(name) ?? throw new InvalidOperationException($"No object named '{name}' in the menu.");

    public T Get<T>() where T : Component => Host.Get<T>();

    /// <summary>The object at <paramref name="path"/> ("Card/Button") somewhere below <paramref name="parent"/>.</summary>
    public GameObject Under(string parent, string path)
    {
        var names = path.Split('/');
        var first = Descendants(Object(parent).transform).FirstOrDefault(t => t.gameObject.name == names[0]);
        var found = names.Length == 1 ? first : first?.Find(string.Join('/', names.Skip(1)));
        return found?.gameObject ?? throw new InvalidOperationException($"No '{path}' below '{parent}'.");
    }

    /// <summary>Taps play and waits until the level panel has zoomed in with its buttons.</summary>
    public void OpenLevels()
    {
        Tap("PlayButton");
        Advance(1.2f);
        Assert.True(Object("SelectLevelPanel").activeSelf);
    }

    /// <summary>Taps the players button and waits until the character panel has zoomed in.</summary>
    public void OpenPlayers()
    {
        Tap("PlayersButton");
        Advance(1f);
        Assert.True(Object("SelectPlayerPanel").activeSelf);
    }

    /// <summary>The bubble's message while it shows, or null when it is hidden.</summary>
    public string? Bubble
    {
        get
        {
            var bubble = Object("FishMessage");
            return bubble.activeSelf ? Text(bubble) : null;
        }
    }

    static IEnumerable<Transform> Descendants(Transform t)
    {
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            yield return child;
            foreach (var below in Descendants(child))
                yield return below;
        }
    }

    /// <summary>A finger on the middle of <paramref name="control"/>, as the player would tap it.</summary>
    public void Tap(GameObject control)
    {
        Assert.True(control.activeInHierarchy, $"'{control.name}' is not showing.");
        var rect = control.GetComponent<RectTransform>()!.ScreenRect;
        Host.Tap(new Vector2(rect.x + rect.width / 2f, rect.y + rect.height / 2f));
    }

    public void Tap(string control) => Tap(Object(control));

    public void Advance(float seconds) => Host.Advance(seconds);

    public static string Text(GameObject element) => element.GetComponentInChildren<Text>(includeInactive: true)!.text;

    public void Dispose() => Host.Dispose();
}
