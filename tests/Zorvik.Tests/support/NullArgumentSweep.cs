using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using Zorvik.Guild.Module;

namespace Zorvik.Tests;

/// <summary>
/// Calls every public call of a client that takes a callback, given null for each of its other references in turn,
/// and says, one line a case, where the call threw, never called back, called back more than once, or stayed unsent
/// and yet ended with another code than the client's code for a call that cannot go out.
/// </summary>
/// <param name="callbacks">The client's callback types, open where they are generic.</param>
/// <param name="sent">How many requests have reached the service so far.</param>
internal sealed class NullArgumentSweep(TestHost host, Func<int> sent, params Type[] callbacks)
{
    public const int Unreadable = 4;

    /// <summary>The code that a call ends with when it did not go out without its argument.</summary>
    public Func<MethodInfo, int> UnsentCode { get; init; } = _ => Unreadable;

    /// <summary>Whether the calls go over HTTP; the answers of a long-lived connection carry the peer's own codes.</summary>
    public bool OverHttp { get; init; } = true;

    /// <summary>The public calls of <paramref name="type"/>: of <paramref name="target"/>, or the static ones when it is null.</summary>
    public List<string> Walk(object? target, Type type, Func<MethodInfo, bool> walked)
    {
        var faults = new List<string>();
        var cases = 0;
        foreach (var call in CallsOf(type, target is null).Where(walked))
        {
            var parameters = call.GetParameters();
            for (var hole = 0; hole < parameters.Length; hole++)
            {
                if (parameters[hole].ParameterType.IsValueType || IsCallback(parameters[hole].ParameterType))
                    continue;
                cases++;
                var name =
                    $"{call.Name}({string.Join(", ", parameters.Select((p, i) => i == hole ? "null" : p.Name))})";
                if (Outcome(target, call, hole) is { } fault)
                    faults.Add($"{name}: {fault}");
            }
        }
        Assert.True(cases > 0, $"no call of {type.Name} takes a reference");
        return faults;
    }

    string? Outcome(object? target, MethodInfo call, int hole)
    {
        var sentBefore = sent();
        List<int> heard = [];
        var arguments = call.GetParameters()
            .Select(
                (p, i) =>
                    i == hole ? null
                    : IsCallback(p.ParameterType) ? Listener(p.ParameterType, heard)
                    : Sample(p.ParameterType)
            )
            .ToArray();
        try
        {
            call.Invoke(target, arguments);
        }
        catch (TargetInvocationException thrown)
        {
            return $"threw {thrown.InnerException!.GetType().Name}: {thrown.InnerException.Message}";
        }
        try
        {
            host.Until(() => heard.Count > 0);
        }
        catch (Exception stalled)
        {
            return $"never called back ({stalled.Message})";
        }
        host.StepFrames(3);
        var wentOut = !OverHttp || sent() > sentBefore;
        return heard.Count != 1 ? $"called back {heard.Count} times"
            : !wentOut && heard[0] != UnsentCode(call) ? $"unsent, yet ended with code {heard[0]}"
            : null;
    }

    IEnumerable<MethodInfo> CallsOf(Type type, bool statics) =>
        type.GetMethods(BindingFlags.Public | (statics ? BindingFlags.Static : BindingFlags.Instance))
            .Where(call => call.DeclaringType is { } declared && declared != typeof(object))
            .Where(call => call.DeclaringType != typeof(GuildModuleBase))
            .Where(call => !call.IsSpecialName && call.GetParameters().Any(p => IsCallback(p.ParameterType)))
            .Select(call => call.IsGenericMethodDefinition ? call.MakeGenericMethod(typeof(object)) : call);

    bool IsCallback(Type type) =>
        callbacks.Contains(type.IsGenericType ? type.GetGenericTypeDefinition() : type) || callbacks.Contains(type);

    /// <summary>A callback that notes the code it is called with: its number argument, or the code of its result.</summary>
    static Delegate Listener(Type type, List<int> heard)
    {
        var parameters = type.GetMethod("Invoke")!
            .GetParameters()
            .Select(p => Expression.Parameter(p.ParameterType, p.Name))
            .ToArray();
        Expression code =
            parameters.FirstOrDefault(p => p.Type == typeof(int))
            ?? (Expression)Expression.Field(parameters.Single(), nameof(Guild.Data.MesssageEventBase.code));
        var note = Expression.Call(Expression.Constant(heard), nameof(List<int>.Add), null, code);
        return Expression.Lambda(type, note, parameters).Compile();
    }

    static object? Sample(Type type)
    {
        if (type == typeof(string))
            return "x";
        if (type.IsEnum)
            return Enum.GetValues(type).GetValue(0);
        if (type.IsValueType)
            return Convert.ChangeType(1, Nullable.GetUnderlyingType(type) ?? type);
        if (type.IsArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, 1);
            array.SetValue(Sample(type.GetElementType()!), 0);
            return array;
        }
        if (type.IsInterface && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IReadOnlyDictionary<,>))
            return Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(type.GetGenericArguments()));
        if (type.IsInterface && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IEnumerable<>))
            return Sample(type.GetGenericArguments()[0].MakeArrayType());
        var made = Activator.CreateInstance(type);
        if (made is IList list && type.IsGenericType)
            list.Add(Sample(type.GetGenericArguments()[0]));
        return made;
    }
}
