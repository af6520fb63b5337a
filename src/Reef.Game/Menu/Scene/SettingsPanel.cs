/*
 * Builds the settings panel under a root that carries MainMenu_Settings, and returns that
 * component. The root holds two separate layers, the settings window and the question before a
 * reset, both handed to the component inactive. Each volume row pairs a Scrollbar with a
 * SettingSlider that loads and stores the volume, and each switch row gives a SettingSwitch one
 * delegate to read its setting and one to write it. Rows are placed from the top down by a running
 * y, so the order of the calls is the order on the screen.
 */
using Frame;
using MainMenu;
using Reef.Engine.Audio;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace MainMenu.Scene;

/// <summary>
/// The settings panel: a label on the left of each row and its control on the right (a volume bar or an
/// on/off switch), the fresh start at the foot, and the question that guards it.
/// </summary>
internal static class SettingsPanel
{
    const float Width = 980f;
    const float Height = 1320f;
    const float FirstRowY = 390f;
    const float RowStep = 170f;
    const float LabelX = -185f;
    const float LabelWidth = 520f;
    /// <summary>
    /// Centre of the right column: a bar 320 wide spans 105 to 425, clear of the labels, which end
    /// at -185 + 260 = 75, and inside the window's edge at 490.
    /// </summary>
    const float ControlX = 265f;
    const float ControlWidth = 320f;
    const float ControlHeight = 112f;
    const float SwitchWidth = 240f;
    const float TrackHeight = 56f;
    /// <summary>
    /// The knob's share of the bar's length: 0.22 × 320 is about 70 units.
    /// </summary>
    const float KnobShare = 0.22f;
    const float ResetY = -480f;
    const float ResetWidth = 700f;
    const float ResetHeight = 140f;

    const float ConfirmWidth = 860f;
    const float ConfirmHeight = 700f;
    const float QuestionY = 60f;
    const float ButtonsY = -190f;
    /// <summary>
    /// The two answers stand at -190 and 190, which leaves 60 units between buttons 320 wide.
    /// </summary>
    const float ButtonX = 190f;
    const float ButtonWidth = 320f;
    const float ButtonHeight = 130f;

    public static MainMenu_Settings Build(SceneObject canvas, GameObject playButton)
    {
        var root = canvas.Cover("SettingsPanel").With<MainMenu_Settings>(out var settings, s => s.playButton = playButton);
        // The window gets this layer, not root, as the object to deactivate when it has zoomed
        // out, so closing it leaves root and its component active.
        var content = root.Cover("Content");
        var window = MenuLook.Window(content, 0f, Width, Height, "SETTINGS");
        MenuLook.CloseButton(window, Width, Height, settings.OnCloseButtonClick);

        var y = FirstRowY;
        Slider(window, "MusicVolume", "MUSIC", y, AudioMix.Music).FocusFirst();
        // Each row lowers y before using it, giving 390, 220, 50, -120 and -290. A further row
        // would land at -460, on top of the reset button at -480.
        Slider(window, "EffectsVolume", "EFFECTS", y -= RowStep, AudioMix.Effects);
        // The data manager is looked up when a delegate runs, not while the panel is built.
        Switch(window, "FullScreen", "FULL SCREEN", y -= RowStep, static () => Singleton.DataManager.GetFullScreen(), static on => Singleton.DataManager.SetFullScreen(on));
        Switch(window, "PauseOnFocusLoss", "PAUSE WHEN AWAY", y -= RowStep, static () => Singleton.DataManager.GetPauseOnFocusLoss(), static on => Singleton.DataManager.SetPauseOnFocusLoss(on));
        Switch(window, "ReducedMotion", "REDUCED MOTION", y -= RowStep, static () => Singleton.DataManager.GetReducedMotion(), static on => Singleton.DataManager.SetReducedMotion(on));
        MenuLook.TextButton(window, "ResetProgress", 0f, ResetY, ResetWidth, ResetHeight, ButtonColour.Danger, "RESET PROGRESS", Look.ButtonText, settings.OnResetProgressClick, bounce: false);

        var confirm = root.Cover("Confirm");
        var question = MenuLook.Window(confirm, 0f, ConfirmWidth, ConfirmHeight, "START OVER?");
        question.Element("Question", 0f, QuestionY, ConfirmWidth - 140f, 260f)
            .Label("Rings, bought characters and games, best scores and the daily streak all go. Your settings stay.", Look.Body, Look.Navy);
        MenuLook.TextButton(question, "Reset", -ButtonX, ButtonsY, ButtonWidth, ButtonHeight, ButtonColour.Danger, "RESET", Look.ButtonText, settings.OnConfirmResetClick, bounce: false);
        // Focus starts on the answer that keeps the progress, so a key pressed at once does not
        // reset it.
        MenuLook.TextButton(question, "Keep", ButtonX, ButtonsY, ButtonWidth, ButtonHeight, ButtonColour.Secondary, "KEEP", Look.ButtonText, settings.OnKeepProgressClick, bounce: false).FocusFirst();

        // Only the two layers are switched off; root stays as it is, so either can be shown
        // without the other.
        settings.content = content.Inactive().gameObject;
        settings.confirm = confirm.Inactive().gameObject;
        return settings;
    }

    /// <summary>
    /// Shares its y with the control, and its left-aligned text starts at -185 - 260 = -445 in each
    /// row.
    /// </summary>
    static void Label(SceneObject window, string name, string text, float y) =>
        window.Element(name + " Label", LabelX, y, LabelWidth, Look.Body * 1.5f).Label(text, Look.Body, Look.Navy, align: TextAnchor.MiddleLeft);

    /// <summary>A volume bar: a grey track, its teal fill as long as the volume, and an orange knob to drag.</summary>
    static SceneObject Slider(SceneObject window, string name, string text, float y, AudioMix mix)
    {
        Label(window, name, text, y);
        // A border of half the height, 28 units, keeps the round ends unstretched.
        var track = window.Element(name, ControlX, y, ControlWidth, TrackHeight)
            .Sliced(MenuLook.Art.Get("panel.pill"), TrackHeight / 2f, hits: true);
        var fill = track.Cover("Fill").Sliced(MenuLook.Art.Button(ButtonColour.Secondary), TrackHeight / 2f);
        var area = track.Cover("Area");
        var knob = area.Cover("Knob").Picture(MenuLook.Art.RoundButton(ButtonColour.Primary));
        // Added before SettingSlider, which needs the finished bar: its Awake subscribes to the
        // bar's onValueChanged.
        track.With<Scrollbar>(out var bar, b =>
        {
            b.size = KnobShare;
            b.handleRect = knob.gameObject.GetComponent<RectTransform>();
        });
        track.With<SettingSlider>(s =>
        {
            s.mix = mix;
            s.bar = bar;
            // SettingSlider moves this rectangle's right anchor to the volume, so 0.5 fills half
            // the track.
            s.fill = fill.gameObject.GetComponent<RectTransform>()!;
        });
        return track;
    }

    /// <summary>An on/off switch: a grey "OFF" face, and over it the teal "ON" face while the setting is on.</summary>
    static void Switch(SceneObject window, string name, string text, float y, Func<bool> read, Action<bool> write)
    {
        Label(window, name, text, y);
        // The tap action needs the component, but the component needs the button to sit on. The
        // lambda captures this variable and reads it only on a tap, after the With call below has
        // filled it.
        SettingSwitch? setting = null;
        var control = MenuLook.TextButton(window, name, ControlX, y, SwitchWidth, ControlHeight, ButtonColour.Disabled, "OFF", Look.ButtonText, () => setting!.Flip(), bounce: false);
        // Same size and centre as the button, so it hides the "OFF" face. A badge takes no taps,
        // so the button still gets them while this face is shown.
        var on = MenuLook.Badge(control, "On", 0f, 0f, SwitchWidth, ControlHeight, ButtonColour.Secondary, "ON", Look.ButtonText);
        control.With<SettingSwitch>(out setting, s =>
        {
            s.onFace = on.gameObject;
            s.read = read;
            s.write = write;
        });
    }
}
