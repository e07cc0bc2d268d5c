/*
 * Finds this assembly's benchmarks by reflection and runs the ones named on the command line in
 * name order. A concrete IBenchmark class needs only a public parameterless constructor to be
 * picked up.
 */
using System.Reflection;
using LastPercent.Bench;

var benchmarks = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();

if (args.Length == 0 || args[0] is "-h" or "--help")
{
    Console.WriteLine("usage: dotnet run -c Release --project bench -- NAME... | all");
    foreach (var benchmark in benchmarks)
    {
        Console.WriteLine($"  {benchmark.Name,-16} {benchmark.Description}");
    }

    // Missing arguments are a usage error, while help that was asked for succeeds.
    return args.Length == 0 ? 2 : 0;
}

var report = new BenchReport(Console.Out);
var selected = args.Contains("all") ? benchmarks : benchmarks.Where(b => args.Contains(b.Name)).ToList();
// One unknown name, even beside "all", stops everything before any benchmark runs.
var unknown = args.Where(a => a != "all" && benchmarks.All(b => b.Name != a)).ToList();
if (unknown.Count > 0)
{
    Console.Error.WriteLine($"unknown benchmark: {string.Join(", ", unknown)}");
    return 2;
}

foreach (var benchmark in selected)
{
    report.Line($"{benchmark.Name}: {benchmark.Description}");
    benchmark.Run(report);
}

return 0;
