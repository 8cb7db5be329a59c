/*
 * Builds a PopupMgr in code, using reflection to give a blank part to each non-public saved field
 * that is still null.
 */
using System.Reflection;
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

/// <summary>A working popup overlay without any looks: every part that content would supply is a blank, hidden one.</summary>
static class BareOverlay
{
    public static PopupMgr Create()
    {
        var root = new SceneObject(nameof(PopupMgr));
        // The root stays inactive until the loop has filled the fields, so the overlay is not
        // switched on with parts missing.
        root.SetActive(false);
        root.AddComponent<Canvas>();
        var popups = root.AddComponent<PopupMgr>();
        var parts = typeof(PopupMgr).GetFields(BindingFlags.Instance | BindingFlags.NonPublic);
        foreach (
            var part in parts.Where(part => part.IsDefined(typeof(SavedAttribute)) && part.GetValue(popups) is null)
        )
            part.SetValue(popups, Blank(part.FieldType, RectTransform.Create(part.Name, root.Transform).SceneObject));
        root.SetActive(true);
        return popups;
    }

    /// <summary>
    /// The field's type decides the value: the holder itself, its transform, or a new component of
    /// that type added to it.
    /// </summary>
    static object Blank(Type type, SceneObject holder)
    {
        holder.SetActive(false);
        return type == typeof(SceneObject) ? holder
            : type.IsAssignableTo(typeof(Transform)) ? holder.Transform
            : holder.AddComponent(type);
    }
}
