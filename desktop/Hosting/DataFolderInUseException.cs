namespace LastPercent.Desktop.Hosting;

/// <summary>Another running instance holds the data folder; two writers would lose each other's progress.</summary>
public sealed class DataFolderInUseException : IOException
{
    public DataFolderInUseException(string dataDirectory, string lockFile)
        : base($"another instance of the game is running on the data folder '{dataDirectory}' (it holds '{lockFile}'). "
            + "Close it first, or give this one its own folder with --data-dir.")
    {
        DataDirectory = dataDirectory;
    }

    public string DataDirectory { get; }
}
