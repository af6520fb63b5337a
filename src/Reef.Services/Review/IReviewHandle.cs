namespace Reef.Services.Review;

/// <summary>A handle on the store's in-app review flow.</summary>
public interface IReviewHandle
{
    Task<ReviewFlowRequest> RequestReviewFlowAsync();

    /// <summary>Hands the flow to the store, which alone decides whether the player sees a prompt.</summary>
    Task LaunchReviewFlowAsync(ReviewInfo info);
}
