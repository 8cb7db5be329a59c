/*
 * Scrolls one list at two lengths and compares the cost of a frame, which should hardly depend on
 * the number of items. Run builds a single list in a headless host, and FrameMilliseconds resizes
 * it, goes to its end and times Scroll, which moves the content and steps the host. After one
 * warm-up, nine rounds measure both lengths in turn.
 */
using Vorlund.Client;
using Vorlund.Engine.UI;

namespace Vorlund.Bench;

/// <summary>A frame of scrolling a recycling list, with 100 items and with 100,000.</summary>
internal sealed class ListBenchmark : IBenchmark
{
    const int Rounds = 9;
    const int Frames = 400;
    const float Speed = 130;
    const float Sweep = 5000;

    public IEnumerable<Figure> Run()
    {
        using var folder = new TemporaryFolder();
        using var host = new HeadlessHost(new(folder.PathOf("data"), folder.PathOf("content")));
        var list = AddList();
        // A null warm-up means the default of Measure. The rounds pass zero instead, which still
        // runs the work once, because the warm-up loop tests its condition at the end.
        FrameMilliseconds(100, warmUp: null);
        // The two sizes take turns, so that a busy machine slows both alike.
        var rounds = Enumerable
            .Range(0, Rounds)
            .Select(_ =>
                (Short: FrameMilliseconds(100, TimeSpan.Zero), Long: FrameMilliseconds(100_000, TimeSpan.Zero))
            )
            .ToArray();

        yield return new("list.frame_ms", Measure.Percentile(rounds.Select(round => round.Long), 50));
        // The ratio is taken within each round and the median afterwards, so a slow spell that
        // covers a whole round cancels out.
        yield return new(
            "list.growth",
            Measure.Percentile(rounds.Select(round => round.Long / round.Short), 50),
            AtMost: 1.2
        );

        double FrameMilliseconds(int count, TimeSpan? warmUp)
        {
            list.SetListCount(count);
            host.StepFrames(list.GetContainers().Count + 20);
            list.ScrollToLastPosition();
            var end = list.contentAnchoredPosition;
            return Measure.MedianMilliseconds(() => Scroll(end), Frames, warmUp);
        }

        void Scroll(float end)
        {
            // PingPong runs between 0 and Sweep, so the position stays from end to end + 5000. At
            // 130 a frame one way takes about 38 frames, and 400 frames make some five round
            // trips.
            list.contentAnchoredPosition = end + Sweep - Maths.PingPong(Time.FrameCount * Speed, Sweep);
            host.Step();
        }
    }

    static VorScrollView AddList()
    {
        var canvas = RectTransform.Create("Canvas").AddComponent<Canvas>();
        var list = RectTransform.Create("List", canvas.Transform).AddComponent<VorScrollView>();
        list.Init();
        list.RectTransform.SizeDelta = new(500, 1600);
        RectTransform.CreateStretched("Label", list.ItemPrototype).AddComponent<Text>();
        // The remainder keeps the text equally long for both sizes: item 12345 reads "Item 45".
        list.SetOnUpdate((index, cell) => cell.GetComponentInChildren<Text>()!.Content = $"Item {index % 100:00}");
        return list;
    }
}
