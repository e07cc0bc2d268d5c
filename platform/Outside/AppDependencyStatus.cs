namespace LastPercent.Engine.Outside;

/// <summary>The result of the app platform's dependency check: available, or why not.</summary>
public enum AppDependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableInvalid = 2,
    UnavailableMissing = 3,
    UnavailablePermission = 4,
    UnavailableUpdateRequired = 5,
    UnavailableUpdating = 6,
    UnavailableOther = 7,
}
