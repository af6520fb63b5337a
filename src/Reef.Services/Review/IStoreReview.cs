namespace Reef.Services.Review;

/// <summary>The application store's in-app review service.</summary>
public interface IStoreReview
{
    IReviewHandle CreateHandle();
}
