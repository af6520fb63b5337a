/*
 * Builds the tutorial panel on the level's canvas from a common shell, a table of slide texts and
 * a callback that draws the pictures. Build passes Slides and Illustrate to the shell, and
 * Illustrate picks the drawing by slide index. The order of the table and the cases of the switch
 * must therefore stay matched.
 */
using Frame;
using Frame.Scene;
using Level4.Art;
using Reef.Engine.Objects;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

using Ui = Frame.Scene.LevelUi<Level4.AnimateButton, Level4.PanelAnimation>;

namespace Level4.Scene;

/// <summary>The four tutorial slides of the descent; the last one's "play" starts the level over without them.</summary>
internal static class Level4Tutorial
{
    public const string PanelName = "TutorialPanel";
    const float Y = TutorialShell<AnimateButton, PanelAnimation>.PictureY;

    /// <summary>
    /// Where a text names controls it has three wordings: touch, keyboard and gamepad. A plain
    /// string serves all devices. Keys and the 20 s are typed in by hand, so they must be kept in
    /// step with the real bindings and durations.
    /// </summary>
    static readonly (DeviceText title, DeviceText body)[] Slides =
    [
        ("STEER", new("Hold the arrows to swim left or right and drop off the ledge.",
            "Hold ← or → to swim left or right and drop off the ledge.",
            "Hold the d-pad or the stick to swim left or right and drop off the ledge.")),
        ("KEEP SINKING", "The view sinks ever faster: never touch the spiky strip at the top!"),
        ("RINGS & HEARTS", "Grab the rings on the ledges. Each heart gives a life back, up to three."),
        ("POWER-UPS", new("Magnet, ray and time help for 20 s. Watch a video to unlock each one.",
            "Magnet (1), ray (2) and time (3) help for 20 s. Watch a video to unlock each one.",
            "Magnet (X), ray (Y) and time (RB) help for 20 s. Watch a video to unlock each one.")),
    ];

    /// <summary>
    /// The final callback gives the TutorialButton stepper the card as its panel.
    /// </summary>
    public static GameObject Build(SceneObject canvas) =>
        TutorialShell<AnimateButton, PanelAnimation>.Build<TutorialButton>(canvas, PanelName, Slides, Illustrate, null,
            (stepper, card, _) => stepper.panel = card);

    /// <summary>
    /// Positions are offsets around Y, the shell's picture height, so a drawing moves as a whole if
    /// that changes.
    /// </summary>
    static void Illustrate(SceneObject slide, int index)
    {
        var kit = ArtKit.Shared;
        var player = SceneUi.ChosenCharacter();
        switch (index)
        {
            case 0:
                Ui.Picture(slide, "Ledge", kit.Level4("platform"), (-60f, Y - 90f), 1f);
                Ui.Picture(slide, "Player", player, (-60f, Y + 40f), 0.6f);
                Ui.Picture(slide, "Arrow", kit.Icon("arrow"), (190f, Y + 40f), 1.2f);
                break;
            case 1:
                Ui.Picture(slide, "Spikes", kit.Level4("spikes"), (0f, Y + 110f), 0.7f);
                Ui.Picture(slide, "Player", player, (-120f, Y - 40f), 0.55f);
                // The arrow is drawn pointing right, so a turn of -90 degrees, clockwise, makes it
                // point down.
                Ui.Picture(slide, "Down", kit.Icon("arrow"), (120f, Y - 40f), 1.2f).Turned(-90f);
                break;
            case 2:
                Ui.Picture(slide, "Ring", kit.Get("ring.big"), (-170f, Y), 0.8f);
                Ui.Picture(slide, "Rings", kit.Get("ring.pile"), (30f, Y), 0.5f);
                Ui.Picture(slide, "Heart", kit.Level4("heart"), (220f, Y), 1.1f);
                break;
            // Index 3, the power-ups, lands here, and so would any slide added after it without a
            // case of its own.
            default:
                Ui.Picture(slide, "Magnet", kit.Level4("power.magnet"), (-200f, Y), 1f);
                Ui.Picture(slide, "Ray", kit.Level4("power.ray"), (0f, Y), 1f);
                Ui.Picture(slide, "Time", kit.Level4("power.time"), (200f, Y), 1f);
                break;
        }
    }
}
