/*
 * Keeps the tree of transforms: one without a parent sits in Scenes.RootList, unless its scene
 * object is a detached root. Siblings picks the list a transform belongs in, and Link, Unlink and
 * TakePlaceOf keep that list and Parent in step. SetParent builds on Unlink and Link, then tells
 * components through TellOfParent and TellOfChildren, which skip inactive objects.
 */
namespace Vorlund.Engine;

public partial class Transform
{
    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public IReadOnlyList<Transform> Children => ChildList;

    public int ChildCount => ChildList.Count;

    /// <summary>Its place among its parent's children. A value out of range means the nearest end.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || !siblings.Remove(this))
                return;
            // The count is taken after the removal, so with four siblings a value of 9 becomes 3,
            // the last place.
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.TellOfChildren();
        }
    }

    /// <summary>The names from the root down to it, joined by "/".</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    internal List<Transform> ChildList { get; private set; } = [];

    List<Transform>? Siblings => Parent?.ChildList ?? (SceneObject.IsDetachedRoot ? null : Scenes.RootList);

    public Transform GetChild(int index) => ChildList[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the transform itself too.</summary>
    public bool IsChildOf(Transform other) => this == other || Parent?.IsChildOf(other) == true;

    /// <summary>Follows a path of names joined by "/", through inactive objects too.</summary>
    public Transform? Find(string path) => Find(path.AsSpan());

    /// <summary>Makes it the last child of <paramref name="parent"/>, or a root of the scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        // Setting the same parent again keeps the sibling order and tells nobody, but a detached
        // root gets through with null, to enter the scene.
        if (IsDestroyed || parent == Parent && !SceneObject.IsDetachedRoot)
            return;
        if (parent?.IsChildOf(this) == true)
            throw new InvalidOperationException($"'{Name}' cannot become a child of itself.");

        // Read before Unlink, because all three can depend on Parent.
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var oldParent = Parent;
        Unlink();
        // Link finds RootList for a null parent only once this is cleared.
        SceneObject.IsDetachedRoot = false;
        Link(parent);
        if (keepWorldPlacement)
        {
            // A world scale of 6 under a parent's 2 gives 3; an axis on which the parent has 0
            // gives 0.
            LocalScale = scale * Reciprocal(parent?.WorldScale ?? Vector3.One);
            SetPositionAndRotation(position, rotation);
        }

        // Comes before the telling, which goes by ActiveInHierarchy.
        SceneObject.RefreshActivity();
        TellOfParent();
        oldParent?.TellOfChildren();
        parent?.TellOfChildren();
    }

    internal Snapshot<Transform> BorrowChildren() => new(ChildList);

    internal void Link(Transform? parent)
    {
        Parent = parent;
        Siblings?.Add(this);
        Invalidate();
        OnLinked();
    }

    internal void Unlink()
    {
        Siblings?.Remove(this);
        Parent = null;
    }

    internal void TakePlaceOf(Transform old)
    {
        (Parent, ChildList, old.ChildList) = (old.Parent, old.ChildList, []);
        // The old transform must still be in the list; taking over its slot keeps the order of the
        // siblings.
        if (Siblings is { } siblings)
            siblings[siblings.IndexOf(old)] = this;
        OnLinked();
        (LocalPosition, LocalRotation, LocalScale) = (old.LocalPosition, old.LocalRotation, old.LocalScale);
        foreach (var child in ChildList)
        {
            child.Parent = this;
            // This transform may already be stale, and then its own Invalidate stops before it
            // reaches the children, so they are marked here.
            child.Invalidate();
            child.OnLinked();
        }
    }

    internal void TellOfChildren()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        foreach (var component in SceneObject.ComponentList)
            Guard.Run(static component => component.TellChildrenChanged(), component);
    }

    /// <summary>It has a new parent, also while inactive or outside the scene, and no component has been told yet.</summary>
    private protected virtual void OnLinked() { }

    Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;
        var end = path.IndexOf('/');
        var name = end < 0 ? path : path[..end];
        foreach (var child in ChildList)
        {
            // For "a/b", a child named "a" looks for "b" in turn; if it finds none, the next child
            // named "a" is tried. The last name passes on an empty path, which returns the child
            // itself.
            if (name.SequenceEqual(child.Name) && child.Find(end < 0 ? [] : path[(end + 1)..]) is { } found)
                return found;
        }
        return null;
    }

    void TellOfParent()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        foreach (var component in SceneObject.ComponentList)
            Guard.Run(static component => component.TellParentChanged(), component);
        // A callback may move children, so a copy is walked, and its pooled array goes back on
        // disposal.
        using var children = BorrowChildren();
        foreach (var child in children.Items)
            child.TellOfParent();
    }
}
