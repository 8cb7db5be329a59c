/*
 * Finds and adds components, starting from the object that Holder gives, so a call on a component
 * acts on its whole object. The generic searches go by type test, so T may be an interface or a
 * base class. Downward searches visit an object before what lies below it; upward ones follow the
 * parents to the root. The forms that gather several results share AddOwn and AddOwnAndBelow,
 * except the one that returns an array for a single object.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorlund.Engine;

/// <summary>A scene object or one of its components: either is a place from which to search for components.</summary>
public abstract class SceneMember : EngineObject
{
    private protected SceneMember() { }

    /// <summary>The object itself, or the component's.</summary>
    internal abstract SceneObject Holder { get; }

    /// <summary>
    /// For a kind of transform this returns the present one if it fits, or else replaces it, since
    /// an object has just one.
    /// </summary>
    public T AddComponent<T>()
        where T : Component => (T)Holder.AddComponent(typeof(T));

    /// <summary>
    /// With several matches, the first in the object's list wins; the transform heads that list.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in Holder.ComponentList)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    public Component? GetComponent(Type type) => Holder.Components.FirstOrDefault(type.IsInstanceOfType);

    /// <summary>By the name of its class or of a base class.</summary>
    public Component? GetComponent(string typeName) =>
        Holder.Components.FirstOrDefault(component => IsNamed(component.GetType(), typeName));

    /// <summary>
    /// The result is null when this returns false.
    /// </summary>
    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = GetComponent<T>()) != null;

    public T GetOrAddComponent<T>()
        where T : Component => GetComponent<T>() ?? Holder.AddComponent<T>();

    public T[] GetComponents<T>()
        where T : class => [.. Holder.Components.OfType<T>()];

    /// <summary>Fills a list that the caller keeps, so that nothing is allocated.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        results.Clear();
        AddOwn(Holder, results);
    }

    /// <summary>Searches this object, active or not, and then those below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in Holder.Transform.ChildList)
        {
            // An inactive child closes off its whole branch, so ActiveSelf is enough here: with B
            // inactive below A, an active C below B is not reached.
            if (
                (includeInactive || child.SceneObject.ActiveSelf)
                && child.GetComponentInChildren<T>(includeInactive) is { } below
            )
                return below;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> results = [];
        AddOwnAndBelow(Holder, includeInactive, results);
        return [.. results];
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        // Cleared once here, as AddOwnAndBelow only appends while it recurses.
        results.Clear();
        AddOwnAndBelow(Holder, includeInactive, results);
    }

    /// <summary>Searches this object and then those above it.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var place = Holder.Transform; place != null; place = place.Parent)
        {
            // Unlike the downward search, this tests the starting object too. An inactive one is
            // passed over, but the walk goes on, since a parent may still be active.
            if ((includeInactive || place.SceneObject.ActiveInHierarchy) && place.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false)
        where T : class
    {
        List<T> results = [];
        // Results run from the nearest object up to the root.
        for (var place = Holder.Transform; place != null; place = place.Parent)
        {
            if (includeInactive || place.SceneObject.ActiveInHierarchy)
                AddOwn(place.SceneObject, results);
        }
        return [.. results];
    }

    /// <summary>
    /// Compares the name without its namespace, then climbs the base types until none is left.
    /// "Component" therefore matches the transform, the first in the list.
    /// </summary>
    static bool IsNamed(Type? type, string name) => type != null && (type.Name == name || IsNamed(type.BaseType, name));

    static void AddOwn<T>(SceneObject place, List<T> results)
    {
        foreach (var component in place.ComponentList)
        {
            if (component is T found)
                results.Add(found);
        }
    }

    static void AddOwnAndBelow<T>(SceneObject place, bool includeInactive, List<T> results)
    {
        AddOwn(place, results);
        // For A with children B and C, and D below B, the order is A, B, D, C.
        foreach (var child in place.Transform.ChildList)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
                AddOwnAndBelow(child.SceneObject, includeInactive, results);
        }
    }
}
