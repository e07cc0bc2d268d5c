namespace LastPercent.Desktop.Hosting;

/// <summary>A command line that cannot be run; the message says what is wrong with it.</summary>
public sealed class CommandLineException : Exception
{
    public CommandLineException(string message)
        : base(message)
    {
    }
}
