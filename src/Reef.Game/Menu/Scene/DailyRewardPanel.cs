using System.Numerics;
using Frame;
using MainMenu;
using Reef.Engine.Animation;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace MainMenu.Scene;

/// <summary>
/// The daily reward: ten day tiles that pop in one after the other (a green glow behind a day that can be
/// claimed, a check mark on a claimed one), the count-down, the claim/close button, and the prize pop-up
/// where the gift opens into "500 RINGS" with fireworks.
/// </summary>
internal static class DailyRewardPanel
{
    const float WindowY = 10f;
    const float Width = 980f;
    const float Height = 1120f;
    const int Columns = 5;
    const float TileWidth = 170f;
    const float TileHeight = 204f;
    const float TileStepX = 182f;
    const float TopRowY = 250f;
    /// <summary>
    /// Two rows fit, at y = 250 and y = 0. An eleventh day would start a third row at y = -250,
    /// across the status line and the claim button.
    /// </summary>
    const float RowStep = 250f;
    const float GlowGrow = 1.12f;
    const float MarkSize = 96f;

    /// <summary>A day tile is solid this far in from its edges, past its rounded corners.</summary>
    const float TileOpaqueInset = 16f;
    /// <summary>The day's name on its tile's band: readable still in the smallest window (800×600 shows it about 10 px high).</summary>
    const int DayLabel = 34;
    const float DayLabelY = TileHeight * 0.29f;
    const float StatusY = -150f;
    const float ClaimY = -320f;
    const float TilePopStart = 0.25f;
    const float TilePopStep = 0.06f;
    const float TilePop = 0.22f;

    const float PrizeWidth = 780f;
    const float PrizeHeight = 820f;
    const float GiftSize = 330f;
    const float PrizeRingSize = 200f;
    const float PrizeTextY = -150f;
    const float PrizeCloseY = -300f;

    /// <summary>No glow: a day that cannot be claimed yet shows its tile as it is.</summary>
    static readonly Color NoGlow = new(1f, 1f, 1f, 0f);

    public static MainMenu_CheckRewardTime Build(SceneObject canvas, GameObject fishMessage)
    {
        canvas.Element("DailyReward", 0f, 0f, 0f, 0f).With<MainMenu_CheckRewardTime>(out var reward);
        var root = canvas.Cover("DailyRewardPanel");
        var window = MenuLook.Window(root, WindowY, Width, Height, "DAILY REWARD");
        reward.bigCanvas = window.gameObject.GetComponent<PanelAnimation>()!;
        var days = window.Element("Days", 0f, 0f, Width, Height);
        var tiles = new GameObject[reward.maxDaysRewards];
        var marks = new GameObject[reward.maxDaysRewards];
        var appear = new AnimationClip("Appear");
        for (var i = 0; i < tiles.Length; i++)
        {
            var name = "Day " + (i + 1);
            var tile = days.Element(name, (i % Columns - Columns / 2) * TileStepX, TopRowY - i / Columns * RowStep, TileWidth, TileHeight);
            tiles[i] = tile.gameObject;
            // The glow is the tile's own image: the day turns it green when it can be claimed.
            tile.Picture(MenuLook.Art.DayTile(DayTileState.Normal), NoGlow)
                .transform.localScale = new Vector3(GlowGrow, GlowGrow, 1f);
            tile.Element("Tile", 0f, 0f, TileWidth / GlowGrow, TileHeight / GlowGrow).Picture(MenuLook.Art.DayTile(DayTileState.Normal), opaqueInset: TileOpaqueInset);
            MenuLook.WaterLabel(tile, "Day", 0f, DayLabelY, TileWidth, "DAY " + (i + 1), DayLabel);
            marks[i] = tile.Element("Claimed", 0f, 0f, MarkSize, MarkSize).Picture(MenuLook.Art.Get("daily.mark")).Inactive().gameObject;
            var at = TilePopStart + i * TilePopStep;
            appear.Scale(name, (0f, Vector3.Zero), (at, Vector3.Zero), (at + TilePop * 0.7f, new Vector3(GlowGrow * 1.1f)), (at + TilePop, new Vector3(GlowGrow, GlowGrow, 1f)));
        }
        days.With<Animator>(a => a.AddState(appear));
        root.With<MainMenu_RewardCanvas_ani_controller>(c => c.animation_controller = days.gameObject);
        var status = MenuLook.PanelLabel(window, "RewardTimeLeft", 0f, StatusY, Width - 120f, "", Look.Body);
        var claim = MenuLook.TextButton(window, "ClaimButton", 0f, ClaimY, 480f, 170f, ButtonColour.Primary, "CLOSE", Look.ButtonText, reward.OnClaimClick).FocusFirst();
        reward.rewardItems = tiles;
        reward.redSigns = marks;
        reward.claimButton = claim.gameObject;
        reward.rewardTimeLeft = status.gameObject;
        reward.canvasPanel = root.Inactive().gameObject;
        reward.fishMessage = fishMessage;
        BuildPrize(canvas, reward);
        return reward;
    }

    static void BuildPrize(SceneObject canvas, MainMenu_CheckRewardTime reward)
    {
        var root = canvas.Cover("SmallPricePanel");
        var window = MenuLook.Window(root, 0f, PrizeWidth, PrizeHeight, "YOUR PRIZE");
        reward.smallCanvas = window.gameObject.GetComponent<PanelAnimation>()!;
        reward.smallPanelFireworks = MenuLook.Fireworks(window, "Fireworks", 0f, 40f, 560f).Inactive().gameObject;
        reward.smallPanelGift = window.Element("Gift", 0f, 20f, GiftSize, GiftSize)
            .Picture(MenuLook.Art.Get("daily.gift"))
            .With<Animator>(a => a.AddState(new AnimationClip("Wiggle", 1.4f, loop: true)
                .Rotation("", (0f, Vector3.Zero), (0.12f, new Vector3(0f, 0f, -9f)), (0.26f, new Vector3(0f, 0f, 8f)), (0.4f, new Vector3(0f, 0f, -4f)), (0.52f, Vector3.Zero))))
            .gameObject;
        var prize = window.Element("RingsText", 0f, 0f, PrizeWidth, PrizeHeight);
        reward.smallPanelImage = prize.Element("Rings", 0f, 60f, PrizeRingSize, PrizeRingSize).Picture(MenuLook.Art.Get("ring.big")).gameObject;
        reward.smallPanelRewardText = prize.Element("RewardText", 0f, PrizeTextY, PrizeWidth - 100f, 110f).Label("", Look.Heading, Look.Gold, Look.Navy).gameObject;
        reward.smallPanelRingsText = prize.Inactive().gameObject;
        reward.smallPanelRingSprite = MenuLook.Art.Get("ring.big");
        reward.smallPanelCloseButton = MenuLook.TextButton(window, "CloseButton", 0f, PrizeCloseY, 400f, 150f, ButtonColour.Secondary, "GREAT!", Look.ButtonText, reward.OnSmallPanelCloseButtonClick)
            .FocusFirst()
            .Inactive().gameObject;
        reward.smallPricePanel = root.Inactive().gameObject;
    }
}
