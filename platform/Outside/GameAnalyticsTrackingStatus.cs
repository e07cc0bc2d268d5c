/*
 * Gives each tracking answer a fixed number, matching the four listener callbacks.
 */
namespace LastPercent.Engine.Outside;

/// <summary>The user's tracking-authorisation answer.</summary>
public enum GameAnalyticsTrackingStatus
{
    NotDetermined = 0,
    Restricted = 1,
    Denied = 2,
    Authorized = 3,
}
