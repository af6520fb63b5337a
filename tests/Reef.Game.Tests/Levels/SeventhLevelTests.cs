/*
 * Adds a made-up level 7 to the real catalogue and follows it from its menu card through purchase,
 * start, music and score, then checks a level id that has no music. CatalogueWithSeventh appends
 * the entry, whose delegates point at the static methods of SeventhRun, and MenuGame starts the
 * menu with that list. Loading the scene calls Build, the component's Start begins the music, and
 * the test calls End itself to finish the run. The number 7 runs through the scene name, the
 * stored keys, the events and the music path that the test expects.
 */
using Frame;
using Reef.Engine.Audio;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Storage;
using Reef.Engine.UI;
using Reef.Game.Content.Art;
using Reef.Game.Levels;
using Reef.Game.Tests.Core;
using Reef.Game.Tests.Menu;
using SkiaSharp;

namespace Reef.Game.Tests.Levels;

/// <summary>
/// A mini-game that joins the game as a new level would: its own scene, picture and music, and one line in the
/// catalogue. Nothing else of the game knows of it.
/// </summary>
public class SeventhLevelTests
{
    /// <summary>
    /// Stored as the plain number 42 but sent in the event padded to six digits, as 000042.
    /// </summary>
    const int RunScore = 42;

    /// <summary>The seventh level's whole folder: a scene with one component that plays its music and ends a run.</summary>
    sealed class SeventhRun : MonoBehaviour
    {
        /// <summary>
        /// Has to carry the same number as the catalogue entry, since sound, score and event calls
        /// go by this id.
        /// </summary>
        public static readonly LevelId Id = new(7);

        public static void Build()
        {
            new GameObject("Main Camera").AddComponent<Camera>();
            new GameObject("Run").AddComponent<SeventhRun>();
        }

        /// <summary>
        /// One second of silence: 22050 zero samples, one channel, 22050 samples a second. The path
        /// becomes the clip's name, which the test compares to learn which path was asked for.
        /// </summary>
        public static AudioClip Music(string path) => new(path, new float[22050], 1, 22050);

        public static void Thumbnail(Painter p, SKRect window)
        {
            using var sun = Shapes.Circle(window.MidX, window.MidY, 60);
            p.Fill(sun, SKColors.Orange);
        }

        protected override void Start() => Singleton.SoundManager.Play_SceneMusic(Id);

        /// <summary>
        /// Does the three things the test then looks for: the music stopped, the best score stored
        /// under the level's key and the score event sent.
        /// </summary>
        public void End(int score)
        {
            Singleton.SoundManager.Stop_SceneMusic(Id);
            Singleton.DataManager.SaveBestScore(score, Id);
            Singleton.FirebaseManager.Log_Score(score, Id);
        }
    }

    /// <summary>
    /// A price of 0 makes the level playable at once; a price above 0 puts a price on the card that
    /// has to be paid first.
    /// </summary>
    static IEnumerable<LevelEntry> CatalogueWithSeventh(int price) =>
    [
        .. LevelCatalog.All,
        new LevelEntry(7, "SEVENTH SEA", price, SeventhRun.Build, Thumbnail: SeventhRun.Thumbnail, Music: SeventhRun.Music),
    ];

    [Theory]
    [InlineData(0)]
    [InlineData(300)]
    public void A_seventh_level_in_the_catalogue_is_played_from_the_menu_with_its_own_keys_events_and_music(int price)
    {
        using var game = MenuGame.Returning(levels: CatalogueWithSeventh(price));
        game.SetRings(1000);
        game.OpenLevels();
        var window = game.Under("SelectLevelPanel", "Window").GetComponent<RectTransform>()!.ScreenRect;
        // Counts to 7, so the six existing cards must still fit once the extra one is laid out.
        Assert.All(Enumerable.Range(1, 7), n => Assert.True(Inside(game.Under("SelectLevelPanel", "Level " + n).GetComponent<RectTransform>()!.ScreenRect, window), $"Level {n} lies outside the panel."));
        Assert.Equal(ArtKit.Shared.Get("menu.level.7"), game.Under("Level 7", "Play").GetComponent<Image>()!.sprite);
        if (price > 0)
        {
            game.Tap(game.Under("Level 7", "Price"));
            game.Advance(0.5f);
            // With a price of 300 this leaves 700 rings.
            Assert.Equal(1000 - price, game.Rings);
            Assert.Equal("true", PlayerPrefs.GetString("Level7"));
        }

        game.Tap(game.Under("Level 7", "Play"));
        game.Advance(1f);
        BootedGame.WaitForFade(game.Host);

        Assert.Equal("Level_7", game.Host.Engine.Scenes.Active.name);
        Assert.Contains("PLAYED_LEVEL_07", game.Events);
        Assert.True(PlayerPrefs.HasKey("redDot_7"));
        // Fetched while the music plays and checked again after End, so both checks look at the
        // same source.
        var music = Singleton.SoundManager.SceneMusic(SeventhRun.Id);
        Assert.True(music.isPlaying);
        Assert.Equal("Sounds/Music/Level7", music.clip!.name);

        game.Get<SeventhRun>().End(RunScore);

        Assert.False(music.isPlaying);
        Assert.Equal(RunScore, PlayerPrefs.GetInt("BestScore_L7"));
        Assert.Equal(RunScore, Singleton.DataManager.GetBestScore("Level_7"));
        Assert.Contains("SCORE_L7_000042", game.Events);
        Assert.DoesNotContain(game.Host.Log, line => line.StartsWith("Error", StringComparison.Ordinal) || line.StartsWith("Exception", StringComparison.Ordinal));
    }

    /// <summary>
    /// Borders count as inside, so a card flush with the window's edge passes.
    /// </summary>
    static bool Inside(Rect card, Rect window) =>
        card.xMin >= window.xMin && card.xMax <= window.xMax && card.yMin >= window.yMin && card.yMax <= window.yMax;

    [Fact]
    public void A_level_without_music_plays_in_silence_and_logs_nothing()
    {
        var silent = new LevelId(98);
        using var host = BootedGame.Start();

        Singleton.SoundManager.Play_SceneMusic(silent);
        host.Step();

        // A source is still handed out for a level without music; it just does not play.
        Assert.False(Singleton.SoundManager.SceneMusic(silent).isPlaying);
        Assert.DoesNotContain(host.Log, line => line.StartsWith("Exception", StringComparison.Ordinal));
    }
}
