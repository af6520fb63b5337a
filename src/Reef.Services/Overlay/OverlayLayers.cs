namespace Reef.Services.Overlay;

/// <summary>Sorting orders of the service canvases: above every canvas of the game, the modal ones on top.</summary>
public static class OverlayLayers
{
    public const int Banner = 30000;
    public const int Advert = 31000;
    public const int Dialog = 32000;
}
