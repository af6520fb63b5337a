using System.Collections.Concurrent;
using Reef.Engine.Rendering;

namespace Reef.Game.Content.Art;

/// <summary>
/// The catalogue of every picture the game shows, painted on first use at the size it is shown on the
/// 1080×1920 screen and kept. The same seed gives the same pixels; any thread may ask. A picture is
/// handed out at once and painted when its pixels are first needed (the window makes a scene's pictures ready
/// on worker threads while the scene loads). The shared pictures are listed here; the game's setup adds the
/// levels' own pictures and the menu's pictures of them (<see cref="Add"/>).
/// </summary>
public sealed class ArtKit
{
    public const int DefaultSeed = 1707;

    private static readonly ArtEntry[] sharedPictures =
    [
        .. PanelArt.Entries(),
        .. IconArt.Entries(),
        .. RewardDialArt.Entries(),
        .. RingArt.Entries(),
        .. ParticleArt.Entries(),
        .. CharacterArt.Entries(),
        .. GridFishArt.Entries(),
        .. SceneryArt.Entries(),
        .. BackdropArt.Entries(),
        .. PuffArt.Entries(),
        .. MenuArt.Entries(),
    ];

    private static readonly ConcurrentDictionary<string, ArtEntry> byName = new(sharedPictures.ToDictionary(e => e.Name, StringComparer.Ordinal), StringComparer.Ordinal);
    private static readonly Lock adding = new();
    private static string[] names = [.. sharedPictures.Select(e => e.Name)];
    private static readonly Lazy<ArtKit> shared = new(() => new ArtKit(), LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly ConcurrentDictionary<string, Lazy<Sprite>> sprites = new(StringComparer.Ordinal);

    public ArtKit(int seed = DefaultSeed) => Seed = seed;

    /// <summary>The process-wide kit with the default seed.</summary>
    public static ArtKit Shared => shared.Value;

    /// <summary>The six characters in roster order.</summary>
    public static IReadOnlyList<string> Characters => CharacterArt.Roster;

    public int Seed { get; }

    /// <summary>Every picture name the kit makes, family by family.</summary>
    public IReadOnlyList<string> Names => Volatile.Read(ref names);

    /// <summary>
    /// Adds pictures the shared ones do not include. A name the kit already makes is kept as it is: every game
    /// set up in the process hands over the same pictures, and each level's names carry the level's own prefix.
    /// </summary>
    internal static void Add(IEnumerable<ArtEntry> pictures)
    {
        lock (adding)
        {
            var added = pictures.Where(entry => byName.TryAdd(entry.Name, entry)).Select(entry => entry.Name).ToArray();
            if (added.Length > 0)
                Volatile.Write(ref names, [.. names, .. added]);
        }
    }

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
