using Reef.Engine.Storage;

namespace Reef.Services.Review;

/// <summary>
/// The desktop's store: it answers every review request, and by its own rule shows the rating card at most
/// once per launch and never again once the player has given stars (kept in the preferences store); a
/// player who asks to rate (<see cref="RateNow"/>) sees it whenever asked.
/// </summary>
public sealed class DesktopStoreReview(IReviewScreen screen, PreferencesStore prefs) : IStoreReview
{
    public const string RatedKey = "store_review_stars";

    int requests;

    bool shownThisLaunch;

    public IReviewHandle CreateHandle() => new DesktopReviewHandle(this);

    internal ReviewInfo NextInfo() => new(++requests);

    /// <summary>Shows the card if the store's rule allows; the task ends when the card is gone (or at once).</summary>
    internal Task Launch()
    {
        if (shownThisLaunch || prefs.HasKey(RatedKey))
            return Task.CompletedTask;
        return Show();
    }

    /// <summary>Asked for, the card shows even after an earlier rating; new stars replace the old.</summary>
    public void RateNow() => Show();

    Task Show()
    {
        shownThisLaunch = true;
        var done = new TaskCompletionSource();
        screen.ShowRatingCard(stars =>
        {
            if (stars is { } given)
            {
                prefs.SetInt(RatedKey, given);
                prefs.Save();
            }
            done.TrySetResult();
        });
        return done.Task;
    }
}
