namespace LastPercent.Bench;

/// <summary>One named measurement; <c>dotnet run -c Release --project bench -- NAME</c> runs it.</summary>
public interface IBenchmark
{
    string Name { get; }

    string Description { get; }

    /// <summary>Runs the measurement and writes its figures to the report.</summary>
    void Run(BenchReport report);
}
