namespace Reef.Services.Ads;

public enum BannerSize
{
    /// <summary>The width of the screen, a height that suits the device.</summary>
    Smart,
}
