using Frame;
using Frame.Scene;
using Level2.Art;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

using Shell = Frame.Scene.TutorialShell<Level2.AnimateButton, Level2.PanelAnimation>;
using Ui = Frame.Scene.LevelUi<Level2.AnimateButton, Level2.PanelAnimation>;

namespace Level2.Scene;

/// <summary>
/// The three tutorial slides of Level 2 on the "TutorialCanvas" shade, each picturing the player's own fish:
/// the bricks close, the moves, the safe gap. The shade hides itself when the tutorial was already seen.
/// </summary>
internal static class Level2Tutorial
{
    public const string Name = "TutorialCanvas";
    const float PictureY = Shell.PictureY;

    /// <summary>One stone of the mini columns, in canvas pixels: seven rows fit between the title and the text.</summary>
    const float StoneSize = 44f;

    static readonly (DeviceText title, DeviceText body)[] Slides =
    [
        ("FIND THE GAP", "After the count-down the bricks come down. The lit gap stops short: stand in it!"),
        ("MOVE", new("Tap the left or right half of the screen (or press ← →) to move one column.",
            "Press ← or → to move one column.",
            "Press the d-pad left or right to move one column.")),
        ("KEEP GOING", "Every drop you survive wins 5 rings. A brick on your head ends the run."),
    ];

    /// <summary>Builds the tutorial on <paramref name="canvas"/>; returns its shade.</summary>
    public static GameObject Build(SceneObject canvas)
    {
        var shade = Shell.Build<TutorialButton>(canvas, Name, Slides, Illustration, null, static (stepper, _, shade) => stepper.panel = shade);
        shade.AddComponent<HideTutorialCanvas>();
        return shade;
    }

    static void Illustration(SceneObject slide, int index)
    {
        var kit = ArtKit.Shared;
        var fish = SceneUi.ChosenCharacter();
        switch (index)
        {
            case 0:
                // Three open columns as the count-down shows them: the middle one's gap is a stone taller and
                // lit with the same sign as in the game, and the fish waits in it.
                foreach (var (x, gap) in new[] { (-200f, 1), (0f, 2), (200f, 1) })
                    Column(slide, kit, x, gap);
                slide.Element("Safe", 0f, ColumnBottom + (GapFrom + 0.5f) * StoneSize, 2f * StoneSize, 2f * StoneSize).Picture(kit.SafeGap());
                Ui.Picture(slide, "Player", fish, (0f, ColumnBottom + (GapFrom + 0.5f) * StoneSize), 0.3f);
                break;
            case 1:
                Ui.Picture(slide, "Left", kit.Icon("arrow"), (-220f, PictureY), 1f).Scaled(-1f, 1f);
                Ui.Picture(slide, "Player", fish, (0f, PictureY), 0.8f);
                Ui.Picture(slide, "Right", kit.Icon("arrow"), (220f, PictureY), 1f);
                break;
            default:
                Ui.Picture(slide, "Player", fish, (-210f, PictureY), 0.7f);
                Ui.Picture(slide, "Ring", kit.Get("ring.big"), (-10f, PictureY), 0.8f);
                Ui.Label(slide, "Plus", "+5", Look.Title, (190f, PictureY - 10f), (200f, 140f), onWater: true);
                break;
        }
    }

    /// <summary>The middle of the lowest stone: the columns stand from just above the slide's text to just under its title.</summary>
    const float ColumnBottom = PictureY - 3f * StoneSize;
    const int GapFrom = 2;

    /// <summary>A mini column of short stones from the bottom of the picture to its top, open for <paramref name="gap"/> stones above the second.</summary>
    static void Column(SceneObject slide, ArtKit kit, float x, int gap)
    {
        var sheet = kit.Stones();
        var stone = new Sprite("level2.stone.mini", sheet.texture, Rect(StoneArt.Short(1)), new System.Numerics.Vector2(0.5f, 0.5f));
        const int Tall = 7;
        for (var row = 0; row < Tall; row++)
        {
            if (row >= GapFrom && row < GapFrom + gap)
                continue;
            foreach (var side in new[] { -0.5f, 0.5f })
                Ui.Picture(slide, "Stone", stone, (x + side * StoneSize, ColumnBottom + row * StoneSize), StoneSize / stone.rect.width);
        }
    }

    static RectInt Rect(SkiaSharp.SKRectI cell) => new(cell.Left, cell.Top, cell.Width, cell.Height);
}
