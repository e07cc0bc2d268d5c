using LastPercent.Platform;
using LastPercent.Platform.Device;
using LastPercent.Platform.Diagnostics;
using LastPercent.Platform.Resources;
using LastPercent.Platform.Storage;

namespace LastPercent.Desktop.Hosting;

/// <summary>
/// The real services of a desktop run: the log (console and a file in the data folder), the SQLite preferences
/// store, the system clock, a seeded random source, the machine's network status and the JSON resources beside the
/// executable. The runtime disposes the preferences store; <see cref="Dispose"/> closes the log file after it.
/// </summary>
public sealed class RuntimeServices : IDisposable
{
    private readonly FileLogSink _fileSink;

    private RuntimeServices(string dataDirectory, int seed, FileLogSink fileSink, Logger log, IPreferences preferences)
    {
        DataDirectory = dataDirectory;
        Seed = seed;
        _fileSink = fileSink;
        Log = log;
        Preferences = preferences;
    }

    public string DataDirectory { get; }

    public int Seed { get; }

    public Logger Log { get; }

    public IPreferences Preferences { get; }

    /// <summary>The folder of the settings assets: "resources" beside the executable.</summary>
    public static string ResourceFolder => Path.Combine(AppContext.BaseDirectory, "resources");

    /// <summary>Opens the services in <paramref name="dataDirectory"/>, creating it; throws IOException when it cannot be used.</summary>
    public static RuntimeServices Open(string dataDirectory, int seed)
    {
        Directory.CreateDirectory(dataDirectory);
        var fileSink = new FileLogSink(DataPaths.LogFile(dataDirectory));
        var log = new Logger(new ConsoleLogSink(), fileSink);
        var preferences = SqlitePreferences.Open(DataPaths.PreferencesFile(dataDirectory), log);
        return new RuntimeServices(dataDirectory, seed, fileSink, log, preferences);
    }

    public RuntimeOptions ToOptions() => new()
    {
        Log = Log,
        Preferences = Preferences,
        Clock = new SystemClock(),
        Random = new SeededRandom(Seed),
        Network = new SystemNetworkStatus(),
        Resources = new JsonResourceLoader(ResourceFolder),
        DataDirectory = DataDirectory,
    };

    public void Dispose() => _fileSink.Dispose();
}
