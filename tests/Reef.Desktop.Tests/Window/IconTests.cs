/*
 * Checks the game's icon in both places it ends up: the picture files written to a folder and the
 * property set on a live window. Both tests take GameIcon.Sizes as the list to meet. The window
 * test runs the engine on a private X server and asks xprop, a separate process, what the window
 * carries. Each test works in its own temporary folder, which Dispose removes.
 */
using System.Diagnostics;
using Reef.Engine.Hosting;
using Reef.Engine.Raylib;
using Reef.Game.Content.Art;
using SkiaSharp;

namespace Reef.Desktop.Tests.Window;

/// <summary>The game's own icon, at every size a desktop asks for, on the window and in files.</summary>
[Collection(RaylibCollection.Name)]
public sealed class IconTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "reef-icon-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_icon_files_are_square_pictures_of_each_size_with_a_clear_corner_and_a_filled_middle()
    {
        var written = IconFiles.Write(folder);
        // Checked first because Zip stops at the shorter list and would pass over a missing file.
        Assert.Equal(GameIcon.Sizes.Count, written.Count);
        // Pairs by position, so the files must come back in the order of the sizes.
        foreach (var (size, path) in GameIcon.Sizes.Zip(written))
        {
            Assert.Equal(Path.Combine(folder, $"{size}x{size}", "apps", "reef-arcade.png"), path);
            using var image = SKBitmap.Decode(path);
            Assert.Equal((size, size), (image.Width, image.Height));
            Assert.Equal(0, image.GetPixel(0, 0).Alpha);
            Assert.Equal(255, image.GetPixel(size / 2, size / 2).Alpha);
        }
    }

    [PrivateWindowFact]
    public void The_window_carries_the_icon_at_every_size()
    {
        var xprop = XServer.FindOnPath("xprop");
        Assert.True(xprop is not null, "xprop (x11-utils) is not on PATH; .ci/run installs it.");
        string? property = null;
        using (var x = PrivateXServer.Start())
        using (var engine = new GameEngine(new EngineOptions { DataFolder = folder }))
        {
            engine.Scenes.Register("Empty", 0, static () => { });
            var icons = Task.FromResult<IReadOnlyList<byte[]>>(GameIcon.Sizes.Select(GameIcon.Png).ToArray());
            // The frame limit ends the run by itself, leaving frames after the fifth for the
            // window to stay open while it is queried.
            var window = new WindowOptions { FrameLimit = 10, Mute = true, Icons = icons };
            using var host = RaylibHost.Open(engine, window, out var problem);
            Assert.True(host is not null, problem);
            host.LoadScene("Empty");
            host.FrameShown += (h, _) =>
            {
                if (h.Frames == 5)
                    property = Run(xprop!, "-len", "1000000", "-name", "Reef Arcade", "_NET_WM_ICON");
            };
            host.Run();
        }

        Assert.NotNull(property);
        foreach (var size in GameIcon.Sizes)
            Assert.Contains($"Icon ({size} x {size})", property, StringComparison.Ordinal);
    }

    static string Run(string file, params string[] args)
    {
        var info = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // Read to the end before waiting, as a child blocked on a full output pipe would not exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(10_000);
        return output;
    }

    public void Dispose()
    {
        // Delete throws on a missing folder, and a test may end before anything is written there.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
