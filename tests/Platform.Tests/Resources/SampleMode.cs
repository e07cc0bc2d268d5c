/*
 * Gives the sample settings an enum-typed field, with Slow as its default.
 */
namespace LastPercent.Engine.Tests.Resources;

public enum SampleMode
{
    Slow,
    Fast,
}
