/*
 * Scores one method or constructor against a script's values and calls it. MethodGroup asks Cost
 * of its candidates and passes the cheapest to Invoke, which converts the values without checking
 * the fit again. Cost, ConvertArguments and AbsentArgument walk the parameters in the same order,
 * with the same rules for out parameters, spread arrays and missing values, so a change to one
 * walk has to be made in the others too. For an instance member the first value is the instance,
 * and the arguments start at index 1.
 */
using System.Reflection;

namespace Vorlund.Engine.Lua;

/// <summary>One method or constructor. Its <c>out</c> and <c>ref</c> parameters come back as further results.</summary>
internal sealed class Overload
{
    const int DefaultedCost = 1;
    const int SpreadCost = 2;
    /// <summary>
    /// Added to the cost of nil, so a required reference that is left off costs 65, more than the
    /// dearest single conversion that fits (32).
    /// </summary>
    const int LeftOffCost = 64;

    readonly ValueConverter converter;
    readonly Parameter[] parameters;
    readonly Type? targetType;
    readonly MethodInvoker? method;
    readonly ConstructorInvoker? constructor;
    readonly bool returnsValue;
    /// <summary>
    /// Positions of the ref and out parameters; an in parameter is by reference too, but brings
    /// nothing back.
    /// </summary>
    readonly int[] returnedParameters;

    public Overload(MethodBase member, ValueConverter converter)
    {
        this.converter = converter;
        var declared = member.GetParameters();
        var nullability = new NullabilityInfoContext();
        parameters = [.. declared.Select(parameter => Parameter.Of(parameter, nullability))];
        returnedParameters = [.. declared.Where(p => p.ParameterType.IsByRef && !p.IsIn).Select(p => p.Position)];
        // For a constructor the cast gives null, which differs from void, so the new object counts
        // as a result.
        returnsValue = (member as MethodInfo)?.ReturnType != typeof(void);
        if (member is ConstructorInfo construction)
        {
            constructor = ConstructorInvoker.Create(construction);
            return;
        }
        method = MethodInvoker.Create(member);
        // Stays null for static methods and, through the return above, for constructors; null
        // means that no value is taken as the instance.
        targetType = member.IsStatic ? null : member.DeclaringType;
    }

    /// <summary>
    /// Arguments and results travel as object, and a ref struct such as a span cannot be boxed into
    /// one.
    /// </summary>
    public static bool IsCallable(MethodBase member) =>
        member is not MethodInfo { ReturnType.IsByRefLike: true }
        && member.GetParameters().All(p => TypeOf(p) is { IsByRefLike: false, IsPointer: false });

    /// <summary>The first parameter that does not take nil and was given nil or nothing, by position and name.</summary>
    public string? AbsentArgument(object?[] values)
    {
        var next = targetType == null ? 0 : 1;
        for (var position = 0; position < parameters.Length; position++)
        {
            var parameter = parameters[position];
            if (parameter.IsOut)
                continue;
            // A spread array takes whatever is left, even nothing, so no value can be absent from
            // here on.
            if (IsSpread(parameter, values, next))
                return null;
            var value = next < values.Length ? values[next++] : null;
            if (value == null && parameter.NeedsValue)
                return $"argument {position + 1} ({parameter.Name})";
        }
        return null;
    }

    public int Cost(object?[] values)
    {
        var next = 0;
        // A nil or missing instance is no instance of the type, so it rules the overload out here.
        if (targetType != null && !targetType.IsInstanceOfType(values.Length > 0 ? values[next++] : null))
            return ValueConverter.NoFit;

        var total = 0;
        foreach (var parameter in parameters)
        {
            if (parameter.IsOut)
                continue;
            if (IsSpread(parameter, values, next))
            {
                // Stopping at NoFit keeps a long list of misfits from overflowing the sum into a
                // negative, and so winning, cost.
                for (total += SpreadCost; next < values.Length && total < ValueConverter.NoFit; next++)
                    total += converter.Cost(values[next], parameter.ItemType!);
                continue;
            }
            var isGiven = next < values.Length;
            var value = isGiven ? values[next++] : null;
            // For (int a, int b = 5) and the single value 3, a costs 1 and b costs 1, so the total
            // is 2.
            total += value == null && parameter.IsOptional ? DefaultedCost : converter.Cost(value, parameter.Type);
            if (!isGiven && !parameter.IsOptional)
                total += LeftOffCost;
        }
        // Values left over rule the overload out; the cap keeps several misfits equal to one.
        return next < values.Length ? ValueConverter.NoFit : Math.Min(total, ValueConverter.NoFit);
    }

    public object? Invoke(object?[] values)
    {
        var arguments = ConvertArguments(values);
        var result =
            constructor != null
                ? constructor.Invoke(arguments.AsSpan())
                : method!.Invoke(targetType == null ? null : values[0], arguments.AsSpan());
        // A void method answers with no values at all, which differs from answering nil.
        if (returnedParameters.Length == 0)
            return returnsValue ? result : SeveralResults.None;
        // Read after the call, because the invoker writes ref and out results back into this
        // array. The return value goes first, then the parameters in declared order.
        var further = returnedParameters.Select(position => arguments[position]);
        return new SeveralResults([.. returnsValue ? further.Prepend(result) : further]);
    }

    object?[] ConvertArguments(object?[] values)
    {
        var arguments = parameters.Length == 0 ? [] : new object?[parameters.Length];
        var next = targetType == null ? 0 : 1;
        for (var position = 0; position < parameters.Length; position++)
        {
            var parameter = parameters[position];
            // The slot stays null for the member to fill, and no script value is used up.
            if (parameter.IsOut)
                continue;
            if (IsSpread(parameter, values, next))
                arguments[position] = converter.ToArray(values.AsSpan(next), parameter.ItemType!);
            else if (next < values.Length && values[next++] is { } value)
                arguments[position] = converter.Convert(value, parameter.Type);
            else
                arguments[position] = parameter.Default;
        }
        return arguments;
    }

    // A params array takes either the rest of the values or one list.
    bool IsSpread(Parameter parameter, object?[] values, int next) =>
        parameter.ItemType != null
        && !(
            next == values.Length - 1
            && values[next] is { } only
            && converter.Cost(only, parameter.Type) < converter.Cost(only, parameter.ItemType)
        );

    /// <summary>
    /// Strips the by-reference part, so ref int is matched and converted as int.
    /// </summary>
    static Type TypeOf(ParameterInfo declared) =>
        declared.ParameterType.IsByRef ? declared.ParameterType.GetElementType()! : declared.ParameterType;

    /// <param name="NeedsValue">A reference that the member declares it never takes as null.</param>
    sealed record Parameter(
        Type Type,
        string? Name,
        bool IsOut,
        bool IsOptional,
        object? Default,
        Type? ItemType,
        bool NeedsValue
    )
    {
        public static Parameter Of(ParameterInfo declared, NullabilityInfoContext nullability)
        {
            var type = TypeOf(declared);
            // Being non-null is what marks a params array for IsSpread.
            var itemType = declared.IsDefined(typeof(ParamArrayAttribute)) ? type.GetElementType() : null;
            var fallback = declared.HasDefaultValue ? declared.DefaultValue : null;
            // Code compiled without nullable annotations reports an unknown state, so its
            // parameters do not count as needing a value.
            var needsValue =
                !type.IsValueType
                && fallback == null
                && !declared.IsOut
                && nullability.Create(declared).WriteState == NullabilityState.NotNull;
            return new(type, declared.Name, declared.IsOut, declared.HasDefaultValue, fallback, itemType, needsValue);
        }
    }
}
