using LastPercent.Engine;
using LastPercent.Engine.Device;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Resources;
using LastPercent.Engine.Storage;

namespace LastPercent.Desktop.Hosting;

/// <summary>
/// The real services of a desktop run: the data folder held for this instance, the log (console and a file in the
/// data folder), the SQLite preferences store, the system clock, a seeded random source, the machine's network
/// status and the JSON resources beside the executable. A data folder that cannot be written still lets the game
/// run: console logging and a memory-only store, said in one line. The runtime disposes the preferences store;
/// <see cref="Dispose"/> then closes the log file and lets go of the folder.
/// </summary>
public sealed class RuntimeServices : IDisposable
{
    private readonly DataFolderLock _folderLock;
    private readonly FileLogSink? _fileSink;
    private readonly SystemNetworkStatus _network = new();

    private RuntimeServices(string dataDirectory, int seed, DataFolderLock folderLock, FileLogSink? fileSink, Logger log, IPreferences preferences)
    {
        DataDirectory = dataDirectory;
        Seed = seed;
        _folderLock = folderLock;
        _fileSink = fileSink;
        Log = log;
        Preferences = preferences;
    }

    /// <summary>The data folder asked for.</summary>
    public string DataDirectory { get; }

    /// <summary>Whether this run writes its data folder; false means console logging and nothing saved.</summary>
    public bool WritesDataFolder => _folderLock.Access == DataFolderAccess.Exclusive;

    public int Seed { get; }

    public Logger Log { get; }

    public IPreferences Preferences { get; }

    /// <summary>The folder of the settings assets: "resources" beside the executable.</summary>
    public static string ResourceFolder => Path.Combine(AppContext.BaseDirectory, "resources");

    /// <summary>Opens the services in <paramref name="dataDirectory"/>, creating it.</summary>
    /// <exception cref="DataFolderInUseException">Another running instance holds the folder.</exception>
    public static RuntimeServices Open(string dataDirectory, int seed)
    {
        var folderLock = DataFolderLock.Acquire(dataDirectory);
        if (folderLock.Access == DataFolderAccess.InUse)
        {
            folderLock.Dispose();
            throw new DataFolderInUseException(dataDirectory, folderLock.LockFile);
        }

        var log = new Logger(new ConsoleLogSink());
        if (folderLock.Access == DataFolderAccess.NotWritable)
        {
            log.Error($"[Desktop] The data folder '{dataDirectory}' cannot be written ({folderLock.Problem}); "
                + "this session logs to the console only and keeps progress in memory: nothing will be saved.");
            return new RuntimeServices(dataDirectory, seed, folderLock, null, log, new MemoryPreferences());
        }

        var fileSink = OpenLogFile(dataDirectory, log);
        var preferences = SqlitePreferences.Open(DataPaths.PreferencesFile(dataDirectory), log);
        return new RuntimeServices(dataDirectory, seed, folderLock, fileSink, log, preferences);
    }

    /// <param name="clock">The run's wall clock: the machine's in a window, one that follows the frames headless.</param>
    public RuntimeOptions ToOptions(IClock clock) => new()
    {
        Log = Log,
        Preferences = Preferences,
        Clock = clock,
        Random = new SeededRandom(Seed),
        Network = _network,
        Resources = new JsonResourceLoader(ResourceFolder),

        // Without a writable folder the outside clients keep their files in memory too.
        DataDirectory = WritesDataFolder ? DataDirectory : null,
    };

    public void Dispose()
    {
        _network.Dispose();
        _fileSink?.Dispose();
        _folderLock.Dispose();
    }

    private static FileLogSink? OpenLogFile(string dataDirectory, Logger log)
    {
        var path = DataPaths.LogFile(dataDirectory);
        try
        {
            var sink = new FileLogSink(path);
            log.AddSink(sink);
            return sink;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"[Desktop] The log file '{path}' cannot be written ({ex.Message}); this session logs to the console only.");
            return null;
        }
    }
}
