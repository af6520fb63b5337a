using Reef.Desktop.Tests.Audio;
using Reef.Engine.Hosting;
using Reef.Engine.Raylib;
using Reef.Engine.Scenes;
using Reef.Game;
using SkiaSharp;

namespace Reef.Desktop.Tests.Window;

/// <summary>
/// The reward panel as the player sees it in the window: swinging, and revealed after a stop on ×8. Set
/// REEF_SHOTS to a folder to keep the pictures for looking the panel over.
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed class RewardPanelWindowTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "reef-reward-" + Guid.NewGuid().ToString("N"));

    [PrivateWindowFact]
    public void The_reward_panel_swings_over_its_dial_and_reveals_its_bonus_in_the_window()
    {
        var swinging = Shoot("reward-panel-swinging.png", stop: false);
        var revealed = Shoot("reward-panel-revealed.png", stop: true);

        using var before = SKBitmap.Decode(swinging);
        using var after = SKBitmap.Decode(revealed);
        Assert.Equal((540, 960), (before.Width, before.Height));
        // The card's cream beside the dial, the gold bonus only once revealed.
        Assert.True(IsCream(before.GetPixel(60, 560)), $"no card at (60, 560): {before.GetPixel(60, 560)}");
        Assert.False(HasGold(before, 270, 540, 160, 50));
        Assert.True(HasGold(after, 270, 540, 160, 50), "the revealed bonus shows no gold");
        Keep(swinging);
        Keep(revealed);
    }

    string Shoot(string name, bool stop)
    {
        // The window opens sound after its first frame; ALSA keeps the configuration it first read for the
        // whole process, so every in-process sound user has to agree on the silent device.
        if (SilentAlsa.Available)
            SilentAlsa.Use();
        var shot = Path.Combine(folder, name);
        using (var x = PrivateXServer.Start())
        using (var engine = new GameEngine(new EngineOptions { DataFolder = folder }))
        {
            // Straight from the first scene to the panel, as the developer's start switch goes, past the menu.
            GameSetup.Install(engine, startScene: RewardPanelLook.Scene);
            engine.Scenes.Register(RewardPanelLook.Scene, 99, () => RewardPanelLook.Build(stop));
            var window = new WindowOptions { Width = 540, Height = 960, FrameLimit = 1200, ScreenshotPath = shot, Mute = true };
            using var host = RaylibHost.Open(engine, window, out var problem);
            Assert.True(host is not null, problem);
            host.LoadScene(GameSetup.FirstScene);
            host.Run();
            Assert.True(engine.QuitRequested, "the panel never reached the picture's moment");
        }
        Assert.True(File.Exists(shot), "no screenshot was saved");
        return shot;
    }

    static bool IsCream(SKColor c) => c is { Red: > 235, Green: > 225, Blue: > 200 };

    static bool HasGold(SKBitmap image, int left, int top, int width, int height)
    {
        for (var y = top; y < top + height; y++)
            for (var x = left; x < left + width; x++)
                if (image.GetPixel(x, y) is { Red: > 230, Green: > 180 and < 220, Blue: < 90 })
                    return true;
        return false;
    }

    static void Keep(string shot)
    {
        var keep = Environment.GetEnvironmentVariable("REEF_SHOTS");
        if (string.IsNullOrEmpty(keep))
            return;
        Directory.CreateDirectory(keep);
        File.Copy(shot, Path.Combine(keep, Path.GetFileName(shot)), overwrite: true);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
