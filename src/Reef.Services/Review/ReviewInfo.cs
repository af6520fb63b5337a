namespace Reef.Services.Review;

/// <summary>What the store hands back from a review request, to launch the flow with.</summary>
public sealed record ReviewInfo(int Request);
