using System.Numerics;
using Level1.Art;
using Level1;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace Level1.Scene;

/// <summary>
/// The five tutorial slides of Level 1 on the "TutorialCanvas" shade. Slides one to four carry a "next"
/// button; the last carries "play", which also brings the game's buttons back
/// (<see cref="GamePlay2Controller.ShowButtonsAfterTutorial"/>). The slide card zooms out and closes the shade
/// when the tutorial ends.
/// </summary>
internal static class Level1Tutorial
{
    // The slide frame's picture window spans about y = -160 (its sand) to +510 of the card; the button sits
    // on the cream below it.
    const float PictureY = 205f;
    const float TitleY = 420f;
    const float BodyY = -45f;
    const float ButtonY = -390f;
    static readonly (float w, float h) TitleBox = (760f, 100f);
    static readonly (float w, float h) BodyBox = (740f, 170f);
    const float BossScale = 0.62f;
    const int BossNumberSize = 24;

    static readonly (string title, string body)[] Slides =
    [
        ("TAP A FISH", "Your fish swims to the neighbour you tap: up, down, left or right."),
        ("EAT SMALLER", "A smaller number is eaten and added to yours. Every meal wins 5 rings."),
        ("BEWARE!", "A fish with the same number or a bigger one eats you!"),
        ("HALF & DOUBLE", "A half bubble halves your number, a double star doubles it."),
        ("BEAT THE BOSS", "Follow 1, 2, 4, 8 … to grow bigger than the boss and double your rings!"),
    ];

    /// <summary>Builds the tutorial on <paramref name="canvas"/>; returns its shade, the scene's "TutorialCanvas".</summary>
    public static GameObject Build(SceneObject canvas, GamePlay2Controller controller)
    {
        var shade = Level1Ui.Shade(canvas, GamePlay2Controller.TutorialCanvasName);
        var card = Level1Ui.Card(shade, "slide.frame", (0f, 0f));
        var slides = new GameObject[Slides.Length];
        var last = Slides.Length - 1;
        card.With<TutorialButton>(out var stepper, t => t.tutorialPanel = card.gameObject);
        for (var i = 0; i < Slides.Length; i++)
        {
            var (title, body) = Slides[i];
            var slide = SceneObject.Under(card.transform, $"Slide{i + 1}").Stretch();
            Level1Ui.Label(slide, "Title", title, Level1Ui.Heading, (0f, TitleY), TitleBox, onWater: true);
            Illustration(slide, i);
            Level1Ui.Label(slide, "Body", body, Level1Ui.Body, (0f, BodyY), BodyBox, onWater: true);
            Action click = stepper.OnButtonClick;
            if (i == last)
                click += controller.ShowButtonsAfterTutorial;
            Level1Ui.Button(slide, i < last ? "Next" : "Play", ButtonColour.Primary, (0f, ButtonY), click, i < last ? "NEXT" : "PLAY", i < last ? "arrow" : "play");
            if (i > 0)
                slide.Inactive();
            slides[i] = slide.gameObject;
        }
        stepper.slides = slides;
        return shade.gameObject;
    }

    /// <summary>The picture of each slide, made of the board's own pieces.</summary>
    static void Illustration(SceneObject slide, int index)
    {
        var kit = ArtKit.Shared;
        // The slides show the fish the player will swim with.
        var chosen = Singleton.DataManager is { } data ? data.GetActivePlayer() : ArtKit.Characters[0];
        var player = kit.Character(ArtKit.Characters.Contains(chosen) ? chosen : ArtKit.Characters[0]);
        switch (index)
        {
            case 0:
                Level1Ui.Picture(slide, "Player", player, (-230f, PictureY), 0.9f);
                Level1Ui.Picture(slide, "Arrow", kit.Icon("arrow"), (-40f, PictureY), 1f);
                Numbered(slide, "Fish", kit.GridFish(4), "1", (190f, PictureY));
                break;
            case 1:
                Numbered(slide, "Fish", kit.GridFish(9), "3", (-250f, PictureY));
                Level1Ui.Label(slide, "Plus", "+", Level1Ui.Title, (-95f, PictureY), (120f, 140f), onWater: true);
                Level1Ui.Picture(slide, "Player", player, (90f, PictureY), 0.8f);
                Level1Ui.Label(slide, "Sum", "= 8", Level1Ui.Heading, (270f, PictureY), (180f, 110f), onWater: true);
                break;
            case 2:
                Level1Ui.Picture(slide, "Player", player, (-200f, PictureY), 0.8f);
                Level1Ui.Label(slide, "Versus", "<", Level1Ui.Title, (-20f, PictureY), (120f, 140f), onWater: true);
                Numbered(slide, "Fish", kit.GridFish(7), "9", (190f, PictureY));
                break;
            case 3:
                Level1Ui.Picture(slide, "Half", kit.HalfItem(0), (-160f, PictureY));
                Level1Ui.Picture(slide, "Double", kit.DoubleItem(), (160f, PictureY));
                break;
            default:
                Numbered(slide, "Boss", kit.Boss(), "2048", (0f, PictureY - 10f), BossScale, BossArt.BadgeOffset, BossNumberSize);
                break;
        }
    }

    /// <summary>A board piece with its number on its badge, as the board shows it.</summary>
    static void Numbered(SceneObject slide, string name, Sprite sprite, string number, (float x, float y) at, float scale = 1f, Vector2? badge = null, int size = Level1Ui.Body)
    {
        var piece = Level1Ui.Picture(slide, name, sprite, at, scale);
        var offset = (badge ?? GridFishArt.BadgeOffset) * scale;
        Level1Ui.Label(piece, "Number", number, size, (offset.X, offset.Y), (100f, 60f));
    }
}
