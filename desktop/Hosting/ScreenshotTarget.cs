namespace LastPercent.Desktop.Hosting;

/// <summary>
/// Checks before the run that the screenshot can be written where it was asked for, so that a typing error costs
/// one line at start instead of a whole run. Nothing is created: the folder must already exist.
/// </summary>
public static class ScreenshotTarget
{
    /// <exception cref="CommandLineException">The path names a folder, its folder is missing or not a folder, or the file cannot be written.</exception>
    public static void Check(string fullPath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(fullPath);
        if (Directory.Exists(fullPath))
        {
            throw new CommandLineException($"--screenshot '{fullPath}' is a folder; give the path of a .png file.");
        }

        var folder = Path.GetDirectoryName(fullPath);
        if (string.IsNullOrEmpty(folder))
        {
            throw new CommandLineException($"--screenshot '{fullPath}' has no folder.");
        }

        if (File.Exists(folder))
        {
            throw new CommandLineException($"--screenshot '{fullPath}': '{folder}' is a file, not a folder.");
        }

        if (!Directory.Exists(folder))
        {
            throw new CommandLineException($"--screenshot '{fullPath}': the folder '{folder}' does not exist.");
        }

        try
        {
            // An earlier screenshot is opened without truncating it; otherwise a file is made and removed again.
            using var probe = File.Exists(fullPath)
                ? new FileStream(fullPath, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)
                : new FileStream(fullPath, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineException($"--screenshot '{fullPath}' cannot be written: {ex.Message}");
        }
    }
}
