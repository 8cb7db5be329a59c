using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace Vorlund.Engine.Lua;

/// <summary>A script's function. One function always gives the same delegate, so a listener can be removed again.</summary>
public sealed class LuaFunction : LuaValue
{
    static readonly ConcurrentDictionary<Type, Func<LuaFunction, Delegate>> DelegateMakers = [];

    readonly Dictionary<Type, Delegate> delegates = [];

    internal LuaFunction(LuaEnv env, int reference, nint address)
        : base(env, reference, address) { }

    /// <summary>Calls the function and gives all that it returns.</summary>
    public object?[] Call(params object?[] arguments) => Env.Call(this, arguments);

    /// <summary>Calls the function and gives all that it returns; the arguments need no array of their own.</summary>
    public object?[] Call(params ReadOnlySpan<object?> arguments) => Env.Call(this, arguments);

    /// <summary>Calls the function and gives its first result; the default when that is nil.</summary>
    public T? Call<T>(params object?[] arguments) =>
        Env.Bindings.Converter.Convert<T>(Call(arguments).FirstOrDefault());

    /// <summary>Runs the function as a coroutine, one resumption a step; each step gives what it yields.</summary>
    public IEnumerator AsRoutine()
    {
        var step = Env.StepperOf(this);
        while (step?.Call() is [true, var yielded])
            yield return yielded;
    }

    internal Delegate AsDelegate(Type type)
    {
        if (!delegates.TryGetValue(type, out var made))
            delegates[type] = made = DelegateMakers.GetOrAdd(type, CompileMaker)(this);
        return made;
    }

    // function => (a, b) => function.Call<TResult>([a, b])
    static Func<LuaFunction, Delegate> CompileMaker(Type type)
    {
        var signature = type.GetMethod(nameof(Action.Invoke))!;
        var function = Expression.Parameter(typeof(LuaFunction));
        var parameters = signature.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        var arguments = Expression.NewArrayInit(
            typeof(object),
            parameters.Select(p => Expression.Convert(p, typeof(object)))
        );
        Type[] resultType = signature.ReturnType == typeof(void) ? [] : [signature.ReturnType];
        var body = Expression.Lambda(type, Expression.Call(function, nameof(Call), resultType, arguments), parameters);
        return Expression.Lambda<Func<LuaFunction, Delegate>>(body, function).Compile();
    }
}
