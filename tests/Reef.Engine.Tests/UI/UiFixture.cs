using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;

namespace Reef.Engine.Tests.UI;

/// <summary>Builds small interfaces for the tests: canvases and elements placed by screen rectangle.</summary>
internal static class UiFixture
{
    public static readonly Vector2 Centre = new(540f, 960f);

    /// <summary>A host with one scene "T" built by <paramref name="build"/>, loaded.</summary>
    public static HeadlessHost Host(Action build)
    {
        var host = HeadlessHost.Create();
        host.Engine.Scenes.Register("T", 0, build);
        host.LoadScene("T");
        return host;
    }

    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element with its rectangle at (x, y, width, height) of its parent's rectangle, from the parent's bottom left.</summary>
    public static T At<T>(string name, Component parent, float x, float y, float width, float height) where T : Component, new()
    {
        var c = Make<T>(name, parent);
        var rt = c.Rect();
        rt.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(width, height));
        rt.anchoredPosition = new Vector2(x, y);
        return c;
    }

    /// <summary>An element of the given size centred in its parent.</summary>
    public static T Centred<T>(string name, Component parent, float width, float height) where T : Component, new()
    {
        var c = Make<T>(name, parent);
        c.Rect().sizeDelta = new Vector2(width, height);
        return c;
    }

    /// <summary>As a scene builder makes an element: made on its own, then put under its parent keeping its anchored position.</summary>
    static T Make<T>(string name, Component parent) where T : Component, new()
    {
        var go = new GameObject(name);
        var c = go.AddComponent<T>();
        if (go.GetComponent<RectTransform>() is null)
            go.AddComponent<RectTransform>();
        go.transform.SetParent(parent.transform, false);
        return c;
    }

    public static RectTransform Rect(this Component c) => c.gameObject.GetComponent<RectTransform>()!;

    /// <summary>The rectangle is (x, y, width, height) to a hundredth of a pixel.</summary>
    public static void AssertRect(float x, float y, float width, float height, Rect actual)
    {
        Assert.Equal(x, actual.x, 2);
        Assert.Equal(y, actual.y, 2);
        Assert.Equal(width, actual.width, 2);
        Assert.Equal(height, actual.height, 2);
    }
}
