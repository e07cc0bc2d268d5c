namespace LastPercent.Engine.Outside;

/// <summary>The user's answer to the consent dialog.</summary>
public enum AdConsentStatus
{
    Unknown = 0,
    Accepted = 1,
    Denied = 2,
}
