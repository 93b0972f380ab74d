namespace Skyhop.Platform.Analytics;

/// <summary>Outcome of the reporting SDK's dependency check.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableOutdated,
    UnavailableDisabled,
    UnavailableOther,
}
