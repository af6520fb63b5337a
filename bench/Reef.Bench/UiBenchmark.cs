/*
 * Builds a synthetic interface in a headless host and prints one line of per-frame averages for
 * three workloads. Run registers BuildScene as a scene, loads it, exercises stepping, gestures and
 * the draw pass once untimed, then hands each workload to Measure in turn. The workloads share one
 * host, so state left by one, such as a scroll position, carries into the next. Allocations are
 * counted for the calling thread only.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Reef.Bench;

/// <summary>
/// A menu-sized interface (three canvases, about 300 graphics, buttons, a scroll view): milliseconds and bytes
/// per frame while idle, while pressing and dragging, and for the window's draw pass.
/// </summary>
public static class UiBenchmark
{
    const int Frames = 2000;
    const int WarmUpFrames = 200;

    public static int Run()
    {
        using var host = HeadlessHost.Create(seed: 7);
        host.Engine.Scenes.Register("Bench", 0, BuildScene);
        host.LoadScene("Bench");
        var ui = host.Engine.UI;
        host.Step(WarmUpFrames);
        // Goes through the input path once before timing, so first-use costs such as JIT
        // compilation stay out of the measured figures.
        Gestures(host, Frames);
        ui.UpdateDrawOrder();
        // The printed count is summed from the draw lists themselves, so it follows whatever
        // BuildScene creates.
        var graphics = ui.UpdateDrawOrder().Sum(c => c.graphics.Count);

        var (idleMs, idleBytes) = Measure(() => host.Step(Frames), Frames);
        var (inputMs, inputBytes) = Measure(() => Gestures(host, Frames), Frames);
        // Calls the draw-order update alone, with no engine step between passes.
        var (drawMs, drawBytes) = Measure(() =>
        {
            for (var i = 0; i < Frames; i++)
                ui.UpdateDrawOrder();
        }, Frames);

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ui graphics={graphics} idle_ms={idleMs:0.0000} idle_alloc_bytes_per_frame={idleBytes:0.0} input_ms={inputMs:0.0000} input_alloc_bytes_per_frame={inputBytes:0.0} draw_ms={drawMs:0.0000} draw_alloc_bytes_per_frame={drawBytes:0.0}"));
        return 0;
    }

    /// <summary>Taps and drags over the buttons and the scroll view, ten frames a gesture.</summary>
    static void Gestures(HeadlessHost host, int frames)
    {
        // 2000 frames make 200 gestures, and Measure still divides by 2000, so each drag has to go
        // on costing ten frames in all, of which 8 are asked for here.
        for (var i = 0; i < frames / 10; i++)
        {
            var x = 150f + i % 7 * 130f;
            // The remainders mix taps with drags: i = 6 starts and ends at the same point, while i
            // = 5 moves 4 in x and 400 in y.
            host.Drag(new Vector2(x, 300f + i % 11 * 120f), new Vector2(x + (i % 2) * 4f, 300f + i % 11 * 120f + (i % 3) * 200f), frames: 8);
        }
    }

    /// <summary>
    /// Runs the work once and averages over the frame count the caller states; nothing here checks
    /// that the work covers that many frames.
    /// </summary>
    static (double Ms, double Bytes) Measure(Action run, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        run();
        var ms = watch.Elapsed.TotalMilliseconds / frames;
        return (ms, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames);
    }

    static void BuildScene()
    {
        var clicks = 0;
        var menu = Canvas("Menu", 0);
        for (var i = 0; i < 40; i++)
        {
            // Eight columns by five rows; integer division picks the row, so i = 39 lands at x
            // 955, y 1400.
            var button = Element<Image>("Button" + i, menu, new Vector2(80f + i % 8 * 125f, 200f + i / 8 * 300f), new Vector2(110f, 110f));
            button.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks++);
            // Not a raycast target, so a press on the icon goes to the button behind it.
            Element<Image>("Icon", button, new Vector2(55f, 55f), new Vector2(60f, 60f)).raycastTarget = false;
            Element<Text>("Caption", button, new Vector2(55f, 10f), new Vector2(110f, 30f)).text = "Level " + i;
        }

        var panelCanvas = Canvas("Panels", 5);
        var panel = Element<Image>("Panel", panelCanvas, new Vector2(100f, 1300f), new Vector2(880f, 560f));
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.9f;
        var scroll = panel.gameObject.AddComponent<ScrollRect>();
        // Content 2400 high in a panel of 560 leaves 1840 to scroll; the last of the twenty item
        // rows ends at 2362.
        var content = Element<RectTransform>("Content", panel, Vector2.Zero, new Vector2(880f, 2400f));
        scroll.content = content;
        for (var i = 0; i < 60; i++)
        {
            var item = Element<Image>("Item" + i, content, new Vector2(20f + i % 3 * 280f, 20f + i / 3 * 118f), new Vector2(260f, 100f));
            item.gameObject.AddComponent<Button>();
            Element<Text>("Label", item, new Vector2(10f, 10f), new Vector2(240f, 80f)).text = "Player " + i;
        }

        var camera = new GameObject("Main Camera").AddComponent<Reef.Engine.Rendering.Camera>();
        var hud = Canvas("Hud", -1);
        hud.renderMode = RenderMode.ScreenSpaceCamera;
        hud.worldCamera = camera;
        for (var i = 0; i < 10; i++)
        {
            var bar = Element<Image>("Bar" + i, hud, new Vector2(40f, 1800f - i * 20f), new Vector2(1000f, 16f));
            bar.type = Image.Type.Filled;
            bar.fillMethod = Image.FillMethod.Radial360;
            bar.fillAmount = i / 10f;
        }
    }

    static Canvas Canvas(string name, int order)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = order;
        return canvas;
    }

    /// <summary>An element with its bottom left corner at <paramref name="position"/> in its parent's rectangle.</summary>
    static T Element<T>(string name, Component parent, Vector2 position, Vector2 size) where T : Component, new()
    {
        var go = new GameObject(name);
        var c = go.AddComponent<T>();
        // The component goes on first because it may bring a RectTransform or be one; only when
        // none is found is one added.
        var rt = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
        go.transform.SetParent(parent.transform, false);
        rt.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, size);
        rt.anchoredPosition = position;
        return c;
    }
}
