/*
 * Paints the game's pictures through ArtKit and checks their names, sizes, pivots, pixels and
 * repeatability. The static constructor registers the levels' content first, because the names in
 * the shared kit depend on it. Tests that only look pictures up use ArtKit.Shared, while those
 * that choose a seed, release bytes or need an unpainted picture make a kit of their own and leave
 * the shared one alone. CoveredShare and DifferingShare work on the raw bytes, four to a pixel
 * with alpha last.
 */
using System.Numerics;
using Level1.Art;
using MainMenu.Scene;
using Reef.Engine.Rendering;
using Reef.Game.Content.Art;
using Reef.Game.Levels;
using SkiaSharp;

namespace Reef.Game.Tests.Content;

public class ArtKitTests
{
    // The game's setup hands the kit the levels' pictures and the menu's pictures of them.
    static ArtKitTests() => GameSetup.RegisterContent(LevelCatalog.All);

    /// <summary>
    /// Computed on each read, so it runs after the static constructor. A static field initialiser
    /// would run before the constructor's body and so before the content is registered.
    /// </summary>
    public static TheoryData<string> AllNames => [.. ArtKit.Shared.Names];

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_picture_is_painted_at_its_size_and_shows_something(string name)
    {
        var sprite = ArtKit.Shared.Get(name);
        var (width, height) = ArtKit.Shared.SizeOf(name);

        Assert.Equal(name, sprite.name);
        Assert.Equal((width, height), (sprite.texture.width, sprite.texture.height));
        Assert.Equal(new RectInt(0, 0, width, height), sprite.rect);
        // Light rays and bubbles are see-through by design, so "shows something" means a visible share
        // of pixels at least a quarter opaque rather than fully opaque ones.
        Assert.True(CoveredShare(sprite.texture) >= 0.01, $"{name} is almost empty.");
    }

    /// <summary>
    /// Pairs a catalogue name with the helper call that should reach it. Fish 0 and 22 are the two
    /// ends of the range; 23 is refused in Unknown_names_are_refused.
    /// </summary>
    public static TheoryData<string, Func<ArtKit, Sprite>> TypedHelpers => new()
    {
        { "character.Santa", k => k.Character("Santa") },
        { "head.Zombie", k => k.CharacterHead("Zombie") },
        { "grid.fish.0", k => k.GridFish(0) },
        { "grid.fish.22", k => k.GridFish(22) },
        { "grid.half.2", k => k.HalfItem(2) },
        { "grid.double", k => k.DoubleItem() },
        { "grid.boss", k => k.Boss() },
        { "button.danger.pressed", k => k.Button(ButtonColour.Danger, pressed: true) },
        { "button.round.secondary", k => k.RoundButton(ButtonColour.Secondary) },
        { "icon.sound.off", k => k.Icon("sound.off") },
        { "menu.level.6", k => k.Get(LevelButtonArt.Name(6)) },
        { "daily.tile.today", k => k.DayTile(DayTileState.Today) },
    };

    [Theory]
    [MemberData(nameof(TypedHelpers))]
    public void Typed_helpers_reach_their_pictures(string name, Func<ArtKit, Sprite> helper) =>
        Assert.Same(ArtKit.Shared.Get(name), helper(ArtKit.Shared));

    [Fact]
    public void The_catalogue_holds_every_piece_the_scenes_need()
    {
        var kit = ArtKit.Shared;
        // Names that scenes ask for by string, so a renamed picture fails here and not in a scene.
        // The kit may hold more than these.
        string[] needed =
        [
            .. ArtKit.Characters.Select(c => "character." + c), .. ArtKit.Characters.Select(c => "head." + c),
            .. Enumerable.Range(0, GridFishArt.LookCount).Select(i => $"grid.fish.{i}"),
            "grid.half.0", "grid.half.1", "grid.half.2", "grid.double", "grid.boss",
            "reward.dial", "reward.dial.blank", "reward.arrow", "ring", "ring.small", "ring.big", "ring.pile",
            "icon.pause", "icon.play", "icon.sound.on", "icon.sound.off", "icon.home", "icon.retry", "icon.close",
            "icon.arrow", "icon.star", "icon.lock", "icon.gift", "icon.share", "icon.rate", "icon.privacy", "icon.exit",
            "particle.spark", "particle.star", "particle.bubble", "particle.dot", "particle.confetti",
            "slide.frame", "jellyfish.pink", "bubble", "lightray", "sand", "coral.branch", "weed.kelp", "fish.ambient.0",
            "menu.title", "menu.newdot", "menu.price.level.2", "menu.price.character", "menu.card", "daily.tile",
            "daily.tile.claimed", "daily.mark", "daily.gift", "menu.fireworks",
            .. Enumerable.Range(1, 6).Select(i => $"menu.level.{i}"), .. Enumerable.Range(1, 6).Select(i => $"menu.level.soon.{i}"),
        ];
        // Collects the missing names first, so that one failure lists them all.
        var missing = needed.Where(n => !kit.Contains(n)).ToArray();
        Assert.True(missing.Length == 0, "Missing: " + string.Join(", ", missing));
        Assert.Equal(kit.Names.Count, kit.Names.Distinct().Count());
        Assert.Equal(["Monkey", "Dino", "Dog", "Ninja", "Santa", "Zombie"], ArtKit.Characters);
    }

    /// <summary>The window lets a picture's bytes go once the card has them; painted again, it is the same picture.</summary>
    [Theory]
    [InlineData("sand")]
    [InlineData("bubble")]
    public void A_picture_whose_bytes_were_let_go_paints_the_same_bytes_again(string name)
    {
        // A kit of its own, so that letting the bytes go doesn't touch a picture other tests
        // share.
        var texture = new ArtKit(42).Get(name).texture;
        // Copies the bytes, so the comparison below is with what was painted first and not with
        // the texture's own buffer.
        var first = texture.Pixels.ToArray();

        texture.ReleasePixels();

        // Has to come before Pixels is read, because reading it paints the picture again.
        Assert.False(texture.IsPainted);
        Assert.Equal(first, texture.Pixels);
    }

    [Fact]
    public void The_same_seed_paints_the_same_bytes_and_another_seed_varies_the_random_parts()
    {
        var first = new ArtKit(42);
        var second = new ArtKit(42);

        Assert.All(first.Names, name => Assert.Equal(first.Get(name).texture.Pixels, second.Get(name).texture.Pixels));
        // Sand stands for the pictures with random parts. A picture that draws nothing at random
        // may be equal under both seeds, so the whole catalogue can't be compared this way.
        Assert.NotEqual(first.Get("sand").texture.Pixels, new ArtKit(43).Get("sand").texture.Pixels);
    }

    [Fact]
    public void The_six_characters_look_different_from_each_other()
    {
        var pictures = ArtKit.Characters.Select(c => ArtKit.Shared.Character(c).texture).ToArray();
        for (var a = 0; a < pictures.Length; a++)
        {
            // Starting at a + 1 compares each pair once and no picture with itself: six characters
            // make 15 pairs.
            for (var b = a + 1; b < pictures.Length; b++)
            {
                var share = DifferingShare(pictures[a], pictures[b]);
                Assert.True(share > 0.1, $"{ArtKit.Characters[a]} and {ArtKit.Characters[b]} differ in only {share:P1} of their pixels.");
            }
        }
    }

    [Fact]
    public void Asking_from_many_threads_paints_a_picture_once()
    {
        // A new kit, so the picture is not yet painted when the threads ask for it. Each iteration
        // writes its own array slot, so the test needs no lock.
        var kit = new ArtKit(7);
        var sprites = new Sprite[32];
        Parallel.For(0, sprites.Length, i => sprites[i] = kit.Get("character.Dino"));

        Assert.All(sprites, s => Assert.Same(sprites[0], s));
    }

    [Fact]
    public void Unknown_names_are_refused()
    {
        Assert.Throws<KeyNotFoundException>(() => ArtKit.Shared.Get("character.Pirate"));
        Assert.Throws<KeyNotFoundException>(() => ArtKit.Shared.Character("Pirate"));
        // The first index past the last fish. It is refused as an argument out of range, unlike an
        // unknown name, which is a missing key.
        Assert.Throws<ArgumentOutOfRangeException>(() => ArtKit.Shared.GridFish(23));
    }

    [Fact]
    public void Pixels_are_handed_over_with_straight_alpha()
    {
        // Half-transparent red tells the two alpha forms apart: straight alpha keeps red at 255,
        // while premultiplied alpha would store 255 × 128/255 = 128.
        var entry = new ArtEntry("test.halfred", 4, 4, Vector2.Zero, p => p.Canvas.Clear(new SKColor(255, 0, 0, 128)));

        var texture = Rasteriser.Render(entry, seed: 0);

        Assert.Equal(new byte[] { 255, 0, 0, 128 }, texture.Pixels[..4]);
    }

    [Fact]
    public void Pivots_stand_where_the_scenes_hold_the_pictures()
    {
        var kit = ArtKit.Shared;
        Assert.Equal(new Vector2(0.5f, 0.5f), kit.Character("Monkey").pivot);
        // Pivot y counts from the bottom, so the weed is held at its foot.
        Assert.Equal(new Vector2(0.5f, 0f), kit.Get("weed.kelp").pivot);
        Assert.Equal(new Vector2(RewardDialArt.ArrowHubX / RewardDialArt.ArrowWidth, 0.5f), kit.Get("reward.arrow").pivot);
        // HubY counts down from the top of the dial and the pivot counts up from the bottom, hence
        // the subtraction from 1.
        Assert.Equal(1f - RewardDialArt.HubY / RewardDialArt.DialHeight, kit.Get("reward.dial").pivot.Y, 4);
    }

    /// <summary>Set REEF_ART_SHEETS to a folder to keep the sheets for looking the art over.</summary>
    [Fact]
    public void The_contact_sheet_writes_one_png_per_family()
    {
        var keep = Environment.GetEnvironmentVariable("REEF_ART_SHEETS");
        // The random part of the name keeps test runs at the same time out of each other's folder.
        var folder = string.IsNullOrEmpty(keep) ? Path.Combine(Path.GetTempPath(), "reef-art-" + Guid.NewGuid().ToString("N")) : keep;
        try
        {
            var paths = ContactSheet.Write(ArtKit.Shared, folder);

            // A family is the part of a name before its first dot: grid.boss and grid.fish.0 are
            // both grid, and ring, which has no dot, shares a family with ring.small.
            var families = ArtKit.Shared.Names.Select(n => n.Split('.')[0]).Distinct().Count();
            Assert.Equal(families, paths.Count);
            using var sheet = SKBitmap.Decode(paths.First(p => p.EndsWith("sheet-character.png", StringComparison.Ordinal)));
            Assert.True(sheet.Width > 0 && sheet.Height > 0);
        }
        finally
        {
            // Runs after a failed assert as well, but deletes just the temporary folder; one named
            // by the variable is kept.
            if (string.IsNullOrEmpty(keep)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Starts at byte 3 and steps by 4, which visits the alpha of each pixel. 64 of 255 is about a
    /// quarter opaque, and a 100×100 picture needs 100 such pixels to reach a share of 0.01.
    /// </summary>
    private static double CoveredShare(Texture2D texture)
    {
        var covered = 0;
        for (var i = 3; i < texture.Pixels.Length; i += 4)
            if (texture.Pixels[i] >= 64) covered++;
        return covered / (double)(texture.width * texture.height);
    }

    /// <summary>
    /// Adds up the differences of the four channels of a pixel and counts it when the sum is above
    /// 48: 12 in each channel makes 48 and doesn't count, 13 makes 52 and does. This ignores slight
    /// shading. Both the loop and the divisor use the size of a, so the two pictures must be of one
    /// size.
    /// </summary>
    private static double DifferingShare(Texture2D a, Texture2D b)
    {
        var differing = 0;
        for (var i = 0; i < a.Pixels.Length; i += 4)
        {
            var delta = 0;
            for (var c = 0; c < 4; c++) delta += Math.Abs(a.Pixels[i + c] - b.Pixels[i + c]);
            if (delta > 48) differing++;
        }
        return differing / (double)(a.width * a.height);
    }
}
