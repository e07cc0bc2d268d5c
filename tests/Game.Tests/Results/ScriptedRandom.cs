using LastPercent.Engine.Device;

namespace LastPercent.Game.Tests.Results;

/// <summary>Answers every integer draw with the next of its values, in turn; the first value again once they run out.</summary>
internal sealed class ScriptedRandom(params int[] values) : IRandomSource
{
    private int _next;

    public float Value() => 0f;

    public int Range(int minInclusive, int maxExclusive)
    {
        var value = values[_next % values.Length];
        _next++;
        return Math.Clamp(value, minInclusive, Math.Max(minInclusive, maxExclusive - 1));
    }

    public float Range(float minInclusive, float maxInclusive) => minInclusive;
}
