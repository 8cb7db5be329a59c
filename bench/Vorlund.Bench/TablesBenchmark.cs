using Vorlund.Client;

namespace Vorlund.Bench;

/// <summary>
/// Loading 200,000 rows of 15 columns from 100 files, and twice as many. The two sizes take turns, so that both meet
/// the same load on the machine, and the figures are medians of the turns after one of each to warm up.
/// </summary>
internal sealed class TablesBenchmark : IBenchmark
{
    const int Files = 100;
    const int RowsPerFile = 2000;
    const int Columns = 15;
    const int Runs = 7;

    public IEnumerable<Figure> Run()
    {
        var (plainText, doubledText) = (Table(RowsPerFile), Table(2 * RowsPerFile));
        Load(plainText);
        Load(doubledText);
        var turns = Enumerable
            .Range(0, Runs)
            .Select(_ => (Plain: Load(plainText), Doubled: Load(doubledText)))
            .ToList();
        yield return new("tables.load_seconds", Median(turns.Select(turn => turn.Plain.Seconds)), AtMost: 1);
        yield return new("tables.megabytes", Median(turns.Select(turn => turn.Plain.Megabytes)), AtMost: 250);
        yield return new(
            "tables.growth",
            Median(turns.Select(turn => turn.Doubled.Seconds / turn.Plain.Seconds)),
            AtMost: 2.4
        );
    }

    static double Median(IEnumerable<double> samples) => Measure.Percentile(samples, 50);

    static (double Seconds, double Megabytes) Load(string text)
    {
        using var host = new TestHost();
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
