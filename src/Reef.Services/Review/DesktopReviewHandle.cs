/*
 * Forwards review calls to the DesktopStoreReview that made it: a request succeeds at once with
 * the next number, and a launch ignores the info.
 */
namespace Reef.Services.Review;

/// <summary>A review handle of <see cref="DesktopStoreReview"/>.</summary>
sealed class DesktopReviewHandle(DesktopStoreReview store) : IReviewHandle
{
    public Task<ReviewFlowRequest> RequestReviewFlowAsync() =>
        Task.FromResult(new ReviewFlowRequest(ReviewError.NoError, store.NextInfo()));

    public Task LaunchReviewFlowAsync(ReviewInfo info) => store.Launch();
}
