namespace Vorlund.Sample.Builder;

/// <summary>The pictures of the gem shop: heaps of one to six rubies.</summary>
internal sealed class GemHeaps : IContentSet
{
    const int Size = 256;

    // Each heap's rubies, from the back to the front.
    static readonly (float Scale, (float X, float Y)[] Places)[] Heaps =
    [
        (0.6f, [(0, 0)]),
        (0.55f, [(-16, -8), (14, 10)]),
        (0.52f, [(0, -18), (-21, 16), (21, 16)]),
        (0.48f, [(0, -22), (-24, 0), (24, 0), (0, 22)]),
        (0.44f, [(-15, -18), (15, -18), (-27, 12), (27, 12), (0, 20)]),
        (0.42f, [(0, -27), (-16, -2), (16, -2), (-28, 24), (28, 24), (0, 26)]),
    ];

    public void AddTo(ContentBuilder content)
    {
        foreach (var (index, (scale, places)) in Heaps.Index())
            places
                .Aggregate(
                    new Sticker(),
                    (heap, place) => heap.With(ItemIcons.Ruby, scale, degrees: place.X / 2, place.X, place.Y)
                )
                .AddTo(content, $"shop_gems_{index + 1}", Size, "atlas_icon");
    }
}
