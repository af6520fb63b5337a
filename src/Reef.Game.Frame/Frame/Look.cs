using Reef.Engine.Rendering;
using Reef.Services.Ads;

namespace Frame;

/// <summary>
/// The one look of the game: its colours, type sizes, shades and the feel of its controls. The painters take
/// their colours from here (through the palette) and the scene builders their sizes, so a picture and the
/// label on it never drift apart.
/// </summary>
public static class Look
{
    // Colours as 0xRRGGBB.
    public const uint WaterTopRgb = 0x2FA8E0;
    public const uint WaterBottomRgb = 0x0B3D6E;
    public const uint SandRgb = 0xF2D49B;
    public const uint SandShadeRgb = 0xD9B070;
    public const uint CoralPinkRgb = 0xFF6F7D;
    public const uint CoralOrangeRgb = 0xFF9F43;
    public const uint WeedRgb = 0x3CC48D;
    public const uint WeedShadeRgb = 0x2A9D6F;
    public const uint GoldRgb = 0xFFC933;
    public const uint GoldLightRgb = 0xFFF1A8;
    public const uint GoldShadeRgb = 0xD99A1E;
    public const uint CreamRgb = 0xFFF6E5;
    public const uint NavyRgb = 0x14345A;
    public const uint OrangeRgb = 0xFF8A3D;
    public const uint TealRgb = 0x2EC4B6;
    public const uint RedRgb = 0xE84855;
    public const uint GreyRgb = 0x8A9BB0;

    /// <summary>The game's ink: text on the cream panels and the rim of white text on the water.</summary>
    public static readonly Color Navy = Rgb(NavyRgb);

    /// <summary>The gold of the rings.</summary>
    public static readonly Color Gold = Rgb(GoldRgb);

    public static readonly Color Cream = Rgb(CreamRgb);

    /// <summary>The deep water behind every scene.</summary>
    public static readonly Color DeepWater = Rgb(WaterBottomRgb);

    // Type, in pixels of the 1080×1920 screen.
    public const int Title = 120;
    public const int Heading = 72;
    public const int ButtonText = 56;
    public const int Body = 40;
    public const int Small = 32;

    /// <summary>The navy rim around white text on the water.</summary>
    public const float TextRim = 4f;

    /// <summary>The colour of the shades laid over a scene behind its panels.</summary>
    public static readonly Color Dim = new(0.04f, 0.1f, 0.19f);

    /// <summary>A pause or a tutorial: the game below is set aside.</summary>
    public const float DeepShade = 0.55f;

    /// <summary>A game-over card: the board stays in sight around it.</summary>
    public const float LightShade = 0.3f;

    /// <summary>A control shrinks to this while pressed.</summary>
    public const float PressedScale = 0.94f;

    /// <summary>A button's face sits above its 10 px darker base, so its glyphs sit this much above the middle.</summary>
    public const float ButtonFace = 5f;

    /// <summary>The advert banner's strip across the top of the 1920 px screen; no control sits in it.</summary>
    public const float BannerStrip = AdCardScreen.BannerHeight;

    /// <summary>Open water between the banner's rim and the controls below it, so none reads as part of the advert.</summary>
    public const float BannerClearance = 24f;

    /// <summary>The banner's safe area: the pixels from the top of the screen that no piece of a level's interface reaches into.</summary>
    public const float SafeTop = BannerStrip + BannerClearance;

    /// <summary>The height of the round controls in the top row of every level.</summary>
    public const float TopRowHeight = 180f;

    /// <summary>The bottom of the top row, from the top of the screen: what rides over a level's view stops short of it.</summary>
    public const float HudBottom = SafeTop + TopRowHeight;

    /// <summary>The y, from the top edge of the screen, of the middle of a piece <paramref name="height"/> tall hanging just below the safe area.</summary>
    public static float BelowBanner(float height) => -(SafeTop + height / 2f);

    public static Color Rgb(uint rgb) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}
