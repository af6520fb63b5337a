namespace Reef.Services.Review;

/// <summary>A store for tests: it records handles, requests and launches, and answers requests as the test sets it.</summary>
public sealed class RecordingStoreReview : IStoreReview
{
    /// <summary>"CreateHandle", "RequestReviewFlow", "LaunchReviewFlow", "RateNow" in the order they came.</summary>
    public List<string> Calls { get; } = new();

    public ReviewError RequestError { get; set; }

    /// <summary>Whether a launch waits for <see cref="Answer"/>, as a card on the screen waits for the player.</summary>
    public bool HoldsLaunch { get; set; }

    readonly List<TaskCompletionSource> held = new();

    /// <summary>The player answers every launch held so far.</summary>
    public void Answer()
    {
        foreach (var launch in held)
            launch.TrySetResult();
        held.Clear();
    }

    internal Task Launch()
    {
        Calls.Add("LaunchReviewFlow");
        if (!HoldsLaunch)
            return Task.CompletedTask;
        var launch = new TaskCompletionSource();
        held.Add(launch);
        return launch.Task;
    }

    public int Count(string call) => Calls.Count(c => c == call);

    public void RateNow() => Calls.Add("RateNow");

    public IReviewHandle CreateHandle()
    {
        Calls.Add("CreateHandle");
        return new RecordingReviewHandle(this);
    }
}
