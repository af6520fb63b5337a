using Reef.Services.Ads;

namespace Reef.Game.Tests.Services;

/// <summary>An advert screen that remembers what it showed; the test closes the advert.</summary>
sealed class RecordingAdScreen : IAdScreen
{
    Action? close;

    public List<string> Shown { get; } = new();

    public bool IsShowingAdvert => close is not null;

    public void ShowBanner(HouseAdvert advert, BannerPosition position) => Shown.Add($"banner {advert.Id} {position}");

    public void ShowAdvert(HouseAdvert advert, string adUnit, float closeAfterSeconds, bool personalised, Action closed)
    {
        Shown.Add($"{adUnit} {advert.Id}");
        close = closed;
    }

    public void Close()
    {
        var closed = close!;
        close = null;
        closed();
    }
}
