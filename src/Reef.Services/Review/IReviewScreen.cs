namespace Reef.Services.Review;

/// <summary>Where the desktop store shows its rating card.</summary>
public interface IReviewScreen
{
    /// <summary>Shows the card; <paramref name="answered"/> gets the stars given (1 to 5), or null for "Not now".</summary>
    void ShowRatingCard(Action<int?> answered);
}
