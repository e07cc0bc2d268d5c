using System.Text;
using System.Text.Json;

namespace LastPercent.Engine.Outside;

/// <summary>
/// Our stand-in for the game-analytics client. <see cref="Initialize"/> needs the Android keys of its own
/// settings (the game is an Android title, wherever it runs). Events are appended, one JSON line each with a UTC
/// timestamp, to "game-analytics/events.jsonl" in the data folder, and the latest are kept in
/// <see cref="RecentEvents"/> (the only record when the runtime has no data folder). Events sent before the client
/// is initialised are dropped, as the real client drops them. The remote configuration is
/// "game-analytics/remote-config.json" (one object of keys to values), checked for changes at most once a second of
/// real time; a change raises <see cref="RemoteConfigUpdated"/>. The secret key never reaches the log or the events.
/// </summary>
public sealed class SimulatedGameAnalyticsClient : IGameAnalyticsClient, ILateFrameSystem, IDisposable
{
    public const int RECENT_EVENT_CAPACITY = 1000;

    private const string PLATFORM = GameAnalyticsPlatformKeys.ANDROID;
    private const float REMOTE_CONFIG_POLL_SECONDS = 1f;
    private const string REDACTED = "[redacted]";

    private readonly Runtime _runtime;
    private readonly MainThreadQueue _queue = new();
    private readonly AnalyticsEventWriter _eventWriter = new();
    private readonly Queue<string> _recentEvents = new();
    private readonly RemoteConfigFile? _remoteConfigFile;
    private Dictionary<string, string> _remoteConfig = new(StringComparer.Ordinal);
    private StreamWriter? _eventsFile;
    private bool _eventsFileFailed;
    private bool _droppedWarned;
    private float _sincePoll;
    private string _secretKey = string.Empty;
    private string _escapedSecretKey = string.Empty;

    /// <param name="runtime">The runtime the client delivers its notifications in.</param>
    /// <param name="settings">The client's settings; by default those in the data folder (or the defaults).</param>
    public SimulatedGameAnalyticsClient(Runtime runtime, SimulatedGameAnalyticsSettings? settings = null)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        var folder = runtime.DataDirectory;
        Settings = settings ?? (folder is null ? new SimulatedGameAnalyticsSettings() : SimulatedGameAnalyticsSettings.Load(folder, runtime.Log));
        if (folder is not null)
        {
            EventsFile = Path.Combine(folder, "game-analytics", "events.jsonl");
            _remoteConfigFile = new RemoteConfigFile(Path.Combine(folder, "game-analytics", "remote-config.json"), runtime.Log);
            _remoteConfig = _remoteConfigFile.ReadIfChanged() ?? _remoteConfig;
        }
    }

    public event Action? RemoteConfigUpdated;

    public SimulatedGameAnalyticsSettings Settings { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>The events file; null when the runtime has no data folder.</summary>
    public string? EventsFile { get; }

    /// <summary>The remote-configuration file; null when the runtime has no data folder.</summary>
    public string? RemoteConfigFile => _remoteConfigFile?.Path;

    /// <summary>The latest events (at most <see cref="RECENT_EVENT_CAPACITY"/>), oldest first, as written to the file.</summary>
    public IReadOnlyCollection<string> RecentEvents => _recentEvents;

    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        var keys = Settings.KeysFor(PLATFORM);
        if (keys is null || !keys.IsComplete)
        {
            _runtime.Log.Error($"[GameAnalytics] Not initialised: its settings have no game key and secret key for {PLATFORM}.");
            return;
        }

        _secretKey = keys.SecretKey;
        _escapedSecretKey = JsonEncodedText.Encode(keys.SecretKey).ToString();
        IsInitialized = true;
        Record("initialize", json =>
        {
            json.WriteString("platform", PLATFORM);
            json.WriteBoolean("manualSessionHandling", Settings.ManualSessionHandling);
            json.WriteBoolean("useProjectBuildNumber", Settings.UseProjectBuildNumber);
        });
        _runtime.Log.Info($"[GameAnalytics] Initialised for {PLATFORM}.");
    }

    public void NewDesignEvent(string eventId, IReadOnlyDictionary<string, object>? customFields, bool mergeFields)
    {
        if (string.IsNullOrEmpty(eventId))
        {
            _runtime.Log.Warning("[GameAnalytics] A design event without an id is dropped.");
            return;
        }

        Record("design", json =>
        {
            json.WriteString("eventId", eventId);
            AnalyticsEventWriter.WriteFields(json, customFields);
            json.WriteBoolean("mergeFields", mergeFields);
        });
    }

    public void NewProgressionEvent(
        GameAnalyticsProgressionStatus status,
        string progression01,
        string progression02,
        string progression03,
        IReadOnlyDictionary<string, object>? customFields,
        bool mergeFields)
    {
        if (string.IsNullOrEmpty(progression01))
        {
            _runtime.Log.Warning("[GameAnalytics] A progression event without its first progression text is dropped.");
            return;
        }

        Record("progression", json =>
        {
            json.WriteString("status", status.ToString());
            json.WriteStartArray("progression");
            json.WriteStringValue(progression01);
            if (!string.IsNullOrEmpty(progression02))
            {
                json.WriteStringValue(progression02);
                if (!string.IsNullOrEmpty(progression03))
                {
                    json.WriteStringValue(progression03);
                }
            }

            json.WriteEndArray();
            AnalyticsEventWriter.WriteFields(json, customFields);
            json.WriteBoolean("mergeFields", mergeFields);
        });
    }

    public void NewAdEvent(GameAnalyticsAdAction adAction, GameAnalyticsAdType adType, string adSdkName, string adPlacement) =>
        Record("ad", json =>
        {
            json.WriteString("action", adAction.ToString());
            json.WriteString("adType", adType.ToString());
            json.WriteString("adSdkName", adSdkName ?? string.Empty);
            json.WriteString("adPlacement", adPlacement ?? string.Empty);
        });

    public string GetRemoteConfigValue(string key, string defaultValue) =>
        key is not null && _remoteConfig.TryGetValue(key, out var value) ? value : defaultValue;

    public void RequestTrackingAuthorization(IGameAnalyticsTrackingListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var answer = Settings.TrackingAuthorization;
        _queue.Post(() =>
        {
            switch (answer)
            {
                case GameAnalyticsTrackingStatus.Restricted:
                    listener.OnTrackingRestricted();
                    break;
                case GameAnalyticsTrackingStatus.Denied:
                    listener.OnTrackingDenied();
                    break;
                case GameAnalyticsTrackingStatus.Authorized:
                    listener.OnTrackingAuthorized();
                    break;
                default:
                    listener.OnTrackingNotDetermined();
                    break;
            }
        });
    }

    /// <summary>Changes the settings and, when there is a data folder, stores them there.</summary>
    public void UpdateSettings(Action<SimulatedGameAnalyticsSettings> change)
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
        if (_remoteConfigFile is null)
        {
            return;
        }

        _sincePoll += _runtime.Time.UnscaledDeltaTime;
        if (_sincePoll < REMOTE_CONFIG_POLL_SECONDS)
        {
            return;
        }

        _sincePoll = 0f;
        var values = _remoteConfigFile.ReadIfChanged();
        if (values is not null && !SameValues(values, _remoteConfig))
        {
            _remoteConfig = values;
            _runtime.Log.Info($"[GameAnalytics] Remote configuration updated ({values.Count} values).");
            RemoteConfigUpdated?.Invoke();
        }
    }

    public void Dispose()
    {
        _eventsFile?.Dispose();
        _eventsFile = null;
    }

    private static bool SameValues(Dictionary<string, string> a, Dictionary<string, string> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }

        foreach (var (key, value) in a)
        {
            if (!b.TryGetValue(key, out var other) || !string.Equals(value, other, StringComparison.Ordinal))
            {
                return false;
            }
        }

        return true;
    }

    private static string Redact(string line, string secret) =>
        secret.Length > 0 && line.Contains(secret, StringComparison.Ordinal) ? line.Replace(secret, REDACTED, StringComparison.Ordinal) : line;

    private void Record(string kind, Action<Utf8JsonWriter> body)
    {
        if (!IsInitialized)
        {
            if (!_droppedWarned)
            {
                _droppedWarned = true;
                _runtime.Log.Warning("[GameAnalytics] Events are dropped until the client is initialised.");
            }

            return;
        }

        var line = _eventWriter.Write(_runtime.Clock.UtcNow, kind, body);

        // The game never sends its key, but a custom field could carry it by mistake (as written, or JSON-escaped).
        line = Redact(Redact(line, _secretKey), _escapedSecretKey);

        _recentEvents.Enqueue(line);
        if (_recentEvents.Count > RECENT_EVENT_CAPACITY)
        {
            _recentEvents.Dequeue();
        }

        AppendToFile(line);
    }

    private void AppendToFile(string line)
    {
        if (EventsFile is null || _eventsFileFailed)
        {
            return;
        }

        try
        {
            if (_eventsFile is null)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(EventsFile)!);
                _eventsFile = new StreamWriter(
                    new FileStream(EventsFile, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
                {
                    AutoFlush = true,
                    NewLine = "\n",
                };
            }

            _eventsFile.WriteLine(line);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _eventsFileFailed = true;
            _runtime.Log.Error($"[GameAnalytics] Cannot write the events file '{EventsFile}' ({ex.Message}); events are kept in memory only.");
        }
    }
}
