using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>
/// A rectangle of a screen under construction. Methods named for a thing (<see cref="Panel"/>, <see cref="Label"/>)
/// add that thing as a child and return it; the others change this one and return it. Places are canvas units, y up.
/// </summary>
/// <example><c>page.Button("Fight", "lobby_fight").Size(420, 130).Bottom(260);</c></example>
internal sealed partial class Widget(ContentBuilder content, RectTransform rect)
{
    const float Middle = 0.5f;

    public ContentBuilder Content => content;

    public RectTransform Rect => rect;

    public SceneObject Object => rect.SceneObject;

    public Image Image => Get<Image>();

    public Text Text => Get<Text>();

    /// <summary>The descendant at a path.</summary>
    public Widget this[string path] =>
        new(content, rect.Find(path) as RectTransform ?? throw new ContentException($"'{rect.Path}' has no '{path}'."));

    /// <summary>Starts from a template's root, which is made to fill its parent.</summary>
    public static Widget Root(ContentBuilder content, SceneObject root) =>
        new Widget(content, root.GetOrAddComponent<RectTransform>()).Fill();

    /// <summary>Adds a root canvas of the theme's size to a scene.</summary>
    public static Widget Canvas(ContentBuilder content, SceneObject holder, string name = "Canvas", int order = 0) =>
        new Widget(content, RectTransform.Create(name, holder.Transform))
            .With<Canvas>(canvas => canvas.SortingOrder = order)
            .With<CanvasScaler>(scaler => scaler.ReferenceResolution = new(Theme.Width, Theme.Height))
            .With<GraphicRaycaster>();

    /// <summary>Has a camera draw this canvas, which particles inside it need.</summary>
    public Widget SeenBy(Engine.Rendering.Camera camera) =>
        With<Canvas>(canvas => (canvas.RenderMode, canvas.WorldCamera) = (RenderMode.ScreenSpaceCamera, camera));

    public T Get<T>()
        where T : Component =>
        rect.GetComponent<T>() ?? throw new ContentException($"'{rect.Path}' has no {typeof(T).Name}.");

    /// <summary>Sets up a component, which is added when it is missing.</summary>
    public Widget With<T>(Action<T>? setUp = null)
        where T : Component, new()
    {
        var component = rect.GetOrAddComponent<T>();
        setUp?.Invoke(component);
        return this;
    }

    /// <summary>An empty rectangle that fills this one until it is given a size.</summary>
    public Widget Child(string name) => new(content, RectTransform.CreateStretched(name, rect));

    /// <summary>A copy of a template, such as "HeroBox" or "ItemBox".</summary>
    public Widget Place(string template, string? name = null)
    {
        var copy = content.Place(template, rect);
        copy.Name = name ?? template;
        return new(content, (RectTransform)copy.Transform);
    }

    /// <summary>Gives a fixed size; a rectangle that filled its parent is centred in it.</summary>
    public Widget Size(float width, float height)
    {
        if (rect.AnchorMin != rect.AnchorMax)
            At(0, 0);
        rect.SizeDelta = new(width, height);
        return this;
    }

    /// <summary>From the parent's centre.</summary>
    public Widget At(float x, float y) => Pin(Middle, Middle, x, y);

    /// <summary>Puts one of this rectangle's points, given in shares, at an offset from the same point of the parent.</summary>
    public Widget Pin(float shareX, float shareY, float x, float y)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new(shareX, shareY);
        rect.AnchoredPosition = new(x, y);
        return this;
    }

    public Widget Top(float inset, float x = 0) => Pin(Middle, 1, x, -inset);

    public Widget Bottom(float inset, float x = 0) => Pin(Middle, 0, x, inset);

    public Widget Left(float inset, float y = 0) => Pin(0, Middle, inset, y);

    public Widget Right(float inset, float y = 0) => Pin(1, Middle, -inset, y);

    public Widget TopLeft(float insetX, float insetY) => Pin(0, 1, insetX, -insetY);

    public Widget TopRight(float insetX, float insetY) => Pin(1, 1, -insetX, -insetY);

    public Widget BottomLeft(float insetX, float insetY) => Pin(0, 0, insetX, insetY);

    public Widget BottomRight(float insetX, float insetY) => Pin(1, 0, -insetX, insetY);

    /// <summary>Fills the parent but for an inset on all sides.</summary>
    public Widget Fill(float inset = 0) => Fill(inset, inset, inset, inset);

    public Widget Fill(float left, float right, float top, float bottom)
    {
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.One, new(Middle));
        rect.SetOffsets(new(left, bottom), new(-right, -top));
        return this;
    }

    /// <summary>Moves the point that the rectangle is placed and scaled by, and leaves the rectangle where it is.</summary>
    public Widget Pivot(float x, float y)
    {
        var (min, max) = (rect.OffsetMin, rect.OffsetMax);
        rect.Pivot = new(x, y);
        rect.SetOffsets(min, max);
        return this;
    }

    /// <summary>A band across the parent, measured from its top.</summary>
    public Widget TopBand(float height, float inset = 0, float sides = 0) => Band(1, height, -inset, sides);

    public Widget BottomBand(float height, float inset = 0, float sides = 0) => Band(0, height, inset, sides);

    public Widget Scale(float factor)
    {
        rect.LocalScale = new(factor);
        return this;
    }

    public Widget Hidden(bool hidden = true)
    {
        Object.SetActive(!hidden);
        return this;
    }

    public Widget Tint(Color color)
    {
        Get<Graphic>().Color = color;
        return this;
    }

    /// <summary>Lays the children out side by side, at their own sizes.</summary>
    public Widget AsRow(float gap = Theme.Gap, TextAnchor align = TextAnchor.MiddleCenter) =>
        With<HorizontalLayoutGroup>(row => Line(row, gap, align));

    public Widget AsColumn(float gap = Theme.Gap, TextAnchor align = TextAnchor.UpperCenter) =>
        With<VerticalLayoutGroup>(column => Line(column, gap, align));

    public Widget AsGrid(
        int columns,
        float cellWidth,
        float cellHeight,
        float gap = Theme.Gap,
        TextAnchor align = TextAnchor.MiddleCenter
    ) =>
        With<GridLayoutGroup>(grid =>
        {
            (grid.Constraint, grid.ConstraintCount) = (GridConstraint.FixedColumnCount, columns);
            (grid.CellSize, grid.Spacing, grid.ChildAlignment) = (new(cellWidth, cellHeight), new(gap), align);
        });

    /// <summary>Grows and shrinks for ever, to draw the eye.</summary>
    public Widget Pulsing(float scale = 1.08f, float seconds = 0.6f) =>
        With<LoopAnimation>(loop =>
            (loop.scaleEnable, loop.scaleValue, loop.scaleDuration) = (true, new(scale), seconds)
        );

    public Widget Turning(float seconds) =>
        With<LoopAnimation>(loop => (loop.rotateEnable, loop.rotateDuration) = (true, seconds));

    /// <summary>
    /// Makes this a state group over some of its parts. Each look changes the parts from where the look before left
    /// them, and is recorded as the next state. The parts are left in state 0.
    /// </summary>
    public StateChange States(Widget[] parts, params Action[] looks)
    {
        var group = rect.AddComponent<StateChange>();
        group.group = rect.GetComponentsInChildren<StateChange>(includeInactive: true).Max(other => other.group) + 1;
        var nodes = parts.Select(part => part.Rect.AddComponent<StateChangeNode>()).ToList();
        foreach (var node in nodes)
        {
            node.group = group.group;
            node.SetStateCount(looks.Length);
        }
        foreach (var (state, look) in looks.Index())
        {
            look();
            nodes.ForEach(node => node.Capture(state));
        }
        group.ChangeState(0);
        return group;
    }

    /// <summary>A state group in which each state shows the parts listed for it and hides those of the others.</summary>
    public StateChange StatesShowing(params Widget[][] shown)
    {
        var parts = shown.SelectMany(state => state).Distinct().ToList();
        return States(
            [.. parts],
            [.. shown.Select(state => (Action)(() => parts.ForEach(part => part.Hidden(!state.Contains(part)))))]
        );
    }

    static void Line(LinearLayoutGroup line, float gap, TextAnchor align)
    {
        (line.Spacing, line.ChildAlignment) = (gap, align);
        line.ChildControlWidth =
            line.ChildControlHeight =
            line.ChildForceExpandWidth =
            line.ChildForceExpandHeight =
                false;
    }

    Widget Band(float edge, float height, float y, float sides)
    {
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new(0, edge), new(1, edge), new(Middle, edge));
        (rect.SizeDelta, rect.AnchoredPosition) = (new(-2 * sides, height), new(0, y));
        return this;
    }
}
