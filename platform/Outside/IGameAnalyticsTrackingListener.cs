namespace LastPercent.Engine.Outside;

/// <summary>Receives the user's answer to the tracking-authorisation request: exactly one of the four calls.</summary>
public interface IGameAnalyticsTrackingListener
{
    void OnTrackingNotDetermined();

    void OnTrackingRestricted();

    void OnTrackingDenied();

    void OnTrackingAuthorized();
}
