/*
 * Fills an OverlayLook with pictures fetched from the game's ArtKit, so that overlay cards are
 * drawn with the game's own art.
 */
using System.Numerics;
using Reef.Game.Content.Art;
using Reef.Services.Overlay;

namespace Reef.Game.Content;

/// <summary>What the game hands the platform stand-ins: the pictures of its cards.</summary>
public static class ServiceContent
{
    /// <summary>
    /// PanelBorder and ButtonBorder are fixed numbers, not read from the pictures, so a change to
    /// the panel or button art may need a change here too.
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
