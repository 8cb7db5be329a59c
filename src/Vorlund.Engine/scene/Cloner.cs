/*
 * Builds a detached copy of an object tree in two passes. CopyTree first makes the objects and
 * bare components and maps originals to twins; CopySettings then fills in the saved fields. The
 * map covers the whole tree by then, so a reference to a part that comes later still finds its
 * twin. Copy decides for one value whether it is replaced, shared or copied deeply.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Vorlund.Engine;

/// <summary>Copies a tree of scene objects with its settings. References into the tree lead into the copy; others are shared.</summary>
internal sealed class Cloner
{
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Original, Component Copy)> components = [];

    /// <summary>The copy is outside the scene, so none of its callbacks has run.</summary>
    public static SceneObject CloneDetached(SceneObject original)
    {
        var cloner = new Cloner();
        var root = cloner.CopyTree(original, null);
        foreach (var (from, to) in cloner.components)
            cloner.CopySettings(from, to);
        return root;
    }

    SceneObject CopyTree(SceneObject original, Transform? parent)
    {
        var copy = SceneObject.CreateDetached(original.Name, original.Transform.GetType(), parent);
        (copy.Layer, copy.Tag) = (original.Layer, original.Tag);
        copy.SetActive(original.ActiveSelf);
        copies[original] = copy;
        foreach (var component in original.Components)
        {
            // CreateDetached has made the transform already, so only the others are attached.
            // Attach adds no required components, which would otherwise appear twice.
            var twin = component == original.Transform ? copy.Transform : copy.Attach(component.GetType());
            copies[component] = twin;
            components.Add((component, twin));
        }
        foreach (var child in original.Transform.Children)
            CopyTree(child.SceneObject, copy.Transform);
        return copy;
    }

    object CopySettings(object from, object to)
    {
        // Writes to fields, not through properties, so copying the Enabled setting does not call
        // Refresh.
        foreach (var (_, field) in SavedFields.Of(from.GetType()))
            field.SetValue(to, Copy(field.GetValue(from)));
        return to;
    }

    object? Copy(object? value)
    {
        if (value is null or string or Enum or Delegate || value.GetType().IsPrimitive)
            return value is Delegate ? null : value;
        if (copies.TryGetValue(value, out var known))
            return known;
        // GetObjectValue makes a new box, which SetValue can change without touching the
        // original's.
        if (value is ValueType)
            return CopySettings(value, RuntimeHelpers.GetObjectValue(value));
        if (value is Array array)
            return CopyArray(array);
        if (value is EngineObject || value.GetType().GetConstructor(Type.EmptyTypes) is not { } constructor)
            return value;

        // Entered in the map before it is filled, so that a cycle ends: if A holds B and B holds
        // A, B's copy gets the A begun here.
        var copy = copies[value] = constructor.Invoke(null);
        CopyItems(value, copy);
        return CopySettings(value, copy);
    }

    Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        // Clone is shallow, which is enough for primitives. Arrays of more than one dimension go
        // on sharing their elements.
        if (original.Rank == 1 && !original.GetType().GetElementType()!.IsPrimitive)
        {
            for (var index = 0; index < copy.Length; index++)
                copy.SetValue(Copy(original.GetValue(index)), index);
        }
        return copy;
    }

    /// <summary>
    /// Lists and dictionaries keep their items in private fields that SavedFields passes over, so
    /// the items are added through the interface.
    /// </summary>
    void CopyItems(object from, object to)
    {
        if (from is IDictionary map)
        {
            foreach (DictionaryEntry entry in map)
                ((IDictionary)to)[Copy(entry.Key)!] = Copy(entry.Value);
        }
        else if (from is IList list)
        {
            foreach (var item in list)
                ((IList)to).Add(Copy(item));
        }
    }
}
