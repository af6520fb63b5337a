namespace Reef.Services.Review;

/// <summary>The answer of a review request: an error, or the information to launch the flow with.</summary>
public sealed record ReviewFlowRequest(ReviewError Error, ReviewInfo? Info);
