/*
 * Runs routines on a shared host, so that they need not end with the component that asked for
 * them. Host gives the GlobalCoroutineObject instance while the app is playing and the calling
 * component itself otherwise. Starting by name first turns the name into an IEnumerator through
 * Call, then takes the same path as starting a routine directly. Stopping goes through
 * ExistingHost, and does nothing when play has no host yet.
 */
using System.Collections;
using System.Reflection;

namespace Vorlund.Client;

/// <summary>Runs routines that outlive the component which started them.</summary>
public static class GlobalCoroutine
{
    const BindingFlags AnyMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static Routine GlobalStartCoroutine(this Component behaviour, IEnumerator routine) =>
        Host(behaviour).StartRoutine(routine);

    /// <summary>Starts a routine method by name: the host's, or else that of <paramref name="behaviour"/>.</summary>
    public static Routine GlobalStartCoroutine(this Component behaviour, string methodName) =>
        behaviour.GlobalStartCoroutine(Call(behaviour, methodName, []));

    public static Routine GlobalStartCoroutine(this Component behaviour, string methodName, object? value) =>
        behaviour.GlobalStartCoroutine(Call(behaviour, methodName, [value]));

    public static void GlobalStopCoroutine(this Component behaviour, IEnumerator? routine)
    {
        if (routine is not null)
            ExistingHost(behaviour)?.StopRoutine(routine);
    }

    public static void GlobalStopCoroutine(this Component behaviour, Routine? routine) =>
        ExistingHost(behaviour)?.StopRoutine(routine);

    public static void GlobalStopCoroutine(this Component behaviour, string methodName) =>
        ExistingHost(behaviour)?.StopRoutine(methodName);

    /// <summary>Stops the global routines of every caller.</summary>
    public static void GlobalStopAllCoroutines(this Component behaviour) => ExistingHost(behaviour)?.StopAllRoutines();

    static Component Host(Component behaviour) => App.IsPlaying ? GlobalCoroutineObject.Instance : behaviour;

    /// <summary>
    /// IsInstance is checked before Host reads Instance, so a stop during play with no host gives
    /// null and the callers' ?. skips the call.
    /// </summary>
    static Component? ExistingHost(Component behaviour) =>
        App.IsPlaying && !GlobalCoroutineObject.IsInstance ? null : Host(behaviour);

    static IEnumerator Call(Component behaviour, string methodName, object?[] arguments)
    {
        // The host comes first, so its method wins over one of the same name on the caller.
        // Outside play both entries are the caller.
        foreach (var owner in new[] { Host(behaviour), behaviour })
        {
            // The lookup goes by name alone, so an overloaded name raises AmbiguousMatchException.
            // A method with another return type is passed over.
            if (
                owner.GetType().GetMethod(methodName, AnyMethod) is { } method
                && method.ReturnType == typeof(IEnumerator)
            )
                return (IEnumerator)method.Invoke(owner, arguments)!;
        }
        throw new ArgumentException($"There is no routine named {methodName}.", nameof(methodName));
    }
}
