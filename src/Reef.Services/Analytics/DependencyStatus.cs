namespace Reef.Services.Analytics;

/// <summary>The answer of the event service's dependency check; only <see cref="Available"/> means it can send.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdaterequired,
    UnavailableUpdating,
    UnavailableOther,
}
