using System.Reflection;

namespace Vorlund.Engine.UI;

/// <summary>A listener that content can store: a component and the name of one of its methods.</summary>
public sealed class MethodBinding
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public Component? Target;
    public string Method = "";

    /// <summary>Passed in place of the event's own value, when set.</summary>
    public string? TextArgument;

    /// <inheritdoc cref="TextArgument"/>
    public Component? ComponentArgument;

    /// <summary>The binding of a component's method, given as a method group.</summary>
    public static MethodBinding Of(Delegate method) =>
        new()
        {
            Target =
                method.Target as Component
                ?? throw new ArgumentException("Only a method of a component can be bound.", nameof(method)),
            Method = method.Method.Name,
        };

    /// <summary>Calls the overload that takes the arguments, or else the one that takes none.</summary>
    internal void Invoke(params object?[] arguments)
    {
        if (Target is not { IsDestroyed: false })
            return;
        if (((object?)TextArgument ?? ComponentArgument) is { } stored)
            arguments = [stored];
        var method =
            Find(arguments) ?? Find(arguments = []) ?? throw new MissingMethodException(Target.GetType().Name, Method);
        method.Invoke(Target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
    }

    MethodInfo? Find(object?[] arguments)
    {
        for (var type = Target!.GetType(); type is not null; type = type.BaseType)
            if (
                Array.Find(type.GetMethods(Declared), method => method.Name == Method && Takes(method, arguments)) is
                { } found
            )
                return found;
        return null;
    }

    static bool Takes(MethodInfo method, object?[] arguments) =>
        method.GetParameters() is var parameters
        && parameters.Length == arguments.Length
        && parameters
            .Zip(arguments)
            .All(pair => pair.Second is null || pair.First.ParameterType.IsInstanceOfType(pair.Second));
}
