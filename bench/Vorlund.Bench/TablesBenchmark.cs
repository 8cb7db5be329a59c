using Vorlund.Client;

namespace Vorlund.Bench;

/// <summary>Loading 200,000 rows of 15 columns from 100 files, and then twice as many.</summary>
internal sealed class TablesBenchmark : IBenchmark
{
    const int Files = 100;
    const int RowsPerFile = 2000;
    const int Columns = 15;
    const int Runs = 5;

    public IEnumerable<Figure> Run()
    {
        var plain = Enumerable.Range(0, Runs).Select(_ => Load(RowsPerFile)).Min();
        var doubled = Enumerable.Range(0, Runs).Select(_ => Load(2 * RowsPerFile)).Min();
        yield return new("tables.load_seconds", plain.Seconds, AtMost: 1);
        yield return new("tables.megabytes", plain.Megabytes, AtMost: 250);
        yield return new("tables.growth", doubled.Seconds / plain.Seconds, AtMost: 2.4);
    }

    static (double Seconds, double Megabytes) Load(int rows)
    {
        using var host = new TestHost();
        var text = Table(rows);
        for (var file = 0; file < Files; file++)
            DataMgr.Instance.AddLoadData($"Table{file}", text);

        var before = GC.GetTotalMemory(forceFullCollection: true);
        var milliseconds = Measure.Milliseconds(() =>
            host.Await<bool>(done => DataMgr.Instance.LoadData(complete: done))
        );
        return (milliseconds / 1000, (GC.GetTotalMemory(forceFullCollection: true) - before) / 1e6);
    }

    static string Table(int rows)
    {
        static string Line(Func<int, string> cell) => string.Join(',', Enumerable.Range(0, Columns).Select(cell));
        var lines = Enumerable
            .Range(1, rows)
            .Select(row => Line(column => column % 5 == 4 ? $"text_{row}" : $"{row * (column + 1)}"));
        return string.Join(
            '\n',
            [Line(column => column == 0 ? "key" : ""), Line(column => $"column_{column}"), .. lines]
        );
    }
}
