using System.Reflection;

namespace Vorlund.Engine;

/// <summary>A named node of the scene's tree that carries components.</summary>
public sealed class SceneObject : SceneMember
{
    // Replaced rather than changed, so that a callback may add or destroy components while they are walked.
    Component[] components = [];

    /// <summary>Makes an active object at the scene's root, or below a parent.</summary>
    public SceneObject(string name = "", Transform? parent = null)
        : this(name, typeof(Transform), parent, isDetached: false) { }

    SceneObject(string name, Type transformType, Transform? parent, bool isDetached)
    {
        Name = name;
        Transform = (Transform)Attach(transformType);
        IsDetachedRoot = isDetached && parent == null;
        Transform.Link(parent);
        RefreshActivity();
        parent?.TellOfChildren();
    }

    public Transform Transform { get; private set; }

    /// <summary>From 0 to 31. Cameras and rays choose objects by it.</summary>
    public int Layer { get; set; }

    public string Tag { get; set; } = "";

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether it is in the scene, and it and all objects above it are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Whether it is part of a template: a tree outside the scene, which gets no callbacks.</summary>
    public bool IsDetached => Transform.Root.SceneObject.IsDetachedRoot;

    /// <summary>The transform comes first.</summary>
    public IReadOnlyList<Component> Components => components;

    internal Component[] ComponentList => components;

    internal bool IsDetachedRoot { get; set; }

    internal bool SurvivesSceneLoads { get; private set; }

    internal override SceneObject Holder => this;

    /// <summary>Starts a tree outside the scene, or adds to the tree of <paramref name="parent"/>.</summary>
    public static SceneObject CreateDetached(string name, Type? transformType = null, Transform? parent = null) =>
        new(name, transformType ?? typeof(Transform), parent, isDetached: true);

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Keeps the whole tree that it is part of when the scene is replaced.</summary>
    public void KeepAcrossScenes() => Transform.Root.SceneObject.SurvivesSceneLoads = true;

    public Component AddComponent(Type type)
    {
        if (type.IsAssignableTo(typeof(Transform)))
            return type.IsInstanceOfType(Transform) ? Transform : ReplaceTransform(type);
        foreach (var required in type.GetCustomAttributes<RequiresAttribute>())
        {
            if (GetComponent(required.Component) == null)
                AddComponent(required.Component);
        }
        var component = Attach(type);
        component.Refresh();
        return component;
    }

    /// <summary>
    /// Copies the tree with its settings but not its callbacks, into the scene or below <paramref name="parent"/>.
    /// The copy's name ends in "(Clone)". It keeps its local placement, unless it is to keep that in the world.
    /// </summary>
    public SceneObject Clone(Transform? parent = null, bool keepWorldPlacement = false)
    {
        var copy = CloneDetached();
        copy.Name += "(Clone)";
        if (keepWorldPlacement)
        {
            copy.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
            copy.Transform.LocalScale = Transform.WorldScale;
        }
        copy.Transform.SetParent(parent, keepWorldPlacement);
        return copy;
    }

    /// <summary>Copies the tree into a new template.</summary>
    public SceneObject CloneDetached() => Cloner.CloneDetached(this);

    /// <summary>Adds a component without its requirements and its callbacks, for whoever rebuilds a saved object.</summary>
    internal Component Attach(Type type)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.BelongTo(this);
        components = [.. components, component];
        return component;
    }

    internal void Detach(Component component) => components = Array.FindAll(components, other => other != component);

    /// <summary>Settles who is active in the whole tree first, so that no callback sees it half done.</summary>
    internal void RefreshActivity()
    {
        if (MarkActivity())
            RefreshComponents();
    }

    private protected override void Dismantle()
    {
        RefreshActivity();
        foreach (var component in components.Skip(1))
            component.DestroyNow();
        foreach (var child in Transform.ChildList.ToArray())
            child.SceneObject.DestroyNow();

        var parent = Transform.Parent;
        Transform.Unlink();
        Transform.DestroyNow();
        parent?.TellOfChildren();
    }

    internal bool MarkActivity()
    {
        var active = ActiveSelf && !IsDying && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? !IsDetachedRoot);
        if (active == ActiveInHierarchy)
            return false;
        ActiveInHierarchy = active;
        foreach (var child in Transform.ChildList)
            child.SceneObject.MarkActivity();
        return true;
    }

    /// <summary>
    /// Creates all of its components before it enables any, so that what one of them settles at its creation (such
    /// as another's automatic play) holds when the other is enabled.
    /// </summary>
    internal void RefreshComponents()
    {
        var present = components;
        foreach (var component in present)
            component.CreateWhenDue();
        foreach (var component in present)
            component.Refresh();
        using var children = Transform.BorrowChildren();
        foreach (var child in children.Items)
        {
            if (child.SceneObject.ActiveSelf)
                child.SceneObject.RefreshComponents();
        }
    }

    Transform ReplaceTransform(Type type)
    {
        var successor = (Transform)Activator.CreateInstance(type, nonPublic: true)!;
        successor.BelongTo(this);
        var old = Transform;
        Transform = successor;
        components = [successor, .. components[1..]];
        successor.TakePlaceOf(old);
        old.DestroyNow();
        successor.Refresh();
        return successor;
    }
}
