namespace LastPercent.Engine;

/// <summary>An argument of a generated <c>Tune</c> method: a value given by scene data, or none.</summary>
public readonly struct TunedValue<T>
{
    public TunedValue(T value)
    {
        Value = value;
        HasValue = true;
    }

    public T Value { get; }

    public bool HasValue { get; }

    public static implicit operator TunedValue<T>(T value) => new(value);
}
