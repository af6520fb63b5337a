/*
 * Builds the content that the advert and overlay services show, out of pictures from the art kit
 * the caller passes in. Each advert ties its id, thumbnail and scene name to one level number, so
 * the three must change together or a picture would stand beside another level's scene. Both
 * methods build a new result on each call and keep no state.
 */
using System.Numerics;
using Reef.Game.Content.Art;
using Reef.Services.Ads;
using Reef.Services.Overlay;

namespace Reef.Game.Content;

/// <summary>What the game hands the platform stand-ins: its house adverts and the pictures of its cards.</summary>
public static class ServiceContent
{
    /// <summary>One house advert per mini-game, with its menu picture.</summary>
    public static IReadOnlyList<HouseAdvert> HouseAdverts(ArtKit art) =>
    [
        new("level1", "Fish Feast", "Eat the smaller numbers, then the boss!", art.LevelThumbnail(1), new LevelId(1).SceneName),
        new("level2", "Brick Drop", "Find the gap before the bricks close!", art.LevelThumbnail(2), new LevelId(2).SceneName),
        new("level3", "Spin Reef", "Tap to turn, grab rings, dodge bombs!", art.LevelThumbnail(3), new LevelId(3).SceneName),
        new("level4", "Deep Dive", "Sink through the platforms, keep your hearts!", art.LevelThumbnail(4), new LevelId(4).SceneName),
        new("level5", "Zig-Zag Tunnel", "One tap turns. How far can you swim?", art.LevelThumbnail(5), new LevelId(5).SceneName),
        new("level6", "Hex Match", "Drag three or more before time runs out!", art.LevelThumbnail(6), new LevelId(6).SceneName),
    ];

    /// <summary>
    /// The borders are fixed numbers that belong to the pictures set beside them, so a redrawn
    /// panel or button may need new ones. The primary, secondary and disabled buttons share a
    /// single border, which therefore has to suit all three pictures.
    /// </summary>
    public static OverlayLook Look(ArtKit art) => new()
    {
        Panel = art.Get("panel.medium"),
        PanelBorder = new Vector4(72f, 80f, 72f, 72f),
        PrimaryButton = art.Button(ButtonColour.Primary),
        SecondaryButton = art.Button(ButtonColour.Secondary),
        DisabledButton = art.Button(ButtonColour.Disabled),
        ButtonBorder = new Vector4(48f, 52f, 48f, 40f),
        RoundButton = art.RoundButton(ButtonColour.Secondary),
        RoundPrimaryButton = art.RoundButton(ButtonColour.Primary),
        CloseIcon = art.Icon("close"),
        StarIcon = art.Icon("star"),
        PrivacyIcon = art.Icon("privacy"),
        Ribbon = art.Get("panel.ribbon"),
    };
}
