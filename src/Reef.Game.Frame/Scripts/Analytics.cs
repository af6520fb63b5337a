using System.Collections;
using Reef.Engine.Objects;
using Reef.Services;
using Reef.Services.Analytics;

/// <summary>Starts the analytics platform service with its environment and asks which consents it requires.</summary>
public class Analytics : MonoBehaviour
{
    const string OptInConsent = "pipl";

    public string environment = "production";

    /// <summary>The first consent the platform reported as required, if any.</summary>
    public string? consentIdentifier;

    public bool isOptInConsentRequired;

    protected override void Start() => StartCoroutine(StartPlatform());

    // Any failure ends the start quietly: nothing is logged or retried.
    IEnumerator StartPlatform()
    {
        var platform = PlatformServices.Current.AnalyticsPlatform;
        var first = ServiceCall.Start(platform.InitializeAsync);
        yield return ServiceCall.Finished(first);
        if (!ServiceCall.Succeeded(first))
            yield break;

        var consents = ServiceCall.Start(platform.CheckForRequiredConsentsAsync);
        yield return ServiceCall.Finished(consents);
        if (!ServiceCall.Succeeded(consents))
            yield break;
        if (consents.Result.Count > 0)
        {
            consentIdentifier = consents.Result[0];
            isOptInConsentRequired = consentIdentifier == OptInConsent;
        }

        var options = new PlatformOptions(environment);
        var second = ServiceCall.Start(() => platform.InitializeAsync(options));
        yield return ServiceCall.Finished(second);
        ServiceCall.Succeeded(second);
    }
}
