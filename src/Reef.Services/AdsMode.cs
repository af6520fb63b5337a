namespace Reef.Services;

/// <summary>How the ad mediation simulator fills its slots.</summary>
public enum AdsMode
{
    /// <summary>By the fill rates of the settings.</summary>
    Normal,

    /// <summary>Every request fills and every show works.</summary>
    Always,

    /// <summary>No request ever fills.</summary>
    None,
}
