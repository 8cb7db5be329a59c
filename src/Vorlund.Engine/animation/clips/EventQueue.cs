/*
 * Queues the clip events that a playhead passes and later calls the matching method on the
 * components of one object. A player advances its playhead, which fills the queue through Add,
 * then shows the pose and calls Deliver, so handlers find the object already posed. The delegate
 * for a component type and method name is compiled at first use and kept in a static table that
 * the queues share.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Vorlund.Engine;

/// <summary>Clip events that wait until the pose is shown, and their delivery by method name.</summary>
internal sealed class EventQueue
{
    /// <summary>
    /// A null value records that the type has no usable method of that name, so the reflection
    /// search is not repeated.
    /// </summary>
    static readonly Dictionary<(Type, string), Action<Component, AnimationEvent>?> Receivers = [];

    readonly Queue<AnimationEvent> due = [];

    public void Add(AnimationEvent passed) => due.Enqueue(passed);

    public void Deliver(SceneObject target)
    {
        // Runs until the queue is empty, so an event that a handler causes to be queued here is
        // still delivered in this call.
        while (due.TryDequeue(out var next))
            foreach (var component in target.ComponentList)
                if (!component.IsDestroyed && ReceiverOf(component.GetType(), next.FunctionName) is { } receiver)
                    Guard.Run(static call => call.receiver(call.component, call.next), (receiver, component, next));
    }

    static Action<Component, AnimationEvent>? ReceiverOf(Type type, string name)
    {
        if (!Receivers.TryGetValue((type, name), out var receiver))
            Receivers[(type, name)] = receiver = Compile(type, name);
        return receiver;
    }

    static Action<Component, AnimationEvent>? Compile(Type type, string name)
    {
        const BindingFlags Declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var (component, passed) = (
            Expression.Parameter(typeof(Component)),
            Expression.Parameter(typeof(AnimationEvent))
        );
        // Climbs from the most derived type and stops before Component, so a subclass's method
        // wins; going level by level also finds private methods of base classes.
        for (var owner = type; owner != typeof(Component); owner = owner.BaseType!)
        {
            foreach (
                var method in owner.GetMethods(Declared).Where(method => method.Name == name && !method.IsGenericMethod)
            )
            {
                var arguments = method
                    .GetParameters()
                    .Select(parameter => Argument(passed, parameter.ParameterType))
                    .ToArray();
                // An overload with two or more parameters, or one of an unsupported type, is
                // passed over and the search goes on.
                if (arguments.Length > 1 || arguments.Contains(null))
                    continue;
                var call = Expression.Call(Expression.Convert(component, owner), method, arguments!);
                return Expression.Lambda<Action<Component, AnimationEvent>>(call, component, passed).Compile();
            }
        }
        return null;
    }

    /// <summary>
    /// An enumeration gets IntParameter converted, so 2 arrives as the member whose value is 2.
    /// </summary>
    static Expression? Argument(Expression passed, Type type) =>
        type == typeof(AnimationEvent) ? passed
        : type == typeof(string) ? Expression.Field(passed, nameof(AnimationEvent.StringParameter))
        : type == typeof(float) ? Expression.Field(passed, nameof(AnimationEvent.FloatParameter))
        : type == typeof(int) || type.IsEnum
            ? Expression.Convert(Expression.Field(passed, nameof(AnimationEvent.IntParameter)), type)
        : null;
}
