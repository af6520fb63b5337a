using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace Frame.Replays;

/// <summary>
/// What a replay shows over its scene: a tag at the top ("REPLAY", or "DEMO" and the level's name) and, for a
/// replay the player watches, its row of controls at the bottom. Nothing here takes a tap from the scene.
/// </summary>
public static class ReplayOverlayUi
{
    /// <summary>Above the level's screens, below the fade and the toast.</summary>
    const int SortingOrder = 800;

    const float ControlsRow = 170f;
    const float ControlScale = 0.8f;

    public static ReplayOverlay Build(ReplaySession session, string? levelTitle, Action? demoEnded = null)
    {
        var kit = ArtKit.Shared;
        var canvas = SceneUi.Canvas("ReplayOverlay", SortingOrder);
        // Under the level's own top row of buttons and its ring counter.
        var tagY = -(Look.BannerStrip + Look.BannerClearance + 250f);
        var tag = SceneObject.Under(canvas.transform, "Tag").Rect((0.5f, 1f), (0f, tagY), (360f, 110f)).Sliced(kit.Get("panel.pill"), 50f);
        var demo = session.Kind == ReplayKind.Demo;
        SceneObject.Under(tag.transform, "Text").Stretch().Label(demo ? "DEMO" : "REPLAY", Look.Heading, Look.Gold, Look.Navy);
        if (demo && levelTitle is not null)
            SceneObject.Under(canvas.transform, "Level").Rect((0.5f, 1f), (0f, tagY - 110f), (1000f, 80f)).Label(levelTitle, Look.Body, Look.Cream, Look.Navy);

        canvas.With<ReplayOverlay>(out var overlay, o =>
        {
            o.session = session;
            o.demoEnded = demoEnded;
        });
        if (demo)
            return overlay;
        var pause = Control(canvas, "Pause", -330f, out var pauseLit);
        overlay.playingFace = Face(pause, kit.Icon("pause"));
        overlay.pausedFace = Face(pause, kit.Icon("play"));
        var twice = Control(canvas, "Twice", -110f, out overlay.twiceLit);
        Caption(twice, "2×");
        var four = Control(canvas, "FourTimes", 110f, out overlay.fourTimesLit);
        Caption(four, "4×");
        var leave = Control(canvas, "Leave", 330f, out _);
        Face(leave, kit.Icon("close"));
        pauseLit.SetActive(false);
        overlay.pause = Rect(pause);
        overlay.twice = Rect(twice);
        overlay.fourTimes = Rect(four);
        overlay.leave = Rect(leave);
        overlay.pausedFace.SetActive(false);
        return overlay;
    }

    static SceneObject Control(SceneObject canvas, string name, float x, out GameObject lit)
    {
        var sprite = ArtKit.Shared.RoundButton(ButtonColour.Secondary);
        var node = SceneObject.Under(canvas.transform, name)
            .Rect((0.5f, 0f), (x, ControlsRow), (sprite.rect.width * ControlScale, sprite.rect.height * ControlScale))
            .Picture(sprite);
        // The speed that plays shows on the primary face.
        lit = SceneObject.Under(node.transform, "Lit").Stretch().Picture(ArtKit.Shared.RoundButton(ButtonColour.Primary)).Inactive().gameObject;
        return node;
    }

    static GameObject Face(SceneObject control, Sprite icon) =>
        SceneObject.Under(control.transform, "Icon").Stretch(22f).Picture(icon).gameObject;

    static void Caption(SceneObject control, string text) =>
        SceneObject.Under(control.transform, "Caption").Stretch().Label(text, Look.ButtonText, Look.Cream, Look.Navy);

    static RectTransform Rect(SceneObject control) => control.gameObject.GetComponent<RectTransform>()!;
}
