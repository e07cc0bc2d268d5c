namespace LastPercent.Desktop.Tests;

/// <summary>A pixel of the window (origin top-left, y down); prints as the <c>--click</c> option writes it.</summary>
internal readonly record struct SmokePoint(int X, int Y)
{
    public override string ToString() => $"{X},{Y}";
}
