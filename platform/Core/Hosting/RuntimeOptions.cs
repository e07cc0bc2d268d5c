using LastPercent.Engine.Device;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Resources;
using LastPercent.Engine.Storage;

namespace LastPercent.Engine;

/// <summary>The services a runtime is given. Anything left out gets a stand-in that needs no file or device.</summary>
public sealed class RuntimeOptions
{
    public Logger? Log { get; init; }

    public IPreferences? Preferences { get; init; }

    public IClock? Clock { get; init; }

    public IRandomSource? Random { get; init; }

    public INetworkStatus? Network { get; init; }

    public IResourceLoader? Resources { get; init; }

    public RuntimePlatform? Platform { get; init; }

    /// <summary>Where the app keeps its files (preferences, logs, analytics); null when it keeps none.</summary>
    public string? DataDirectory { get; init; }
}
