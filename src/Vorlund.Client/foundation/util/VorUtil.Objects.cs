using System.Diagnostics.CodeAnalysis;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

public static partial class VorUtil
{
    /// <summary>What <see cref="GetChildByName"/> found last.</summary>
    public static SceneObject? descendant;

    /// <summary>A descendant of this name. The search goes on in later branches, so a later match can win.</summary>
    public static SceneObject? GetChildByName(SceneMember? parent, string? descendantName, bool first_call = true)
    {
        if (first_call)
            descendant = null;
        // A destroyed object has no children left to search, and no name matches none; a search that goes on
        // finds nothing there and keeps what it found before.
        if (!parent.IsAlive || descendantName == null)
            return descendant;
        foreach (var child in TransformOf(parent).Children)
        {
            if (child.Name == descendantName)
                return descendant = child.SceneObject;
            GetChildByName(child, descendantName, first_call: false);
        }
        return descendant;
    }

    /// <summary>An object's path from below <paramref name="end"/>, or from its root.</summary>
    public static string GetHierarchyPath(SceneMember obj, SceneMember? end = null) =>
        (
            TransformOf(obj).Parent is { } parent && parent != end?.GetComponent<Transform>()
                ? GetHierarchyPath(parent, end)
                : ""
        ) + $"/{obj.Name}";

    public static void DestroyImmediateChild(SceneMember? obj, params SceneObject[] ignoreList)
    {
        if (obj.IsNotNull())
            TransformOf(obj)
                .Children.Select(child => child.SceneObject)
                .Except(ignoreList)
                .ToList()
                .ForEach(child => child.DestroyNow());
    }

    /// <summary>Moves an object and the active objects below it to a layer.</summary>
    public static void ChangeObjectLayer(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Transform.Children.Where(child => child.SceneObject.ActiveSelf))
            ChangeObjectLayer(child.SceneObject, layer);
    }

    /// <summary>Fits a piece of UI that has just been added to the sorting, the fading and the soft masks around it.</summary>
    public static void RefreshLayerObject(SceneObject obj)
    {
        obj.GetComponentInParent<LuaLayerBase>(includeInactive: true)?.AddSortingPsr(obj, 0);
        obj.GetComponentInParent<ChildColorChange>(includeInactive: true)?.SearcParticle(obj.Transform);
        if (
            obj.GetComponentInParent<VorScrollView>(includeInactive: true) is
            { m_softFirstEnable: true, SoftMaskMaterial: { } listMask }
        )
            GraphicsUnder(obj).ForEach(graphic => graphic.Material = listMask);
        if (
            obj.GetComponentInParent<UIResizeView>(includeInactive: true) is
            { m_softFirstEnable: true, SoftMaskMaterial: { } viewMask }
        )
            GraphicsUnder(obj).ForEach(graphic => graphic.Material = viewMask);
    }

    /// <summary>Tints every graphic under an object, leaving their own colours as they are.</summary>
    public static void ChangeColor(SceneMember target, Color color) =>
        GraphicsUnder(target).ForEach(graphic => graphic.Tint = color);

    public static void ChangeAlpha(SceneMember target, float alpha) =>
        GraphicsUnder(target).ForEach(graphic => graphic.TintAlpha = alpha);

    /// <summary>Fills an empty reference with the child of this name, and tells whether that child had to be created.</summary>
    public static bool CreateObject(SceneMember parent, [NotNull] ref SceneObject? obj, string name)
    {
        obj = obj.OrNull() ?? ChildNamed(parent, name);
        if (obj is not null)
            return false;
        obj = new SceneObject(name);
        obj.Transform.SetParent(TransformOf(parent), keepWorldPlacement: true);
        return true;
    }

    /// <inheritdoc cref="CreateObject(SceneMember, ref SceneObject, string)"/>
    public static bool CreateObject<T>(SceneMember parent, ref T? obj, string name)
        where T : Component, new()
    {
        if (obj.IsAlive)
            return false;
        var child = ChildNamed(parent, name);
        obj = child is null ? new SceneObject(name, TransformOf(parent)).AddComponent<T>() : child.GetComponent<T>();
        return child is null;
    }

    /// <summary>Looks a component up once and keeps it in the field given.</summary>
    public static T? Getter<T>(ref T? currentValue, Component component)
        where T : Component => currentValue = currentValue.OrNull() ?? component.GetComponent<T>();

    public static T? GetterChild<T>(ref T? currentValue, Component component)
        where T : Component =>
        currentValue = currentValue.OrNull() ?? component.GetComponentInChildren<T>(includeInactive: true);

    public static T GetterArrayChild<T>(ref T? currentValue, Component component, int index)
        where T : Component =>
        currentValue = currentValue.OrNull() ?? component.GetComponentsInChildren<T>(includeInactive: true)[index];

    /// <summary>Scripts call it, but an object here never holds a component whose class is missing.</summary>
    public static void RemoveMissingComponent(Transform t) { }

    static Transform TransformOf(SceneMember member) => member as Transform ?? member.GetComponent<Transform>()!;

    static SceneObject? ChildNamed(SceneMember parent, string name) =>
        TransformOf(parent).Children.FirstOrDefault(child => child.Name == name)?.SceneObject;

    static Graphic[] GraphicsUnder(SceneMember root) => root.GetComponentsInChildren<Graphic>(includeInactive: true);
}
