using LastPercent.Engine.Diagnostics;

namespace LastPercent.Engine.Outside;

/// <summary>
/// Our stand-in for the ad-mediation client. The consent dialog completes on the next frame with the answer of
/// its settings (accepted by default); adverts load after <see cref="SimulatedAdMediationSettings.LoadDelaySeconds"/>
/// of real time, stay on screen for <see cref="SimulatedAdMediationSettings.AdvertSeconds"/> and then close. Every
/// notification is delivered from the client's late-frame stage on the main thread, never from inside the call
/// that caused it. Add it with <c>runtime.AddSystem&lt;IAdMediationClient&gt;(new SimulatedAdMediationClient(runtime))</c>.
/// </summary>
public sealed class SimulatedAdMediationClient : IAdMediationClient, ILateFrameSystem
{
    private readonly Runtime _runtime;
    private readonly MainThreadQueue _queue = new();
    private readonly List<SimulatedAdMediationManager> _managers = [];
    private bool _wasFocused;

    /// <param name="runtime">The runtime the client delivers its notifications in.</param>
    /// <param name="settings">The client's settings; by default those in the data folder (or the defaults).</param>
    public SimulatedAdMediationClient(Runtime runtime, SimulatedAdMediationSettings? settings = null)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        Settings = settings
            ?? (runtime.DataDirectory is { } folder ? SimulatedAdMediationSettings.Load(folder, runtime.Log) : new SimulatedAdMediationSettings());
        _wasFocused = runtime.Application.IsFocused;
    }

    /// <summary>A full-screen advert went on screen: its kind and how many real seconds it stays (for a host that draws it).</summary>
    public event Action<AdMediationKind, float>? AdvertStarted;

    public SimulatedAdMediationSettings Settings { get; private set; }

    public bool InvokeEventsOnMainThread { get; set; }

    public AdConsentStatus ConsentStatus { get; private set; }

    public AdDataSaleOptStatus DataSaleOptStatus { get; private set; }

    public IReadOnlyList<string> ManagerIds => Settings.ManagerIds;

    /// <summary>The managers made so far, in order.</summary>
    public IReadOnlyList<SimulatedAdMediationManager> Managers => _managers;

    internal Runtime Runtime => _runtime;

    internal Logger Log => _runtime.Log;

    public IAdConsentRequest CreateConsentRequest() => new SimulatedAdConsentRequest(this);

    public void SetDataSaleOptStatus(AdDataSaleOptStatus status)
    {
        DataSaleOptStatus = status;
        Log.Info($"[AdMediation] Data-sale opt status: {status}.");
    }

    public IAdMediationManager CreateManager(string managerId)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(managerId);
        var manager = new SimulatedAdMediationManager(this, managerId);
        _managers.Add(manager);
        return manager;
    }

    /// <summary>Changes the settings and, when there is a data folder, stores them there.</summary>
    public void UpdateSettings(Action<SimulatedAdMediationSettings> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        change(Settings);
        if (_runtime.DataDirectory is { } folder)
        {
            Settings.Save(folder);
        }
    }

    public void OnLateFrame()
    {
        _queue.Drain(_runtime, this);

        var focused = _runtime.Application.IsFocused;
        var returned = focused && !_wasFocused;
        _wasFocused = focused;

        var delta = _runtime.Time.UnscaledDeltaTime;
        for (var i = 0; i < _managers.Count; i++)
        {
            if (returned)
            {
                _managers[i].OnAppReturned();
            }

            _managers[i].Step(delta);
        }
    }

    internal void Post(Action notification) => _queue.Post(notification);

    internal void CompleteConsent() =>
        ConsentStatus = Settings.ConsentAccepted ? AdConsentStatus.Accepted : AdConsentStatus.Denied;

    internal void RaiseAdvertStarted(AdMediationKind kind, float seconds) => AdvertStarted?.Invoke(kind, seconds);
}
