using System.Collections.Concurrent;
using System.Reflection;

namespace Vorlund.Engine.Lua;

/// <summary>
/// The methods of one name: a call takes the one that its values fit best. The type argument of a generic
/// method is given as the first argument, <c>object:GetComponent(Native.Image)</c>, unless a parameter has that type.
/// </summary>
internal sealed class MethodGroup
{
    readonly string name;
    readonly ValueConverter converter;
    readonly Overload[] overloads;
    readonly MethodInfo[] takingType;
    readonly ConcurrentDictionary<(MethodInfo, Type), Overload?> closedForms = [];

    MethodGroup(string name, MethodBase[] methods, ValueConverter converter)
    {
        this.name = name;
        this.converter = converter;
        var generic = methods.OfType<MethodInfo>().Where(method => method.IsGenericMethodDefinition).ToArray();
        takingType = [.. generic.Where(method => !HasParameterOfItsType(method))];
        overloads =
        [
            .. methods.Except(generic).Select(method => new Overload(method, converter)),
            .. generic
                .Except(takingType)
                .Select(m => Close(m, m.GetGenericArguments()[0].BaseType!))
                .OfType<Overload>(),
        ];
    }

    /// <summary>Null when a script could call none of the methods.</summary>
    public static NativeCall? Of(string name, IEnumerable<MethodBase?> methods, ValueConverter converter) =>
        methods.OfType<MethodBase>().Where(Overload.IsCallable).ToArray() is { Length: > 0 } callable
            ? new MethodGroup(name, callable, converter).Call
            : null;

    object? Call(object?[] values)
    {
        Overload? best = null;
        var bestCost = ValueConverter.NoFit;
        foreach (var overload in overloads)
        {
            if (overload.Cost(values) is var cost && cost < bestCost)
                (best, bestCost) = (overload, cost);
        }
        return best != null ? Invoke(best, values) : CallWithType(values);
    }

    // A member that is not made for an absent value fails on it somewhere inside; the script hears which value it
    // was. Any other failure is the member's own, and the script hears that one.
    object? Invoke(Overload overload, object?[] values)
    {
        try
        {
            return overload.Invoke(values);
        }
        catch (Exception failure) when (IsForWantOfObject(failure) && overload.AbsentArgument(values) is { } argument)
        {
            throw new LuaException($"{name} needs {argument}, and was given nil");
        }
    }

    // A delegate made from a member of the absent object fails as well as a call of that member would.
    static bool IsForWantOfObject(Exception failure) =>
        failure is NullReferenceException or ArgumentNullException
        || failure is ArgumentException && failure.TargetSite?.DeclaringType == typeof(MulticastDelegate);

    object? CallWithType(object?[] values)
    {
        if (values.OfType<ExposedClass>().FirstOrDefault() is { } argument)
        {
            var position = Array.IndexOf(values, argument);
            object?[] others = [.. values[..position], .. values[(position + 1)..]];
            var best = takingType
                .Select(method => closedForms.GetOrAdd((method, argument.Type), form => Close(form.Item1, form.Item2)))
                .OfType<Overload>()
                .Where(overload => overload.Cost(others) < ValueConverter.NoFit)
                .MinBy(overload => overload.Cost(others));
            if (best != null)
                return Invoke(best, others);
        }
        throw new LuaException($"{name} does not take ({string.Join(", ", values.Select(ValueConverter.KindOf))})");
    }

    static bool HasParameterOfItsType(MethodInfo method) =>
        method.GetParameters().Any(parameter => parameter.ParameterType.IsGenericMethodParameter);

    Overload? Close(MethodInfo method, Type argument)
    {
        try
        {
            return new Overload(method.MakeGenericMethod(argument), converter);
        }
        catch (ArgumentException)
        {
            // The type breaks a constraint, or the method has more type parameters than one.
            return null;
        }
    }
}
