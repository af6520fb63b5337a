/*
 * Saves and loads small pictures through PictureStore in a temporary folder, opening the store
 * again where a later launch is meant. A picture travels as one block of native memory, the header
 * first and then its mip levels, and the Save and Load helpers hide the allocating, copying and
 * freeing. The store reports trouble as queued lines, which the tests drain with Lines to see what
 * was said since the last look.
 */
using System.Runtime.InteropServices;
using Reef.Engine.Raylib;
using Reef.Engine.Rendering;

namespace Reef.Desktop.Tests;

/// <summary>
/// The pictures kept between launches: what was written comes back byte for byte, and a file that is not
/// this picture's (painted from another recipe, cut short, not ours) is refused with one line, so the
/// picture is painted again and written over; a folder that cannot be written leaves it painted in memory.
/// </summary>
public sealed unsafe class PictureStoreTests : IDisposable
{
    const string Recipe = "build-1/shell/12x10/7";
    const int Width = 12;
    const int Height = 10;

    readonly string folder = Path.Combine(Path.GetTempPath(), "reef-pictures-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The painter yields only zeroes, unlike the counting bytes that Save stores.
    /// </summary>
    static Texture2D Shell() => new("shell", Width, Height, () => new byte[Width * Height * 4]) { Recipe = Recipe };

    static int Levels => MipChain.Levels(Width, Height);

    /// <summary>
    /// Four bytes a pixel, so the largest level alone takes 12 × 10 × 4 = 480 bytes after the
    /// header.
    /// </summary>
    static int Bytes => PictureStore.HeaderBytes + MipChain.Bytes(Width, Height, 4, Levels);

    /// <summary>
    /// This hides System.IO.File inside the class, which is why the tests write that name in full.
    /// </summary>
    string File(string name) => Path.Combine(folder, name + ".pic");

    /// <summary>Saves a picture whose levels count up from <paramref name="first"/>.</summary>
    static void Save(PictureStore store, byte first, string recipe = Recipe)
    {
        var block = (byte*)NativeMemory.Alloc((nuint)Bytes);
        // Only the levels are filled; the header is left unset, as its content is the store's
        // business. The cast wraps, so a sum of 303 is stored as 47.
        for (var i = PictureStore.HeaderBytes; i < Bytes; i++)
            block[i] = (byte)(first + i);
        store.Save(Shell(), recipe, block, Levels);
        // Freed at once, which relies on the store being done with the block when Save returns.
        NativeMemory.Free(block);
    }

    /// <summary>The levels loaded, or null when the store had none.</summary>
    static byte[]? Load(PictureStore store, string recipe = Recipe)
    {
        var block = store.Load(Shell(), recipe, Levels);
        if (block == null)
            return null;
        // Copied to a managed array first, because the block belongs to the caller and is freed on
        // the next line.
        var levels = new ReadOnlySpan<byte>(block + PictureStore.HeaderBytes, Bytes - PictureStore.HeaderBytes).ToArray();
        NativeMemory.Free(block);
        return levels;
    }

    /// <summary>
    /// Repeats Save's formula over the same indexes, wrapping included, so the two must change
    /// together.
    /// </summary>
    static byte[] Expected(byte first) => [.. Enumerable.Range(PictureStore.HeaderBytes, Bytes - PictureStore.HeaderBytes).Select(i => (byte)(first + i))];

    static List<string> Lines(PictureStore store)
    {
        var lines = new List<string>();
        // Taking a line removes it, so a later call returns only what was said in between.
        while (store.TryTakeLine(out var line))
            lines.Add(line);
        return lines;
    }

    PictureStore Open() => PictureStore.Open(folder, out _) ?? throw new InvalidOperationException("the store did not open");

    [Fact]
    public void A_saved_picture_comes_back_byte_for_byte_in_a_later_launch_and_a_missing_one_says_nothing()
    {
        var first = Open();
        Assert.Null(Load(first));
        Save(first, 3);

        var later = Open();
        Assert.Equal(Expected(3), Load(later));
        Assert.Empty(Lines(first).Concat(Lines(later)));
    }

    [Theory]
    [InlineData("stale", "stale")]
    [InlineData("truncated", "truncated")]
    [InlineData("longer", "not a picture of this game")]
    [InlineData("foreign", "not a picture of this game")]
    [InlineData("empty", "not a picture of this game")]
    public void A_file_that_is_not_this_pictures_is_refused_with_one_line_and_written_over_by_the_repaint(string damage, string said)
    {
        var store = Open();
        // The stale case is a sound file saved under another recipe; the other cases start from
        // the right recipe and have their bytes damaged below.
        Save(store, 5, damage == "stale" ? "build-0/shell/12x10/7" : Recipe);
        var bytes = System.IO.File.ReadAllBytes(File("shell"));
        // "longer" has one byte too many, while "foreign" keeps the right length and so can be
        // told only by its content. An empty file counts as foreign, not as truncated.
        System.IO.File.WriteAllBytes(File("shell"), damage switch
        {
            "truncated" => bytes[..(bytes.Length / 2)],
            "longer" => [.. bytes, 0],
            "foreign" => [.. Enumerable.Repeat((byte)'x', bytes.Length)],
            "empty" => [],
            _ => bytes,
        });

        Assert.Null(Load(store));
        var line = Assert.Single(Lines(store));
        Assert.Contains("shell", line, StringComparison.Ordinal);
        Assert.Contains(said, line, StringComparison.Ordinal);

        Save(store, 9);
        // The refused file did not block the repaint: the new bytes come back, and no second line
        // is queued.
        Assert.Equal(Expected(9), Load(store));
        Assert.Empty(Lines(store));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_one_line_and_no_store()
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "a file");
        System.IO.File.WriteAllText(file, "");

        // The parent is a file, so no folder can be made beneath it.
        Assert.Null(PictureStore.Open(Path.Combine(file, "cache"), out var problem));
        Assert.Contains("painted in memory", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_store_that_cannot_write_says_so_once_and_keeps_reading()
    {
        var store = Open();
        Save(store, 1);
        // The picture's file is in the way as a folder, so no write can land (a read-only folder as root would not stop one).
        Directory.CreateDirectory(File("other"));
        var other = new Texture2D("other", Width, Height, () => new byte[Width * Height * 4]);
        var block = (byte*)NativeMemory.AllocZeroed((nuint)Bytes);
        store.Save(other, Recipe, block, Levels);
        store.Save(other, Recipe, block, Levels);
        // Nothing stands in the way of the shell's file, yet its first version is what loads
        // below: after a failed write the store stops writing altogether, and only reading goes
        // on.
        Save(store, 2);
        NativeMemory.Free(block);

        Assert.Contains("painted in memory", Assert.Single(Lines(store)), StringComparison.Ordinal);
        Assert.Equal(Expected(1), Load(store));
    }

    [Fact]
    public void Deleting_the_cache_while_the_game_runs_only_starts_it_again()
    {
        var store = Open();
        Directory.Delete(folder, recursive: true);

        // The folder was there when the store opened, so Save itself has to make it again.
        Save(store, 4);

        Assert.Equal(Expected(4), Load(store));
        Assert.Empty(Lines(store));
    }

    public void Dispose()
    {
        // The constructor only picks the path, so the folder need not exist by now.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
