using System.Collections;
using Frame.Replays;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Storage;
using Reef.Services;
using Reef.Services.Review;

/// <summary>
/// Asks the store for its in-app rating prompt, from the second launch on; the store alone decides
/// whether the player really sees it.
/// </summary>
public class InAppReviewManager : MonoBehaviour
{
    /// <summary>The store's review handle of the last request.</summary>
    internal IReviewHandle? reviewManager;

    /// <summary>A review asked for and not answered yet: the store's card may be on the screen.</summary>
    public bool Reviewing { get; private set; }

    public void LaunchInAppReview()
    {
        // A missing or unreadable count reads as 0: the first launch, which never asks.
        if (RunReplays.Watching || LaunchCount.Read(GameEngine.Current.Prefs) <= 1)
            return;
        reviewManager = PlatformServices.Current.StoreReview.CreateHandle();
        Reviewing = true;
        StartCoroutine(RequestAndLaunch(reviewManager));
    }

    IEnumerator RequestAndLaunch(IReviewHandle handle)
    {
        var request = ServiceCall.Start(handle.RequestReviewFlowAsync);
        yield return ServiceCall.Finished(request);
        if (!ServiceCall.Succeeded(request) || request.Result.Error != ReviewError.NoError || request.Result.Info is not { } info)
        {
            Reviewing = false;
            yield break;
        }
        // The outcome of the launch is the store's business.
        var launch = ServiceCall.Start(() => handle.LaunchReviewFlowAsync(info));
        yield return ServiceCall.Finished(launch);
        ServiceCall.Succeeded(launch);
        Reviewing = false;
    }
}
