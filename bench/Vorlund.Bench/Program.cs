using System.Globalization;
using System.Text.Json;
using Vorlund.Bench;

// Arguments choose benchmarks by a part of their class name; without any, all of them run. One that chooses none is
// refused before anything runs, so that the figures of the last run are not written over with an empty set.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var kinds = typeof(IBenchmark)
    .Assembly.GetTypes()
    .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IBenchmark)))
    .OrderBy(type => type.Name, StringComparer.Ordinal)
    .ToList();
var unknown = args.FirstOrDefault(word => !kinds.Any(type => Chooses(word, type)));
if (unknown != null)
{
    var names = kinds.Select(type => type.Name[..^"Benchmark".Length]);
    Console.Error.WriteLine($"No benchmark is named \"{unknown}\". The names: {string.Join(", ", names)}.");
    return 2;
}
var benchmarks = kinds
    .Where(type => args.Length == 0 || args.Any(word => Chooses(word, type)))
    .OrderBy(type => type != typeof(WindowBenchmark))
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!);

var results = new Dictionary<string, double>();
foreach (var figure in benchmarks.SelectMany(benchmark => benchmark.Run()))
{
    Console.WriteLine(figure);
    results[figure.Name] = Math.Round(figure.Value, 4);
}

var json = JsonSerializer.Serialize(results, new JsonSerializerOptions { WriteIndented = true });
File.WriteAllText(Repository.PathOf("artifacts/bench.json"), json + "\n");
return 0;

static bool Chooses(string word, Type benchmark) => benchmark.Name.Contains(word, StringComparison.OrdinalIgnoreCase);
