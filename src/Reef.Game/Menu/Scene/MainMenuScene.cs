/*
 * Builds the whole menu in code, once per call to Build: it creates the objects, hangs components
 * on them and fills in the references those components need at run time. The order of calls
 * matters, since later steps use what earlier ones return. The speech bubble comes first because
 * the panels take it, the panels come before the buttons that open them, and the settings follow
 * MainButtons because they watch its play button. References that cannot be given at creation,
 * such as the exit button's panel and the gear, are filled in afterwards.
 */
using System.Numerics;
using Frame;
using MainMenu;
using Reef.Engine.Animation;
using Reef.Engine.UI;
using Reef.Engine.Objects;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace MainMenu.Scene;

/// <summary>
/// The menu hub: the title over the living water, the ring total, play, players, daily reward, sound,
/// settings, rate, share, privacy and exit, with the level, character, daily-reward and settings panels,
/// the fish's speech bubble and the exit confirmation. Places are canvas pixels from the screen's centre (1080 × 1920).
/// </summary>
internal static class MainMenuScene
{
    /// <summary>Below the advert banner's strip (110 pixels) across the top of the screen.</summary>
    const float TopBarY = 770f;
    const float RingPillX = -300f;
    const float RingPillWidth = 380f;
    const float RingPillHeight = 116f;
    const float SoundX = 430f;
    const float SoundSize = 150f;
    /// <summary>
    /// One button width plus a gap of 24 left of the sound button: 430 - 150 - 24 = 256.
    /// </summary>
    const float GearX = SoundX - SoundSize - 24f;

    const float TitleY = 480f;
    const float TitleWidth = 940f;
    const float TitleHeight = 414f;
    const float TitleBob = 14f;
    const float TitleBobSeconds = 3.2f;

    const float PlayY = 80f;
    const float PlayWidth = 560f;
    const float PlayHeight = 204f;

    const float RowY = -205f;
    const float RowX = 300f;
    const float RowSize = 200f;
    const float RowLabelDrop = 150f;
    const float HeadSize = 132f;
    /// <summary>
    /// With half the dot's size, 74 + 36 = 110, so the dot sticks out 10 past the button's half
    /// width of 100.
    /// </summary>
    const float RedDotOffset = 74f;
    const float RedDotSize = 72f;

    const float SmallRowY = -500f;
    const float SmallRowStep = 220f;
    const float SmallSize = 140f;
    const float SmallLabelDrop = 112f;

    /// <param name="levels">The mini-games on the level panel, in menu order.</param>
    public static void Build(IReadOnlyList<LevelEntry> levels)
    {
        var showFishes = MenuBackdrop.Build();
        SceneObject.Create("Music").With<BackgroundMusic>();

        var menu = SceneUi.Canvas("Menu Canvas", 10);
        var top = SceneUi.Canvas("Top Canvas", 20);
        var bubble = FishBubble.Build(top);
        menu.With<FakeButtonsClick>(out var placeholders, f => f.fishMessage = bubble);

        // The clip sets absolute positions, so its keys repeat TitleY: 480, up to 494 at 1.6 s,
        // back to 480 at 3.2 s. Equal first and last keys let the loop restart without a jump.
        menu.Element("Title", 0f, TitleY, TitleWidth, TitleHeight)
            .Picture(MenuLook.Art.Get("menu.title"))
            .With<Animator>(a => a.AddState(new AnimationClip("Bob", TitleBobSeconds, loop: true)
                .Position("", (0f, new Vector3(0f, TitleY, 0f)), (TitleBobSeconds / 2f, new Vector3(0f, TitleY + TitleBob, 0f)), (TitleBobSeconds, new Vector3(0f, TitleY, 0f)))));
        // The main buttons come before the panels, so an open panel lies over them.
        var buttons = menu.Element("MenuButtons", 0f, 0f, 1080f, 1920f).Focusable();
        var levelPanel = LevelPanel.Build(menu, bubble, levels);
        levelPanel.GetComponent<MainMenu_SelectLevel>()!.topBar = top.gameObject;
        var players = PlayersPanel.Build(menu, bubble, showFishes, placeholders);
        var reward = DailyRewardPanel.Build(menu, bubble);
        menu.With<ShowLevelsPanel>(s => s.levelsPanel = levelPanel);
        // Adds the MenuButtons component and sets its playButton; the lines below read both, so
        // this call cannot move after them.
        MainButtons(buttons, levelPanel, players, reward, placeholders);

        var playButton = buttons.gameObject.GetComponent<MenuButtons>()!.playButton;
        // The settings take an active play button as the sign that no panel covers the menu,
        // because MenuButtons.Hide switches it off.
        var settings = SettingsPanel.Build(menu, playButton);
        // Sets settings.gear, which the settings' Update reads every frame without a null check.
        TopBar(top, settings);
        // The sound switch and the gear hang on the top canvas, outside the button group, so the
        // group's focus scope has to be told about them.
        buttons.gameObject.GetComponent<FocusScope>()!.Include(top.transform);
        var exit = ExitPanel.Build(top);
        buttons.gameObject.GetComponentInChildren<MainMenu_ExitButton>(includeInactive: true)!.exitPanel = exit;
        // For the exit question and the settings the list holds the content, not the component's
        // own object: that object stays active to hear its key while closed, and listing it would
        // count as a panel that is open for good. A panel left out of this list would not hold the
        // main buttons back.
        GameObject[] panels = [levelPanel, players, reward.canvasPanel, reward.smallPricePanel, exit.content, settings.content];
        buttons.gameObject.GetComponent<MenuButtons>()!.panels = panels;
        menu.With<AttractMode>(a =>
        {
            // The same array that MenuButtons holds, so replacing an element changes it for both.
            a.panels = panels;
            a.levels = levels;
        });
    }

    static void MainButtons(SceneObject group, GameObject levels, GameObject players, MainMenu_CheckRewardTime reward, FakeButtonsClick placeholders)
    {
        var play = group.Element("PlayButton", 0f, PlayY, PlayWidth, PlayHeight)
            .Sliced(MenuLook.Art.Button(ButtonColour.Primary), 52f, hits: true)
            .With<MainMenu_AnimateButton>()
            .With<MainMenu_PlayButton>(out var playButton, p => p.selectLevel = levels);
        // The component is given the level panel, whatever the handler's name suggests.
        play.Tap(playButton.ShowSelectPlayerPanel).FocusFirst();
        play.Element("Icon", -150f, 8f, 110f, 110f).Picture(MenuLook.Art.Icon("play"));
        play.Element("Text", 50f, 8f, 300f, 120f).Label("PLAY", Look.Heading, MenuLook.White, Look.Navy);
        group.With<MenuButtons>(m => m.playButton = play.gameObject);

        // No icon here, because the character heads added below serve as the button's picture.
        var playersButton = MenuLook.RoundFace(group, "PlayersButton", -RowX, RowY, RowSize, ButtonColour.Secondary, null)
            .With<PlayersButton>(out var chooser, p => p.selectPlayer = players);
        playersButton.Tap(chooser.OnButtonClick);
        var faces = new GameObject[ArtKit.Characters.Count];
        for (var i = 0; i < faces.Length; i++)
        {
            var name = ArtKit.Characters[i];
            // The heads lie on one another at the same spot. PlayersButton.ChangePlayer shows the
            // one whose tag equals the active player's name, so the tag must stay that exact name.
            faces[i] = playersButton.Element(name, 0f, 6f, HeadSize, HeadSize).Picture(MenuLook.Art.CharacterHead(name)).Tagged(name).gameObject;
        }
        chooser.players = faces;
        chooser.redDot = playersButton.Element("RedDot", RedDotOffset, RedDotOffset, RedDotSize, RedDotSize).Picture(MenuLook.Art.Get("menu.newdot")).gameObject;
        RowLabel(group, -RowX, "PLAYERS");

        MenuLook.RoundButton(group, "RewardButton", 0f, RowY, RowSize, ButtonColour.Primary, "gift", reward.OnRewardButtonClick);
        RowLabel(group, 0f, "DAILY");
        MenuLook.RoundButton(group, "OptionButton", RowX, RowY, RowSize, ButtonColour.Secondary, "lock", placeholders.OnOptionButtonClick);
        RowLabel(group, RowX, "EXTRAS");

        SmallButton(group, 0, "RateButton", "rate", "RATE", ButtonColour.Secondary)
            .With<MainMenu_RateButton>(out var rate).Tap(rate.goToRateGame);
        SmallButton(group, 1, "ShareButton", "share", "SHARE", ButtonColour.Secondary)
            .With<MainMenu_ShareButton>(out var share).Tap(share.shareGame);
        // The manager is looked up at the tap, not while the scene is being built.
        SmallButton(group, 2, "PrivacyButton", "privacy", "PRIVACY", ButtonColour.Secondary)
            .Tap(static () => Singleton.AdsManager.OnGdprClick());
        SmallButton(group, 3, "ExitButton", "exit", "EXIT", ButtonColour.Danger)
            .With<MainMenu_ExitButton>(out var exit).Tap(exit.ExitGame);
    }

    static void RowLabel(SceneObject group, float x, string text) =>
        MenuLook.WaterLabel(group, text + " Label", x, RowY - RowLabelDrop, RowSize + 80f, text, Look.Small);

    /// <summary>One of the four small buttons along the bottom, counted from the left.</summary>
    static SceneObject SmallButton(SceneObject group, int slot, string name, string icon, string label, ButtonColour colour)
    {
        // Centres four slots on the screen: 0 to 3 give -330, -110, 110 and 330.
        var x = (slot - 1.5f) * SmallRowStep;
        MenuLook.WaterLabel(group, name + " Label", x, SmallRowY - SmallLabelDrop, SmallRowStep, label, Look.Small);
        // Returned without a tap handler, so the caller can add the component first and then bind
        // the tap to its method.
        return MenuLook.RoundFace(group, name, x, SmallRowY, SmallSize, colour, icon);
    }

    static void TopBar(SceneObject top, MainMenu_Settings settings)
    {
        var pill = top.Element("RingScore", RingPillX, TopBarY, RingPillWidth, RingPillHeight).Picture(MenuLook.Art.Get("panel.pill"));
        pill.Element("Ring", -RingPillWidth / 2f + 62f, 0f, 84f, 84f).Picture(MenuLook.Art.Get("ring"));
        var total = pill.Element("Total", 40f, 2f, RingPillWidth - 150f, 90f).Label("0", Look.ButtonText, Look.Gold, Look.Navy);
        pill.With<MainMenu_RingScore>(r => r.score = total.gameObject);

        // The switch shows its first child while the sound is off and its second while it is on.
        var sound = MenuLook.RoundFace(top, "SoundButton", SoundX, TopBarY, SoundSize, ButtonColour.Secondary, "sound.off");
        // MainMenu_SoundButton finds the two icons by child index, so this one must directly
        // follow the "off" icon, with no other child before either.
        MenuLook.Icon(sound, "On", SoundSize, "sound.on");
        sound.With<MainMenu_SoundButton>(out var switcher, s => s.soundButton = sound.gameObject).Tap(switcher.SoundOnOff);
        settings.gear = MenuLook.RoundButton(top, "SettingsButton", GearX, TopBarY, SoundSize, ButtonColour.Secondary, "settings", settings.OnGearClick).gameObject;
    }
}
