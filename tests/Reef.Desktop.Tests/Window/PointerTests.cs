/*
 * Opens the game window on a private X server, presses the mouse in it with xdotool and checks
 * what the engine's input reports. The frame callback makes the press and takes the reading while
 * the host runs; the assertions follow once window and server are closed. The drawing tests use
 * the same xdotool helper.
 */
using System.Diagnostics;
using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Raylib;

namespace Reef.Desktop.Tests.Window;

/// <summary>The mouse, moved and pressed in the real window as a player would, reaches the game in virtual pixels.</summary>
[Collection(RaylibCollection.Name)]
public sealed class PointerTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "reef-pointer-" + Guid.NewGuid().ToString("N"));

    internal static readonly string? XDoTool = XServer.FindOnPath("xdotool");

    [PointerFact]
    public void A_press_in_the_letterboxed_window_arrives_as_finger_0_at_its_virtual_point()
    {
        (bool Down, Vector2 Position) seen = default;
        // Disposal runs in reverse order, so the host and then the engine close before the X
        // server that holds their window stops.
        using (var x = PrivateXServer.Start())
        using (var engine = new GameEngine(new EngineOptions { DataFolder = folder }))
        {
            engine.Scenes.Register("Empty", 0, static () => { });
            var window = new WindowOptions { Width = 640, Height = 960, FrameLimit = 40, Mute = true };
            using var host = RaylibHost.Open(engine, window, out var problem);
            Assert.True(host is not null, problem);
            host.LoadScene("Empty");
            host.FrameShown += (h, _) =>
            {
                // The press is sent at frame 5 and read at frame 30, inside the limit of 40, which
                // leaves frames between for the event to arrive. %1 is the first window the search
                // found.
                if (h.Frames == 5)
                    XDo("search", "--sync", "--name", "Reef Arcade", "mousemove", "--window", "%1", "150", "720", "mousedown", "1");
                else if (h.Frames == 30)
                    seen = (h.Engine.Input.PointerDown, h.Engine.Input.PointerPosition);
            };
            host.Run();
        }

        // Window (150, 720): 100 pixels into the picture at half scale, a quarter up from the bottom.
        Assert.True(seen.Down);
        Assert.Equal(new Vector2(200f, 480f), seen.Position);
    }

    internal static void XDo(params string[] args)
    {
        // XDoTool is null where xdotool is not on PATH; PointerFact skips the test then, so
        // callers need that attribute.
        var info = new ProcessStartInfo(XDoTool!) { UseShellExecute = false };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        process.WaitForExit(10_000);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
