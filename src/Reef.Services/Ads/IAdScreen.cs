namespace Reef.Services.Ads;

/// <summary>Where the ad mediation simulator shows its adverts.</summary>
public interface IAdScreen
{
    /// <summary>A full-screen advert is on screen.</summary>
    bool IsShowingAdvert { get; }

    /// <summary>Shows (or replaces) the banner strip.</summary>
    void ShowBanner(HouseAdvert advert, BannerPosition position);

    /// <summary>
    /// Shows a full-screen advert that may be closed after <paramref name="closeAfterSeconds"/> of real time;
    /// <paramref name="closed"/> is called once the player closed it.
    /// </summary>
    void ShowAdvert(HouseAdvert advert, string adUnit, float closeAfterSeconds, bool personalised, Action closed);
}
