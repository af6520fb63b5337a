/*
 * Supplies the words and pictures of the level's tutorial and leaves the card itself to the shared
 * shell. Build hands the shell the slide texts and Illustrate as a callback, which draws one
 * slide's picture from its index. Texts and pictures are tied together only by position, so a
 * slide that moves in one must move in the other.
 */
using Frame;
using Level6.Art;
using Reef.Engine.Objects;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;
using Shell = Frame.Scene.TutorialShell<Level6.AnimateButton, Level6.PanelAnimation>;
using Ui = Frame.Scene.LevelUi<Level6.AnimateButton, Level6.PanelAnimation>;

namespace Level6.Scene;

/// <summary>
/// The five tutorial slides of Level 6 on the "TutorialCanvas" shade, drawn with the board's own blocks.
/// The last slide's "play" closes the card, and the level loads again without the tutorial.
/// </summary>
internal static class Level6Tutorial
{
    public const string CanvasName = "TutorialCanvas";

    const float Y = Shell.PictureY;
    const float Step = 150f;

    /// <summary>
    /// The count has to agree with the slideCount of 5 that TutorialButton passes to its base.
    /// </summary>
    static readonly (DeviceText title, DeviceText body)[] Slides =
    [
        (new("DRAG TO MATCH", "CHAIN TO MATCH"),
         new("Drag across three or more blocks of one kind, then let go.",
             "Hold Space and steer with the arrows across three or more blocks of one kind, then let go.",
             "Hold A and steer with the stick across three or more blocks of one kind, then let go.")),
        ("ONE KIND ONLY", new("Two kinds in one drag do not count. Drag back to take the last block out.",
            "Two kinds in one chain do not count. Step back to take the last block out.")),
        ("WILD PEARLS", "A pearl goes with every kind and is worth 50 points!"),
        ("BEAT THE CLOCK", "Every match fills the timer a little less. When it runs out, the run is over."),
        ("SCORE IS RINGS", "Your score becomes rings. Go for long chains!"),
    ];

    /// <summary>
    /// The wired card becomes the stepper's ClosingPanel; onPlay can stay null because
    /// TutorialButton.Close itself schedules the reload.
    /// </summary>
    public static GameObject Build(SceneObject canvas) =>
        Shell.Build<TutorialButton>(canvas, CanvasName, Slides, Illustrate, onPlay: null, wire: static (stepper, card, _) => stepper.tutorialPanel = card);

    static void Illustrate(SceneObject slide, int index)
    {
        var kit = ArtKit.Shared;
        switch (index)
        {
            case 0:
                Row(slide, [kit.HexBlock(0), kit.HexBlock(0), kit.HexBlock(0)]);
                // With Step at 150 this lands at x = 220, 70 to the right of the third block's
                // centre.
                Ui.Picture(slide, "Finger", kit.Icon("arrow"), (Step + 70f, Y - 60f), 0.8f);
                break;
            case 1:
                Row(slide, [kit.HexBlock(1), kit.HexBlock(3), kit.HexBlock(1)]);
                // The odd one out keeps its moon in sight; the cross sits on its corner.
                Ui.Picture(slide, "No", kit.Icon("close"), (50f, Y - 50f), 0.75f);
                break;
            case 2:
                Row(slide, [kit.HexBlock(2), kit.SpecialBlock(), kit.HexBlock(2)]);
                Ui.Label(slide, "Points", "+50", Frame.Look.Heading, (0f, Y + 110f), (200f, 90f), onWater: true);
                break;
            case 3:
                Ui.Picture(slide, "Clock", kit.TimerClock(), (-300f, Y));
                // Tinted with the same green SceneHelper.ResetSlider gives the real timer bar, so
                // the two match.
                Ui.Picture(slide, "Bar", kit.TimerFill(), (70f, Y), 0.8f).gameObject
                    .GetComponent<Reef.Engine.UI.Image>()!.color = PlayerInput.Green;
                break;
            // Index 4, the last slide, ends up here, as would an index without its own case.
            default:
                Ui.Picture(slide, "Rings", kit.Get("ring.pile"), (0f, Y));
                break;
        }
    }

    /// <summary>
    /// Centred for exactly three blocks: i - 1 puts them at x = -150, 0 and 150, while a fourth
    /// would land at 300 and pull the row off centre.
    /// </summary>
    static void Row(SceneObject slide, Reef.Engine.Rendering.Sprite[] blocks)
    {
        for (var i = 0; i < blocks.Length; i++)
            Ui.Picture(slide, $"Block{i + 1}", blocks[i], ((i - 1) * Step, Y), 1.1f);
    }
}
