/*
 * Carries one draw and the keys that place it; both comparers run the same chain of keys and
 * differ only in which way distance counts.
 */
namespace Vorlund.Engine.Rendering;

/// <summary>One material of a visible renderer, or one canvas, with its sort keys.</summary>
internal struct DrawItem
{
    public Renderer? Renderer;
    public int MaterialIndex;
    public ISortedDrawable? Drawable;
    public int Order;
    public int OrderInGroup;
    public int Queue;
    public float Distance;
    public int Sequence;

    public static int FrontToBack(DrawItem a, DrawItem b) => Compare(a, b, a.Distance.CompareTo(b.Distance));

    public static int BackToFront(DrawItem a, DrawItem b) => Compare(a, b, b.Distance.CompareTo(a.Distance));

    /// <summary>
    /// Distance decides only between items equal in Order, OrderInGroup and Queue. Sequence settles
    /// the last tie, because List.Sort is not stable and could swap equal items.
    /// </summary>
    static int Compare(in DrawItem a, in DrawItem b, int byDistance) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : a.OrderInGroup != b.OrderInGroup ? a.OrderInGroup.CompareTo(b.OrderInGroup)
        : a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue)
        : byDistance != 0 ? byDistance
        : a.Sequence.CompareTo(b.Sequence);
}
