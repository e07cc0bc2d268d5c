/*
 * Holds one preference as a type tag plus a separate field for each possible type, so ints and
 * floats need no boxing; the tag tells readers which field counts.
 */
namespace LastPercent.Engine.Storage;

/// <summary>A typed preference value, kept unboxed.</summary>
internal readonly struct PreferenceValue
{
    /// <summary>
    /// Reached only through the Of overloads, which keep tag and filled field in step. A default
    /// value bypasses it and has Type 0, which matches no PreferenceType.
    /// </summary>
    private PreferenceValue(PreferenceType type, int intValue, float floatValue, string? stringValue)
    {
        Type = type;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    public PreferenceType Type { get; }

    public int Int { get; }

    public float Float { get; }

    public string? String { get; }

    public static PreferenceValue Of(int value) => new(PreferenceType.Int, value, 0f, null);

    public static PreferenceValue Of(float value) => new(PreferenceType.Float, 0, value, null);

    /// <summary>
    /// Expects a non-null value, since PreferenceTable.GetString hands it out as a non-null string.
    /// </summary>
    public static PreferenceValue Of(string value) => new(PreferenceType.String, 0, 0f, value);

    /// <summary>Same type and same stored bits (so -0 differs from 0 and NaN equals NaN).</summary>
    public bool SameAs(PreferenceValue other) =>
        Type == other.Type
        && Type switch
        {
            PreferenceType.Int => Int == other.Int,
            PreferenceType.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
            _ => string.Equals(String, other.String, StringComparison.Ordinal),
        };
}
