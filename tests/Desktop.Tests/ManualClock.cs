namespace LastPercent.Desktop.Tests;

/// <summary>A clock that stands still until a test moves it, in milliseconds.</summary>
internal sealed class ManualClock : TimeProvider
{
    private long _milliseconds;

    public override long TimestampFrequency => 1000;

    public override long GetTimestamp() => _milliseconds;

    public void Advance(double milliseconds) => _milliseconds += (long)milliseconds;
}
