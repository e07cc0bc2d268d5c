/*
 * Plays one consent dialog: Present logs it and queues its ending on the client, whose late-frame
 * stage then stores the answer and runs the callback.
 */
namespace LastPercent.Engine.Outside;

/// <summary>The simulated consent dialog: it completes on the next frame with the answer of the client's settings.</summary>
internal sealed class SimulatedAdConsentRequest(SimulatedAdMediationClient client) : IAdConsentRequest
{
    private Action? _onCompleted;
    private bool _presented;

    public void SetCompletionCallback(Action onCompleted) =>
        _onCompleted = onCompleted ?? throw new ArgumentNullException(nameof(onCompleted));

    public void Present()
    {
        if (_presented)
        {
            throw new InvalidOperationException("This consent request has already been presented; create a new one.");
        }

        _presented = true;
        var policy = client.Settings.PrivacyPolicies.Find(p => p?.Id == AdConsentPrivacyPolicy.ANDROID_PLATFORM_ID)?.Url;
        client.Log.Info($"[AdMediation] Consent dialog presented (privacy policy: {(string.IsNullOrEmpty(policy) ? "none configured" : policy)}).");
        client.Post(() =>
        {
            // The answer is stored first, so the callback already reads the final ConsentStatus.
            client.CompleteConsent();
            client.Log.Info($"[AdMediation] Consent dialog completed: {client.ConsentStatus}.");
            // Looked up only now, so a callback set after Present but before this runs is still
            // called.
            _onCompleted?.Invoke();
        });
    }
}
