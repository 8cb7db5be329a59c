using System.Globalization;
using System.Text.Json;
using Vorlund.Bench;

// Arguments choose benchmarks by a part of their class name; without any, all of them run.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var benchmarks = typeof(IBenchmark)
    .Assembly.GetTypes()
    .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IBenchmark)))
    .Where(type => args.Length == 0 || args.Any(word => type.Name.Contains(word, StringComparison.OrdinalIgnoreCase)))
    .OrderBy(type => type != typeof(WindowBenchmark))
    .ThenBy(type => type.Name)
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!);

var results = new Dictionary<string, double>();
foreach (var figure in benchmarks.SelectMany(benchmark => benchmark.Run()))
{
    Console.WriteLine(figure);
    results[figure.Name] = Math.Round(figure.Value, 4);
}

var json = JsonSerializer.Serialize(results, new JsonSerializerOptions { WriteIndented = true });
File.WriteAllText(Repository.PathOf("artifacts/bench.json"), json + "\n");
