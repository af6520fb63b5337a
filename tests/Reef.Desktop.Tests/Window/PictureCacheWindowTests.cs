/*
 * Counts how often two 16 by 16 pictures are painted when a window opens in the test process on a
 * private X server. Each test hands Launch a cache path and gets back the number of paints,
 * whether both pictures received a backend handle, and the engine's log lines. Launch builds new
 * textures, server, engine and host every time, so only the folder on disk links one launch to the
 * next.
 */
using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Raylib;
using Reef.Engine.Rendering;

namespace Reef.Desktop.Tests.Window;

/// <summary>
/// The window keeps what it painted: a second launch on the same cache puts its pictures up without
/// painting one, and a cache folder that cannot be made leaves the game painting in memory, said once.
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed class PictureCacheWindowTests : IDisposable
{
    /// <summary>Only guards against a hang: each launch waits for its pictures to be up, however slow the workers.</summary>
    const int GuardFrames = 3600;

    readonly string folder = Path.Combine(Path.GetTempPath(), "reef-cache-window-" + Guid.NewGuid().ToString("N"));

    [PrivateWindowFact]
    public void A_second_launch_puts_its_pictures_up_from_the_cache_without_painting_one()
    {
        var cache = Path.Combine(folder, "cache");

        var first = Launch(cache);
        var second = Launch(cache);

        // Two pictures painted once each give 2 for an empty cache; the second launch must reach
        // the same end state with 0 paints.
        Assert.Equal((2, true), (first.Paints, first.AllUp));
        Assert.Equal((0, true), (second.Paints, second.AllUp));
        Assert.DoesNotContain(second.Log, l => l.Contains("Picture cache", StringComparison.Ordinal));
    }

    [PrivateWindowFact]
    public void A_cache_folder_that_cannot_be_made_leaves_the_pictures_painted_in_memory_said_once()
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "not a folder");
        // A plain file now stands where the cache path needs a parent folder, so creating "cache"
        // beneath it has to fail.
        File.WriteAllText(file, "");

        var run = Launch(Path.Combine(file, "cache"));

        Assert.Equal((2, true), (run.Paints, run.AllUp));
        Assert.Single(run.Log, l => l.Contains("painted in memory", StringComparison.Ordinal));
    }

    (int Paints, bool AllUp, IReadOnlyCollection<string> Log) Launch(string cache)
    {
        var paints = 0;
        Texture2D Picture(string name) => new(name, 16, 16, () =>
        {
            // Painting may run on worker threads, so the count is raised atomically.
            Interlocked.Increment(ref paints);
            return Enumerable.Repeat((byte)180, 16 * 16 * 4).ToArray();
        })
        {
            Recipe = "test/" + name,
        };
        var pictures = new[] { Picture("coral"), Picture("shell") };
        // Declared before the engine, so it is disposed after it and DISPLAY stays set until the
        // engine is gone.
        using var x = PrivateXServer.Start();
        using var engine = new GameEngine(new EngineOptions { DataFolder = Path.Combine(folder, "data") });
        engine.Scenes.Register("A", 0, () =>
        {
            new GameObject("Main Camera").AddComponent<Camera>();
            for (var i = 0; i < pictures.Length; i++)
            {
                var go = new GameObject(pictures[i].name);
                go.transform.position = new Vector3(i * 2f - 1f, 0f, 0f);
                go.AddComponent<SpriteRenderer>().sprite = Sprite.Create(pictures[i]);
            }
        });
        var window = new WindowOptions { Width = 270, Height = 480, FrameLimit = GuardFrames, Mute = true, PictureCache = cache };
        var allUp = false;
        using (var host = RaylibHost.Open(engine, window, out var problem))
        {
            Assert.True(host is not null, problem);
            host.LoadScene("A");
            host.FrameShown += (h, _) =>
            {
                // Frames go by until both handles are set; once allUp is true a further frame must
                // not call Finish again.
                if (allUp || !pictures.All(p => p.BackendHandle is not null))
                    return;
                allUp = true;
                h.Finish();
            };
            host.Run();
        }
        return (paints, allUp, engine.Log.Lines.ToArray());
    }

    public void Dispose()
    {
        // The folder is missing if a test fails before anything creates it.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
