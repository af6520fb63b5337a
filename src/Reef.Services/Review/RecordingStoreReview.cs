namespace Reef.Services.Review;

/// <summary>A store for tests: it records handles, requests and launches, and answers requests as the test sets it.</summary>
public sealed class RecordingStoreReview : IStoreReview
{
    /// <summary>"CreateHandle", "RequestReviewFlow", "LaunchReviewFlow", "RateNow" in the order they came.</summary>
    public List<string> Calls { get; } = new();

    public ReviewError RequestError { get; set; }

    public int Count(string call) => Calls.Count(c => c == call);

    public void RateNow() => Calls.Add("RateNow");

    public IReviewHandle CreateHandle()
    {
        Calls.Add("CreateHandle");
        return new RecordingReviewHandle(this);
    }
}
