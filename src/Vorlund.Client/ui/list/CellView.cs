/*
 * Provides the parts from which derived views build and recycle their cells. A view prepares a
 * template, clones enough cells to cover the viewport, and then moves cells from one end of the
 * list to the other as the content scrolls. The list order and the number in each cell's name must
 * agree, because the name is the only record here of which item a cell shows. Direction decides
 * which axis is measured and which pair of edges can fade.
 */
using System.Globalization;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>
/// What the lists and the picker share: a few copies of one template along an axis, each named after the item it
/// shows, seen through a viewport whose two ends can fade out.
/// </summary>
public abstract class CellView : UIComponent
{
    const int DefaultSoftDistance = 10;
    const float DefaultViewSize = 500;

    public Direction m_Direction = Direction.Vertical;
    public RectTransform? m_itemPrototype;

    public bool m_softFirstEnable;
    public int m_softFirstDistance = DefaultSoftDistance;
    public Color m_softFirstColor = Color.White;
    public float m_softFirstEase;

    public bool m_softLastEnable;
    public int m_softLastDistance = DefaultSoftDistance;
    public Color m_softLastColor = Color.White;
    public float m_softLastEase;

    /// <summary>The live cells in item order.</summary>
    private protected readonly LinkedList<RectTransform> containers = [];

    public enum Direction
    {
        Horizontal,
        Vertical,
    }

    public Material? SoftMaskMaterial { get; set; }

    public RectTransform rectTransform => RectTransform;

    public RectTransform? ItemPrototype
    {
        get => m_itemPrototype;
        set => m_itemPrototype = value;
    }

    public bool Horizontal
    {
        get => m_Direction == Direction.Horizontal;
        // Goes through Vertical, so that both properties rest on the one stored direction.
        set => Vertical = !value;
    }

    public bool Vertical
    {
        get => m_Direction == Direction.Vertical;
        set => m_Direction = value ? Direction.Vertical : Direction.Horizontal;
    }

    public float viewportSize => Window.Rect.Size[axis];

    private protected int axis => Vertical ? 1 : 0;

    /// <summary>The sign of the axis coordinate's change from one item to the next.</summary>
    private protected int Forward => Vertical ? -1 : 1;

    /// <summary>
    /// Needs at least one cell, as does Tail; on an empty list both throw.
    /// </summary>
    private protected RectTransform Head => containers.First!.Value;

    private protected RectTransform Tail => containers.Last!.Value;

    /// <summary>The rectangle through which the cells are seen.</summary>
    private protected abstract RectTransform Window { get; }

    /// <summary>
    /// Accepts a sign, so "-3" gives -3, and reads with the same culture that NameCell writes with.
    /// Other names are refused.
    /// </summary>
    private protected static bool TryGetIndex(Transform cell, out int index) =>
        int.TryParse(cell.Name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out index);

    /// <summary>
    /// Answers 0 for a name that is no number; use TryGetIndex where that must be told from item 0.
    /// </summary>
    private protected static int IndexOf(Transform cell) => TryGetIndex(cell, out var index) ? index : 0;

    private protected static void NameCell(Transform cell, int index) =>
        cell.Name = index.ToString(CultureInfo.InvariantCulture);

    private protected static void SetMaterialBelow(Transform root, Material? material)
    {
        foreach (var graphic in root.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.Material = material;
    }

    /// <summary>
    /// Puts both anchors on one point, so that a SizeDelta set afterwards is the real size and not
    /// a difference from the parent's.
    /// </summary>
    private protected static void Anchor(RectTransform rectangle, Vector2 anchor) =>
        (rectangle.AnchorMin, rectangle.AnchorMax, rectangle.Pivot) = (anchor, anchor, new Vector2(0.5f));

    /// <summary>Enough to cover the viewport while one cell leaves and another enters; none for a pitch of 0.</summary>
    private protected int CellsToCover(float pitch) => pitch > 0 ? (int)(Math.Max(viewportSize, 0) / pitch) + 2 : 0;

    private protected RectTransform AppendCell(Transform parent)
    {
        var cell = (RectTransform)m_itemPrototype!.SceneObject.Clone(parent).Transform;
        // Runs before the cell joins the list, while Tail is still the previous last one. The
        // first cell becomes item 0, and placing the cell is left to the caller.
        NameCell(cell, containers.Count == 0 ? 0 : IndexOf(Tail) + 1);
        containers.AddLast(cell);
        return cell;
    }

    private protected void DestroyCells()
    {
        foreach (var cell in containers)
            cell.SceneObject.Destroy();
        containers.Clear();
    }

    /// <summary>
    /// Changes only the order and reuses the node. The cell keeps its old name and position, so the
    /// caller must rename and place it before its index is read again.
    /// </summary>
    private protected RectTransform MoveHeadToTail()
    {
        var node = containers.First!;
        containers.RemoveFirst();
        containers.AddLast(node);
        return node.Value;
    }

    private protected RectTransform MoveTailToHead()
    {
        var node = containers.Last!;
        containers.RemoveLast();
        containers.AddFirst(node);
        return node.Value;
    }

    /// <summary>Gives the template a new soft-mask material, or none when both edges are off; answers which.</summary>
    private protected Material? SoftenPrototype(RectTransform prototype)
    {
        if (!m_softFirstEnable && !m_softLastEnable)
        {
            SetMaterialBelow(prototype, null);
            return null;
        }
        // The field itself is overwritten, so an edge that is switched on later needs its distance
        // set again. With both edges off, the distances are left alone.
        if (!m_softFirstEnable)
            m_softFirstDistance = 0;
        if (!m_softLastEnable)
            m_softLastDistance = 0;
        return SoftMaskMaterial = Edges().Apply(prototype, Window);
    }

    private protected SoftEdges Edges()
    {
        var first = new SoftEdges.Edge(m_softFirstEnable ? m_softFirstDistance : 0, m_softFirstColor, m_softFirstEase);
        var last = new SoftEdges.Edge(m_softLastEnable ? m_softLastDistance : 0, m_softLastColor, m_softLastEase);
        var hard = SoftEdges.Edge.Hard;
        // The horizontal pair comes first and the vertical pair second; the pair across the scroll
        // axis stays hard.
        return Vertical ? new SoftEdges(hard, hard, first, last) : new SoftEdges(first, last, hard, hard);
    }

    private protected RectTransform BuildViewport()
    {
        Anchor(RectTransform, new Vector2(0.5f));
        RectTransform.SizeDelta = new Vector2(DefaultViewSize);
        var window = RectTransform.CreateStretched("Viewport", Transform);
        window.AddComponent<Image>();
        // Uses the image added above as its shape, without showing it.
        window.AddComponent<Mask>().ShowMaskGraphic = false;
        return window;
    }

    /// <summary>
    /// Call it once the viewport exists, because the template is created inside Window.
    /// </summary>
    private protected void BuildPrototype(Vector2 size, Vector2 anchor)
    {
        m_itemPrototype = RectTransform.Create("Prototype Item", Window);
        m_itemPrototype.AddComponent<Image>();
        Anchor(m_itemPrototype, anchor);
        m_itemPrototype.SizeDelta = size;
        // Comes last so that the new viewport and template are included. A view without a parent
        // hands down its own layer.
        var layer = (Transform.Parent ?? Transform).SceneObject.Layer;
        foreach (var part in GetComponentsInChildren<Transform>(includeInactive: true))
            part.SceneObject.Layer = layer;
    }
}
