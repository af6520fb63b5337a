using System.Globalization;
using Level3.Art;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;
using Frame;
using Ui = Frame.Scene.LevelUi<Level3.AnimateButton, Level3.PanelAnimation>;

namespace Level3.Scene;

/// <summary>
/// The screens only Level 3 has: the tap area over the whole view that turns the arm, the resume face of the
/// pause control, the level's menu with its start control, and the exit panel of the back key.
/// </summary>
internal static class Level3Screens
{
    const int ExitCanvasOrder = 20;

    /// <summary>The level's tap control: the whole screen under the buttons.</summary>
    public static void TapArea(SceneObject canvas, RotationManager arm)
    {
        var area = canvas.Cover("TapArea").Fill(Color.white.WithAlpha(0f)).Tap(arm.ChangeRotation, pressedScale: 1f);
        area.transform.SetAsFirstSibling();
    }

    /// <summary>The level's start panel: the title, what drifts out of the whirl, the best score, the start and the way back.</summary>
    public static GameObject MenuPanel(SceneObject canvas, Action start, Action menu)
    {
        var kit = ArtKit.Shared;
        var shade = Ui.Shade(canvas, "MenuPanel", Look.LightShade);
        var card = Ui.Card(shade, "panel.medium", (0f, -60f));
        Ui.Ribbon(card, "SPIN REEF", 360f);
        Ui.Picture(card, "Whirl", kit.Whirl(), (0f, 150f), 0.9f);
        Ui.Picture(card, "Bomb", kit.Bomb(), (-200f, 170f), 0.8f);
        Ui.Picture(card, "Ring", kit.BubbleRing(), (200f, 130f), 0.8f);
        Ui.Label(card, "Hint", new("Tap to turn the arm", "Press Space to turn the arm", "Press A to turn the arm"), Look.Body, (0f, 30f), (760f, 60f));
        var best = Singleton.DataManager is { } data ? data.GetBestScore(Level3Entry.Entry.Id) : 0;
        Ui.Label(card, "Best", "BEST " + best.ToString(CultureInfo.InvariantCulture), Look.Small, (0f, -30f), (760f, 50f));
        Ui.Button(card, "Play", ButtonColour.Primary, (0f, -170f), start, "PLAY", "play").FocusFirst();
        Ui.Button(card, "Home", ButtonColour.Secondary, (0f, -340f), menu, "MENU", "home");
        return shade.gameObject;
    }

    /// <summary>The back key's question outside a run, above every other screen.</summary>
    public static GameObject ExitPanel(MenuController menu)
    {
        var canvas = SceneUi.Canvas("ExitCanvas", ExitCanvasOrder);
        var shade = Ui.Shade(canvas, "ExitPanel");
        var card = Ui.Card(shade, "panel.small", (0f, 0f));
        Ui.Label(card, "Question", "Leave the game?", Look.Heading, (0f, 100f), (720f, 100f));
        Ui.Button(card, "Yes", ButtonColour.Danger, (-170f, -100f), menu.ExitApplication, icon: "exit");
        Ui.Button(card, "No", ButtonColour.Secondary, (170f, -100f), menu.CloseExitPanel, icon: "close").FocusFirst();
        return shade.Inactive().gameObject;
    }
}
