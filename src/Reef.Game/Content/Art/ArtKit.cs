using System.Collections.Concurrent;
using Reef.Engine.Rendering;
using Reef.Game.Levels;

namespace Reef.Game.Content.Art;

/// <summary>
/// The catalogue of every picture the game shows, painted on first use at the size it is shown on the
/// 1080×1920 screen and kept. The same seed gives the same pixels; any thread may ask. A picture is
/// handed out at once and painted when its pixels are first needed (the window makes a scene's pictures ready
/// on worker threads while the scene loads).
/// </summary>
public sealed class ArtKit
{
    public const int DefaultSeed = 1707;

    private static readonly ArtEntry[] entries =
    [
        .. PanelArt.Entries(),
        .. IconArt.Entries(),
        .. RewardDialArt.Entries(),
        .. RingArt.Entries(),
        .. ParticleArt.Entries(),
        .. CharacterArt.Entries(),
        .. GridFishArt.Entries(),
        .. LevelCatalog.Art(),
        .. SceneryArt.Entries(),
        .. BackdropArt.Entries(),
        .. PuffArt.Entries(),
        .. MenuArt.Entries(),
        .. LevelThumbnailArt.Entries(),
    ];

    private static readonly Dictionary<string, ArtEntry> byName = entries.ToDictionary(e => e.Name, StringComparer.Ordinal);
    private static readonly string[] names = [.. entries.Select(e => e.Name)];
    private static readonly Lazy<ArtKit> shared = new(() => new ArtKit(), LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly ConcurrentDictionary<string, Lazy<Sprite>> sprites = new(StringComparer.Ordinal);

    public ArtKit(int seed = DefaultSeed) => Seed = seed;

    /// <summary>The process-wide kit with the default seed.</summary>
    public static ArtKit Shared => shared.Value;

    /// <summary>The six characters in roster order.</summary>
    public static IReadOnlyList<string> Characters => CharacterArt.Roster;

    public int Seed { get; }

    /// <summary>Every picture name the kit makes, family by family.</summary>
    public IReadOnlyList<string> Names => names;

    public bool Contains(string name) => byName.ContainsKey(name);

    /// <summary>The size in pixels a picture is painted at, without painting it.</summary>
    public (int width, int height) SizeOf(string name)
    {
        var entry = Entry(name);
        return (entry.Width, entry.Height);
    }

    public Sprite Get(string name)
    {
        var entry = Entry(name);
        return sprites.GetOrAdd(name, _ => new Lazy<Sprite>(() => Unpainted(entry), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    public Sprite Character(string name) => Get(CharacterArt.BodyName(name));

    /// <summary>The character's face in a round frame, for buttons.</summary>
    public Sprite CharacterHead(string name) => Get(CharacterArt.HeadName(name));

    /// <summary>Fish looks 0 to 22 of the Level 1 board.</summary>
    public Sprite GridFish(int look) => Get(GridFishArt.Name(look));

    public Sprite Button(ButtonColour colour, bool pressed = false) => Get(PanelArt.ButtonName(colour, pressed));

    public Sprite RoundButton(ButtonColour colour, bool pressed = false) => Get(PanelArt.RoundButtonName(colour, pressed));

    /// <summary>An icon by its short name ("pause", "sound.on", …).</summary>
    public Sprite Icon(string name) => Get("icon." + name);

    /// <summary>The menu picture of a mini-game, 1 to 6.</summary>
    public Sprite LevelThumbnail(int level) => Get(LevelThumbnailArt.Name(level));

    public Sprite DayTile(DayTileState state) => Get(MenuArt.DayTileName(state));

    /// <summary>A seamless tile of drifting specks and bubbles for scrolling backgrounds (its texture repeats).</summary>
    public Sprite Backdrop()
    {
        var sprite = Get(BackdropArt.Name);
        sprite.texture.wrapMode = TextureWrapMode.Repeat;
        return sprite;
    }

    private static ArtEntry Entry(string name) =>
        byName.TryGetValue(name, out var entry) ? entry : throw new KeyNotFoundException($"The art kit has no picture named '{name}'.");

    private Sprite Unpainted(ArtEntry entry)
    {
        var texture = Rasteriser.Render(entry, PictureSeed(entry.Name));
        return new Sprite(entry.Name, texture, new RectInt(0, 0, entry.Width, entry.Height), entry.Pivot);
    }

    /// <summary>Each picture draws from its own stream, so the order pictures are asked in changes nothing.</summary>
    private int PictureSeed(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
            hash = (hash ^ c) * 16777619u;
        return (int)(hash ^ (uint)Seed * 2654435761u);
    }
}
