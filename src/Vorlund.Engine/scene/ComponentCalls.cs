/*
 * Keeps one list for each per-frame callback, so that only components that override it are called.
 * Enabling a component enlists it with its current spell, and a later change of spell makes the
 * entry stale. StartNew and CallAll both go through StartOnce, so a component has had its start
 * before its first call.
 */
using System.Reflection;

namespace Vorlund.Engine;

/// <summary>The enabled components that override one per-frame callback, in the order in which they were enabled.</summary>
internal sealed class ComponentCalls(string callback, Action<Component> call)
{
    /// <summary>
    /// The string must change together with the method's name, since Add looks the method up by
    /// reflection.
    /// </summary>
    public static readonly ComponentCalls FixedStep = new("OnFixedStep", static component => component.TellFixedStep());
    public static readonly ComponentCalls Frame = new("OnFrame", static component => component.TellFrame());
    public static readonly ComponentCalls LateFrame = new("OnLateFrame", static component => component.TellLateFrame());

    static readonly Queue<Component> Unstarted = [];

    readonly Dictionary<Type, bool> overriders = [];

    // An entry lapses when its component is disabled; enabling it again makes a new one.
    readonly List<(Component Component, int Spell)> entries = [];

    public static void Enlist(Component component)
    {
        if (!component.HasStarted)
            Unstarted.Enqueue(component);
        FixedStep.Add(component);
        Frame.Add(component);
        LateFrame.Add(component);
    }

    public static void StartNew()
    {
        // Also starts components that an OnStart enables, since they join the queue while it is
        // drained.
        while (Unstarted.TryDequeue(out var component))
            component.StartOnce();
    }

    public static void Reset()
    {
        Unstarted.Clear();
        FixedStep.entries.Clear();
        Frame.entries.Clear();
        LateFrame.entries.Clear();
    }

    public void CallAll()
    {
        // Entries added during the pass wait for the next one. Removal comes after the loop, so
        // the indexes hold.
        for (int index = 0, count = entries.Count; index < count; index++)
        {
            var (component, spell) = entries[index];
            if (component.Spell == spell)
                component.StartOnce();
            // Tested again, since OnStart may have disabled the component.
            if (component.Spell == spell)
                Guard.Run(call, component);
        }
        entries.RemoveAll(static entry => entry.Component.Spell != entry.Spell);
    }

    void Add(Component component)
    {
        var type = component.GetType();
        if (!overriders.TryGetValue(type, out var overrides))
        {
            var method = type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            // GetMethod returns the most derived version, so Component as the declaring type means
            // no override.
            overriders[type] = overrides = method?.DeclaringType != typeof(Component);
        }
        if (overrides)
            entries.Add((component, component.Spell));
    }
}
