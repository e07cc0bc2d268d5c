namespace LastPercent.Engine.Storage;

/// <summary>
/// Guards a data folder for one running instance: a lock on "instance.lock" in the folder, held until disposed.
/// Two instances writing one store would silently lose each other's updates (the last writer wins), so a second
/// one is told the folder is in use. The lock is the operating system's (flock on Unix, a share lock on Windows):
/// it goes with the process, so a crashed instance never leaves the folder locked. The file itself stays.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "instance.lock";

    // The error numbers a refused lock comes with: EWOULDBLOCK on Linux and on macOS and the BSDs; on Windows a
    // sharing or lock violation.
    private const int LINUX_WOULD_BLOCK = 11;
    private const int BSD_WOULD_BLOCK = 35;
    private const int WINDOWS_SHARING_VIOLATION = unchecked((int)0x80070020);
    private const int WINDOWS_LOCK_VIOLATION = unchecked((int)0x80070021);

    private FileStream? _held;

    private DataFolderLock(string lockFile, DataFolderAccess access, FileStream? held, string? problem)
    {
        LockFile = lockFile;
        Access = access;
        _held = held;
        Problem = problem;
    }

    public string LockFile { get; }

    public DataFolderAccess Access { get; }

    /// <summary>Why the folder is not held, in words for a log line; null when it is.</summary>
    public string? Problem { get; }

    /// <summary>Creates the folder if needed and takes its lock without waiting. Never throws for the file system's sake.</summary>
    public static DataFolderLock Acquire(string dataDirectory)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataDirectory);
        string lockFile = Path.Combine(Path.GetFullPath(dataDirectory), FILE_NAME);
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(lockFile, DataFolderAccess.NotWritable, null, $"the folder cannot be created: {ex.Message}");
        }

        try
        {
            var held = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(lockFile, DataFolderAccess.Exclusive, held, null);
        }
        catch (IOException ex) when (IsRefusedLock(ex))
        {
            return new DataFolderLock(lockFile, DataFolderAccess.InUse, null, $"another instance holds '{lockFile}'");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(lockFile, DataFolderAccess.NotWritable, null, $"'{lockFile}' cannot be written: {ex.Message}");
        }
    }

    public void Dispose()
    {
        _held?.Dispose();
        _held = null;
    }

    private static bool IsRefusedLock(IOException ex)
    {
        if (ex.GetType() != typeof(IOException))
        {
            return false;
        }

        if (OperatingSystem.IsWindows())
        {
            return ex.HResult is WINDOWS_SHARING_VIOLATION or WINDOWS_LOCK_VIOLATION;
        }

        return ex.HResult == (OperatingSystem.IsLinux() ? LINUX_WOULD_BLOCK : BSD_WOULD_BLOCK);
    }
}
