namespace Module.GeneralSDK;

/// <summary>
/// Shared boxes of the values level events carry most (small counts, level types and results), made once, so that
/// filling an event's parameters does not box them again each time. A box cannot be changed, so sharing one is safe.
/// </summary>
internal static class BoxedValues
{
    // Level numbers, seconds, progress and the first positions all fall below this.
    private const int SMALL_INT_COUNT = 256;

    private static readonly object[] _smallInts = MakeSmallInts();
    private static readonly object[] _levelTypes = MakeBoxes<AnalyticKeys.LevelType>();
    private static readonly object[] _levelResults = MakeBoxes<AnalyticKeys.LevelResult>();

    public static object Of(int value) => (uint)value < SMALL_INT_COUNT ? _smallInts[value] : value;

    public static object Of(AnalyticKeys.LevelType value) => (uint)value < (uint)_levelTypes.Length ? _levelTypes[(int)value] : value;

    public static object Of(AnalyticKeys.LevelResult value) => (uint)value < (uint)_levelResults.Length ? _levelResults[(int)value] : value;

    private static object[] MakeSmallInts()
    {
        var boxes = new object[SMALL_INT_COUNT];
        for (var i = 0; i < boxes.Length; i++)
        {
            boxes[i] = i;
        }

        return boxes;
    }

    // The members are numbered from 0 without gaps; any other value is boxed where it is used.
    private static object[] MakeBoxes<TEnum>()
        where TEnum : struct, Enum
    {
        var values = Enum.GetValues<TEnum>();
        var boxes = new object[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            boxes[i] = values[i];
        }

        return boxes;
    }
}
