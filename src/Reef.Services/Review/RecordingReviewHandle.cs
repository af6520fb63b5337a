/*
 * Answers review requests at once from the store's settings and leaves launches to the store, so
 * its handles share one call log.
 */
namespace Reef.Services.Review;

/// <summary>A review handle of <see cref="RecordingStoreReview"/>.</summary>
sealed class RecordingReviewHandle(RecordingStoreReview store) : IReviewHandle
{
    public Task<ReviewFlowRequest> RequestReviewFlowAsync()
    {
        store.Calls.Add("RequestReviewFlow");
        var error = store.RequestError;
        // The count includes this request: 2 straight after a single CreateHandle.
        return Task.FromResult(new ReviewFlowRequest(error, error == ReviewError.NoError ? new ReviewInfo(store.Calls.Count) : null));
    }

    public Task LaunchReviewFlowAsync(ReviewInfo info) => store.Launch();
}
