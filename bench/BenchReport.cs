/*
 * Prints benchmark results as lines of text to a writer that the caller supplies and keeps.
 */
using System.Globalization;

namespace LastPercent.Bench;

/// <summary>Collects figures and prints them as aligned lines.</summary>
public sealed class BenchReport
{
    private readonly TextWriter _output;

    public BenchReport(TextWriter output)
    {
        _output = output;
    }

    public void Line(string text) => _output.WriteLine(text);

    /// <summary>
    /// Invariant culture keeps the decimal point a dot; a name over 66 characters is not cut but
    /// pushes its value right.
    /// </summary>
    public void Figure(string name, double value, string unit) =>
        _output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name,-66} {value,12:0.000} {unit}"));
}
