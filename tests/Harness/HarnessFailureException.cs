namespace LastPercent.Tests.Harness;

/// <summary>A harness check failed: an error line was logged, a condition did not come, a path led nowhere.</summary>
public sealed class HarnessFailureException : Exception
{
    public HarnessFailureException(string message)
        : base(message)
    {
    }

    public HarnessFailureException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public HarnessFailureException()
    {
    }
}
