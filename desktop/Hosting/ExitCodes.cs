namespace LastPercent.Desktop.Hosting;

/// <summary>The process exit codes of the executable.</summary>
public static class ExitCodes
{
    public const int OK = 0;

    /// <summary>The game could not start or failed while running (no display, missing asset, crash).</summary>
    public const int FAILURE = 1;

    /// <summary>The command line was wrong: a bad value, an unknown option or an unknown scene.</summary>
    public const int USAGE = 2;
}
