/*
 * Supplies the texts and pictures of the level's tutorial and leaves the canvas, cards and
 * stepping to the shared shell. Build passes the shell the slide table, a callback that draws one
 * slide's picture, and a callback that wires the stepper. The table and the cases of the drawing
 * callback are matched by index, so a slide added or moved in one must change in the other, and
 * the slide count of 3 in TutorialButton with them.
 */
using System.Globalization;
using Level3.Art;
using Reef.Engine.Objects;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;
using Frame;
using Shell = Frame.Scene.TutorialShell<Level3.AnimateButton, Level3.PanelAnimation>;
using Ui = Frame.Scene.LevelUi<Level3.AnimateButton, Level3.PanelAnimation>;

namespace Level3.Scene;

/// <summary>The three tutorial slides of Level 3 on their own canvas above the level's screens.</summary>
internal static class Level3Tutorial
{
    /// <summary>
    /// Below the 20 of the exit canvas, so the back key's question covers an open tutorial.
    /// </summary>
    const int CanvasOrder = 10;
    const float PictureY = Shell.PictureY;

    /// <summary>
    /// A title or body is either three wordings, for touch, keyboard and gamepad in that order, or
    /// one text for all of them. The ring's worth comes from ScoreFactor, so the sentence follows
    /// the rule when it changes.
    /// </summary>
    static readonly (DeviceText title, DeviceText body)[] Slides =
    [
        (new("TAP TO TURN", "SPACE TO TURN", "A TO TURN"),
         new("Your two friends ride the spinning arm. Tap anywhere to turn it the other way.",
             "Your two friends ride the spinning arm. Press Space to turn it the other way.",
             "Your two friends ride the spinning arm. Press A to turn it the other way.")),
        ("DODGE BOMBS", "Bombs drift out of the whirl. One touch and the run is over!"),
        ("CATCH THE RINGS", $"Either end can catch a ring: each one is worth {Level3Scene.ScoreFactor.ToString(CultureInfo.InvariantCulture)} rings."),
    ];

    /// <summary>Builds the tutorial; returns its shade, the scene's "TutorialCanvas".</summary>
    public static GameObject Build(UIController controller)
    {
        var canvas = SceneUi.Canvas("Tutorial", CanvasOrder);
        return Shell.Build<TutorialButton>(canvas, "TutorialCanvas", Slides, Illustration, onPlay: null, (stepper, card, _) =>
        {
            // Closing reads both fields: the card is the panel that closes, and the controller's
            // OnTutorialClose is invoked after CloseDelay. They start as null, so they must be set
            // here.
            stepper.panel = card;
            stepper.uIController = controller;
        });
    }

    static void Illustration(SceneObject slide, int index)
    {
        var kit = ArtKit.Shared;
        var player = SceneUi.ChosenCharacter();
        switch (index)
        {
            case 0:
                Ui.Picture(slide, "Arm", kit.Arm(), (0f, PictureY), 0.45f).Turned(-60f);
                Ui.Picture(slide, "Whirl", kit.Whirl(), (0f, PictureY), 0.6f);
                Ui.Picture(slide, "Top", player, (185f, PictureY + 110f), 0.6f);
                // The mirror image of the top rider: offset (-185, -110) against (185, 110), and
                // turned by 180 degrees, so the two sit at opposite ends of the arm.
                Ui.Picture(slide, "Bottom", player, (-185f, PictureY - 110f), 0.6f).Turned(180f);
                Ui.Picture(slide, "Turn", kit.Icon("retry"), (250f, PictureY - 120f), 1.1f);
                break;
            case 1:
                Ui.Picture(slide, "Player", player, (-170f, PictureY), 0.8f);
                Ui.Picture(slide, "Bomb", kit.Bomb(), (150f, PictureY), 1.3f);
                break;
            default:
                Ui.Picture(slide, "Player", player, (-190f, PictureY), 0.8f);
                Ui.Picture(slide, "Ring", kit.BubbleRing(), (60f, PictureY), 1.2f);
                Ui.Label(slide, "Worth", "+" + Level3Scene.ScoreFactor.ToString(CultureInfo.InvariantCulture), Look.Title, (250f, PictureY), (200f, 140f), onWater: true);
                break;
        }
    }
}
