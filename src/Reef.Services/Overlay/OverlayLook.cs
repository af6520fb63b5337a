using System.Numerics;
using Reef.Engine.Rendering;

namespace Reef.Services.Overlay;

/// <summary>
/// The pictures the service cards are drawn with, handed in by the game when it wires the services so the
/// cards look like the rest of it. Without pictures the cards fall back to plain rectangles in the palette.
/// </summary>
public sealed record OverlayLook
{
    public static readonly Color Cream = Color.FromHex("#FFF6E5");
    public static readonly Color Navy = Color.FromHex("#14345A");
    public static readonly Color Orange = Color.FromHex("#FF8A3D");
    public static readonly Color Teal = Color.FromHex("#2EC4B6");
    public static readonly Color Grey = Color.FromHex("#8A9BB0");
    public static readonly Color Gold = Color.FromHex("#FFC933");
    public static readonly Color Water = Color.FromHex("#0B3D6E");

    /// <summary>A cream panel with rounded corners and the navy outline, nine-sliced by <see cref="PanelBorder"/>.</summary>
    public Sprite? Panel { get; init; }

    /// <summary>Corner sizes of <see cref="Panel"/> in its pixels: left, bottom, right, top.</summary>
    public Vector4 PanelBorder { get; init; }

    /// <summary>The orange primary button, nine-sliced by <see cref="ButtonBorder"/>.</summary>
    public Sprite? PrimaryButton { get; init; }

    /// <summary>The teal secondary button, nine-sliced by <see cref="ButtonBorder"/>.</summary>
    public Sprite? SecondaryButton { get; init; }

    /// <summary>The grey disabled button, nine-sliced by <see cref="ButtonBorder"/>.</summary>
    public Sprite? DisabledButton { get; init; }

    public Vector4 ButtonBorder { get; init; }

    /// <summary>A round teal button: the advert's countdown.</summary>
    public Sprite? RoundButton { get; init; }

    /// <summary>A round orange button: the advert's close control, the knob of a switch.</summary>
    public Sprite? RoundPrimaryButton { get; init; }

    public Sprite? CloseIcon { get; init; }

    /// <summary>A gold star; unchosen stars are drawn with it greyed.</summary>
    public Sprite? StarIcon { get; init; }

    public Sprite? PrivacyIcon { get; init; }

    /// <summary>The teal ribbon every card of the game carries its title on.</summary>
    public Sprite? Ribbon { get; init; }
}
