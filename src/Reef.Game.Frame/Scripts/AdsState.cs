/// <summary>
/// The advertising manager's state for the whole run of the application. It hangs off the running engine
/// instead of living in statics, so that several games can run side by side in one process (the tests do).
/// </summary>
internal sealed class AdsState
{
    public bool initAds;
    public int seconds = 30;

    /// <summary>What a rewarded video shown for a reward grants once it has been watched.</summary>
    public Action? pendingGrant;
}
