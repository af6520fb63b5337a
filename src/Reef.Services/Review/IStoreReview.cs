namespace Reef.Services.Review;

/// <summary>The application store's in-app review service.</summary>
public interface IStoreReview
{
    IReviewHandle CreateHandle();

    /// <summary>The player asked to rate the game: the rating card shows whatever the prompt rule says.</summary>
    void RateNow();
}
