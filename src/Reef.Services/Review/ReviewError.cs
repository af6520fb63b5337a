/*
 * Names the outcomes of a review request; NoError is zero, hence RecordingStoreReview's initial
 * answer.
 */
namespace Reef.Services.Review;

public enum ReviewError
{
    NoError,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
}
