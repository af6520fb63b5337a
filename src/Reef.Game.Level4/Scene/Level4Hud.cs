using Frame;
using Level4.Art;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

using Ui = Frame.Scene.LevelUi<Level4.AnimateButton, Level4.PanelAnimation>;

namespace Level4.Scene;

/// <summary>
/// What Level 4 shows over the shared screens: the lives display under the ring counter, the two steering
/// controls in the bottom corners and the three power-up buttons between them, each with its count-down,
/// its "working" glow and the advert badge of a locked power-up.
/// </summary>
internal sealed class Level4Hud
{
    const float Margin = 40f;
    const float LivesRow = -290f;
    const float HeartSpacing = 100f;
    const float HeartScale = 0.7f;

    const float SteerSize = 270f;
    const float SteerX = 190f;
    const float SteerY = 200f;
    const float SteerRest = 0.9f;

    const float PowerSpacing = 150f;
    const float PowerY = 150f;
    const float PowerScale = 0.8f;

    /// <summary>The countdown's navy copy sits this far down and right of the white one, as a shadow.</summary>
    const float CountShadow = 5f;

    static readonly (float x, float y) TopLeft = (0f, 1f);
    static readonly (float x, float y) BottomLeft = (0f, 0f);
    static readonly (float x, float y) BottomRight = (1f, 0f);
    static readonly (float x, float y) BottomMiddle = (0.5f, 0f);
    static readonly Color CountDim = new(0.04f, 0.1f, 0.19f, 0.3f);

    /// <summary>
    /// How far down from the top of the screen the HUD's top block reaches (the bottom of the lives display,
    /// below the ring counter and the sound and pause controls), in screen pixels.
    /// </summary>
    public const float TopBlockDepth = -LivesRow + PillHeight / 2f;
    const float PillHeight = 110f;

    /// <summary>Where the middle heart of the lives display shows on the screen; the heart flights aim for it.</summary>
    public static readonly (float x, float y) HeartsOnScreen = (Margin + 180f, 1920f + LivesRow);

    public sealed record PowerButton(GameObject Button, GameObject On, Text Black, Text White, GameObject Badge);

    public GameObject LifePanel { get; }
    public GameObject[] Lives { get; }
    public GameObject DirectionButtons { get; }
    public GameObject LeftButton { get; }
    public GameObject RightButton { get; }
    public PowerButton Magnet { get; }
    public PowerButton Ray { get; }
    public PowerButton Time { get; }

    public Level4Hud(SceneObject canvas, ObjectsSpawner spawner)
    {
        var kit = ArtKit.Shared;
        var pill = kit.Get("panel.pill");
        var lives = SceneObject.Under(canvas.transform, "LifePanel").With<Image>(i => i.sprite = pill)
            .Rect(TopLeft, (Margin + pill.rect.width / 2f, LivesRow), (pill.rect.width, pill.rect.height));
        Lives = new GameObject[Player.MaxLives];
        for (var i = 0; i < Lives.Length; i++)
            Lives[i] = Ui.Picture(lives, "Life" + (i + 1), kit.Level4("heart"), ((i - 1) * HeartSpacing, 4f), HeartScale).gameObject;
        LifePanel = lives.gameObject;

        var arrows = SceneObject.Under(canvas.transform, "DirectionButtons").Stretch();
        LeftButton = Steer(arrows, TapControls.LeftName, BottomLeft, SteerX, -1f);
        RightButton = Steer(arrows, TapControls.RightName, BottomRight, -SteerX, 1f);
        DirectionButtons = arrows.gameObject;

        // With the steering controls, so the tutorial hides them too.
        Magnet = Power(arrows, "Magnet Button", "magnet", -PowerSpacing, spawner.MagnetClick);
        Ray = Power(arrows, "Ray Button", "ray", 0f, spawner.rayClick);
        Time = Power(arrows, "Time Button", "time", PowerSpacing, spawner.timeClick);
    }

    /// <summary>A steering control: the arrow on an orange round button, the left one the mirror of the right.</summary>
    static GameObject Steer(SceneObject parent, string name, (float x, float y) corner, float x, float mirror)
    {
        var kit = ArtKit.Shared;
        var node = SceneObject.Under(parent.transform, name)
            .With<Image>(i => i.sprite = kit.RoundButton(ButtonColour.Primary))
            .Rect(corner, (x, SteerY), (SteerSize, SteerSize * 180f / 170f))
            .Scaled(mirror * SteerRest, SteerRest)
            .With<TapControls>();
        Ui.Picture(node, "Arrow", kit.Icon("arrow"), (0f, Look.ButtonFace * 2f), 1.5f);
        return node.gameObject;
    }

    static PowerButton Power(SceneObject parent, string name, string art, float x, Action click)
    {
        var kit = ArtKit.Shared;
        var picture = kit.Level4("power." + art);
        var node = SceneObject.Under(parent.transform, name)
            .With<Image>(i => i.sprite = picture)
            .Rect(BottomMiddle, (x, PowerY), (picture.rect.width * PowerScale, picture.rect.height * PowerScale))
            .With<AnimateButton>()
            .With<Button>(b =>
            {
                b.pressedScale = Look.PressedScale;
                b.onClick.AddListener(click);
            });
        // The count-down must be the button's first child: the spawner shows and hides it there.
        var count = SceneObject.Under(node.transform, "CountDown").Stretch();
        SceneObject.Under(count.transform, "Dim").With<Image>(i =>
        {
            i.sprite = kit.RoundButton(ButtonColour.Disabled);
            i.color = CountDim;
            i.raycastTarget = false;
        }).Stretch();
        var black = Ui.Label(count, "CTB", "60", Look.Heading, (CountShadow, Look.ButtonFace - CountShadow), (160f, 100f)).gameObject.GetComponent<Text>()!;
        var white = Ui.Label(count, "CTW", "60", Look.Heading, (0f, Look.ButtonFace), (160f, 100f)).gameObject.GetComponent<Text>()!;
        white.color = Color.white;
        count.Inactive();
        var on = Ui.Picture(node, "On", kit.Level4("glow"), (0f, Look.ButtonFace), 0.85f).Inactive().gameObject;
        // Not "Advert": that is the name of the advert card's own canvas, which the bots look for.
        var badge = Ui.Picture(node, "AdvertBadge", kit.Level4("badge"), (58f, 62f), 0.8f).gameObject;
        return new PowerButton(node.gameObject, on, black, white, badge);
    }
}
