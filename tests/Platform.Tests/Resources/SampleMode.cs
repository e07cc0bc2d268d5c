namespace LastPercent.Platform.Tests.Resources;

public enum SampleMode
{
    Slow,
    Fast,
}
