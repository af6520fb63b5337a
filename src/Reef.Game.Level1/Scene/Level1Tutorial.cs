using System.Numerics;
using Frame;
using Frame.Scene;
using Level1;
using Level1.Art;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

using Ui = Frame.Scene.LevelUi<Level1.AnimateButton, Level1.PanelAnimation>;

namespace Level1.Scene;

/// <summary>
/// The five tutorial slides of Level 1 on the "TutorialCanvas" shade. Slides one to four carry a "next"
/// button; the last carries "play", which also brings the game's buttons back
/// (<see cref="GamePlay2Controller.ShowButtonsAfterTutorial"/>). The slide card zooms out and closes the shade
/// when the tutorial ends.
/// </summary>
internal static class Level1Tutorial
{
    const float PictureY = TutorialShell<AnimateButton, PanelAnimation>.PictureY;
    const float BossScale = 0.62f;
    const int BossNumberSize = 24;

    /// <summary>How much of a badge's width its number may take.</summary>
    const float BadgeFill = 0.82f;

    static readonly (DeviceText title, DeviceText body)[] Slides =
    [
        (new("TAP A FISH", "ARROW TO A FISH", "D-PAD TO A FISH"),
         new("Your fish swims to the neighbour you tap: up, down, left or right.",
             "Press an arrow key: your fish swims to the neighbour that way, up, down, left or right.",
             "Push the d-pad: your fish swims to the neighbour that way, up, down, left or right.")),
        ("EAT SMALLER", "A smaller number is eaten and added to yours. Every meal wins 5 rings."),
        ("BEWARE!", "A fish with the same number or a bigger one eats you!"),
        ("HALF & DOUBLE", "A half bubble halves your number and a double star doubles it."),
        ("BEAT THE BOSS", "Follow 1, 2, 4, 8 … to grow bigger than the boss and double your rings!"),
    ];

    /// <summary>Builds the tutorial on <paramref name="canvas"/>; returns its shade, the scene's "TutorialCanvas".</summary>
    public static GameObject Build(SceneObject canvas, GamePlay2Controller controller) =>
        TutorialShell<AnimateButton, PanelAnimation>.Build<TutorialButton>(canvas, GamePlay2Controller.TutorialCanvasName, Slides,
            Illustration, controller.ShowButtonsAfterTutorial, static (stepper, card, _) => stepper.tutorialPanel = card);

    /// <summary>The picture of each slide, made of the board's own pieces.</summary>
    static void Illustration(SceneObject slide, int index)
    {
        var kit = ArtKit.Shared;
        // The slides show the fish the player will swim with.
        var player = SceneUi.ChosenCharacter();
        switch (index)
        {
            case 0:
                Ui.Picture(slide, "Player", player, (-230f, PictureY), 0.9f);
                Ui.Picture(slide, "Arrow", kit.Icon("arrow"), (-40f, PictureY), 1f);
                Numbered(slide, "Fish", kit.GridFish(4), "1", (190f, PictureY));
                break;
            case 1:
                Numbered(slide, "Fish", kit.GridFish(9), "3", (-250f, PictureY));
                Ui.Label(slide, "Plus", "+", Look.Title, (-95f, PictureY), (120f, 140f), onWater: true);
                Ui.Picture(slide, "Player", player, (90f, PictureY), 0.8f);
                Ui.Label(slide, "Sum", "= 8", Look.Heading, (270f, PictureY), (180f, 110f), onWater: true);
                break;
            case 2:
                Ui.Picture(slide, "Player", player, (-200f, PictureY), 0.8f);
                Ui.Label(slide, "Versus", "<", Look.Title, (-20f, PictureY), (120f, 140f), onWater: true);
                Numbered(slide, "Fish", kit.GridFish(7), "9", (190f, PictureY));
                break;
            case 3:
                Ui.Picture(slide, "Half", kit.HalfItem(0), (-160f, PictureY));
                Ui.Picture(slide, "Double", kit.DoubleItem(), (160f, PictureY));
                break;
            default:
                Numbered(slide, "Boss", kit.Boss(), "2048", (0f, PictureY - 10f), BossScale, BossArt.BadgeOffset, BossNumberSize, BossArt.BadgeRadius);
                break;
        }
    }

    /// <summary>A board piece with its number on its badge, as the board shows it.</summary>
    /// <param name="badgeRadius">The badge's radius in the picture's pixels; the number shrinks to fit inside it.</param>
    static void Numbered(SceneObject slide, string name, Sprite sprite, string number, (float x, float y) at, float scale = 1f, Vector2? badge = null, int size = Look.Body, float badgeRadius = GridFishArt.BadgeRadius)
    {
        var piece = Ui.Picture(slide, name, sprite, at, scale);
        var offset = (badge ?? GridFishArt.BadgeOffset) * scale;
        var inside = 2f * badgeRadius * scale * BadgeFill;
        var label = Ui.Label(piece, "Number", number, size, (offset.X, offset.Y), (inside, inside)).gameObject.GetComponent<Text>()!;
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = size / 2;
        label.resizeTextMaxSize = size;
    }
}
