using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Raylib;
using Reef.Engine.Rendering;
using Reef.Engine.UI;

namespace Reef.Desktop.Tests.Window;

/// <summary>
/// Pictures go up ahead of being shown: a scene's hidden panel goes on the card before it opens, and its
/// painted bytes are let go once there; the next scene takes the pictures only the last one held off the card,
/// and coming back paints and uploads them again. Each step waits for the upload it checks.
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed class TextureUploadTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "reef-upload-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The painter returns a fresh array of 8 × 8 × 4 = 256 bytes on each call, so a texture whose
    /// bytes were let go can be painted again.
    /// </summary>
    static Texture2D Painted(string name) => new(name, 8, 8, () => Enumerable.Repeat((byte)200, 8 * 8 * 4).ToArray());

    [PrivateWindowFact]
    public void A_hidden_picture_goes_up_before_it_shows_and_leaving_the_scene_takes_it_down()
    {
        var shown = Painted("shown");
        var hidden = Painted("hidden");
        var shared = Painted("shared");
        var paintedWhileHidden = true;
        (bool Hidden, bool Shown, bool Shared) upAfterLeaving = default;
        var reached = Step.HiddenUp;

        using (PrivateXServer.Start())
        using (var engine = new GameEngine(new EngineOptions { DataFolder = folder }))
        {
            engine.Scenes.Register("A", 0, () =>
            {
                new GameObject("Main Camera").AddComponent<Camera>();
                Sprite("shown", shown, -2f);
                Sprite("shared", shared, 2f);
                var canvas = new GameObject("Canvas").AddComponent<Canvas>();
                var panel = new GameObject("Panel");
                panel.transform.SetParent(canvas.transform, false);
                panel.AddComponent<Image>().sprite = Reef.Engine.Rendering.Sprite.Create(hidden);
                panel.SetActive(false);
            });
            engine.Scenes.Register("B", 1, () =>
            {
                new GameObject("Main Camera").AddComponent<Camera>();
                Sprite("shared", shared, 0f);
            });
            // The frame limit only guards against a hang: each step waits for what it checks, however slow the workers.
            using var host = RaylibHost.Open(engine, new WindowOptions { Width = 270, Height = 480, FrameLimit = GuardFrames, Mute = true }, out var problem);
            Assert.True(host is not null, problem);
            host.LoadScene("A");
            host.FrameShown += (h, _) =>
            {
                switch (reached)
                {
                    case Step.HiddenUp when hidden.BackendHandle is not null:
                        paintedWhileHidden = hidden.IsPainted;
                        h.LoadScene("B");
                        reached = Step.LeftForB;
                        break;
                    // B's first frame has been drawn: the pictures only A held are off the card by then.
                    case Step.LeftForB when h.Engine.Scenes.Active.name == "B":
                        upAfterLeaving = (hidden.BackendHandle is not null, shown.BackendHandle is not null, shared.BackendHandle is not null);
                        h.LoadScene("A");
                        reached = Step.BackInA;
                        break;
                    case Step.BackInA when hidden.BackendHandle is not null && shown.BackendHandle is not null:
                        reached = Step.Done;
                        h.Finish();
                        break;
                }
            };
            host.Run();
        }

        Assert.Equal(Step.Done, reached);
        Assert.False(paintedWhileHidden);
        Assert.Equal((false, false, true), upAfterLeaving);
    }

    [PrivateWindowFact]
    public void Under_a_full_opaque_cover_the_pictures_go_up_and_nothing_beneath_is_drawn()
    {
        var pictures = Enumerable.Range(0, 12).Select(i => Painted("under" + i)).ToArray();
        var recording = Path.Combine(folder, "covered");
        var recorded = false;

        using (PrivateXServer.Start())
        using (var engine = new GameEngine(new EngineOptions { DataFolder = folder }))
        {
            engine.Scenes.Register("Covered", 0, () =>
            {
                new GameObject("Main Camera").AddComponent<Camera>();
                for (var i = 0; i < pictures.Length; i++)
                    Sprite(pictures[i].name, pictures[i], i % 4 - 1.5f, i / 4 - 1f);
                var canvas = new GameObject("Canvas").AddComponent<Canvas>();
                var cover = new GameObject("Cover");
                cover.transform.SetParent(canvas.transform, false);
                var rect = cover.AddComponent<RectTransform>();
                rect.anchorMin = Vector2.Zero;
                rect.anchorMax = Vector2.One;
                rect.sizeDelta = Vector2.Zero;
                var image = cover.AddComponent<Image>();
                image.color = Color.blue;
                image.opaqueInset = 0f;
            });
            using var host = RaylibHost.Open(engine, new WindowOptions { Width = 270, Height = 480, FrameLimit = GuardFrames, Mute = true }, out var problem);
            Assert.True(host is not null, problem);
            host.LoadScene("Covered");
            host.FrameShown += (h, _) =>
            {
                if (recorded)
                    h.Finish();
                else if (pictures.All(p => p.BackendHandle is not null))
                {
                    h.RecordNextFrame(recording);
                    recorded = true;
                }
            };
            host.Run();
        }

        Assert.True(recorded, "The pictures under the cover never went up.");
        // Only the cover's own quads are drawn: blue corners, the sprites' white ones nowhere.
        var quads = File.ReadAllLines(Path.Combine(recording, FrameRecording.FileName)).Where(l => l.StartsWith("quad ", StringComparison.Ordinal)).ToArray();
        Assert.NotEmpty(quads);
        foreach (var quad in quads)
        {
            // "quad <texture>" then x, y, u, v, r, g, b, a for each of the four corners.
            var corners = quad.Split(' ')[2..];
            for (var c = 0; c < 4; c++)
                Assert.Equal("0 0 255", string.Join(' ', corners[(c * 8 + 4)..(c * 8 + 7)]));
        }
    }

    const int GuardFrames = 3600;

    enum Step { HiddenUp, LeftForB, BackInA, Done }

    static void Sprite(string name, Texture2D texture, float x, float y = 0f)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0f);
        go.AddComponent<SpriteRenderer>().sprite = Reef.Engine.Rendering.Sprite.Create(texture);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
