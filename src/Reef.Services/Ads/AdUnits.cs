namespace Reef.Services.Ads;

/// <summary>The advert unit names that impressions report.</summary>
public static class AdUnits
{
    public const string Banner = "banner";
    public const string Interstitial = "interstitial";
    public const string RewardedVideo = "rewarded_video";
}
