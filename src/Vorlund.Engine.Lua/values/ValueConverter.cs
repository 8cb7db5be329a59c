/*
 * Rates how well a script value fits a native type and makes the conversion. Cost and Convert are
 * a pair: Cost checks ranges, names and table entries, and Convert relies on that, so a new
 * conversion needs a matching arm in both. ConvertChecked joins the two for callers that have not
 * asked Cost themselves. Tables are handled entry by entry through the same two methods, so nested
 * tables work. Delegate and implicit conversion lookups are remembered by type.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Vorlund.Engine.Lua;

/// <summary>Turns script values into the native types that members ask for, and says how well each one fits.</summary>
internal sealed class ValueConverter(IEnumerable<Type> callbacks)
{
    /// <summary>The cost of a value that does not fit. An exact fit costs 0, and the cheapest overload wins.</summary>
    public const int NoFit = 1 << 20;

    const int Near = 1;
    const int Fair = 2;
    const int OtherKindOfNumber = 4;
    const int Reinterpreted = 8;
    const int Untyped = 16;
    /// <summary>
    /// Dearer than Untyped, so a number given to overloads for string and object goes to object.
    /// </summary>
    const int Spelled = 32;

    /// <summary>
    /// Holds the text of each Invoke method, so any delegate type with the same parameter and
    /// return types is accepted, whatever its name.
    /// </summary>
    readonly HashSet<string> signatures = [.. callbacks.Where(IsDelegate).Select(SignatureOf)];
    readonly bool takesRoutines = callbacks.Contains(typeof(IEnumerator));
    readonly ConcurrentDictionary<Type, bool> acceptedDelegates = [];
    readonly ConcurrentDictionary<Type, MethodInfo[]> implicitConversions = [];

    /// <summary>
    /// Nil skips the check and gives the default, so a nil read as int is 0 where ConvertChecked
    /// would throw.
    /// </summary>
    public T? Convert<T>(object? value) => value == null ? default : (T?)ConvertChecked(value, typeof(T));

    public object? ConvertChecked(object? value, Type type) =>
        Cost(value, type) < NoFit
            ? Convert(value, type)
            : throw new LuaException($"{KindOf(value)} cannot be used as {type.Name}");

    public int Cost(object? value, Type type)
    {
        if (value?.GetType() == type)
            return 0;
        // Nil fits a nullable value type exactly, a reference type nearly (1) and a plain value
        // type not at all.
        if (type.IsValueType && Nullable.GetUnderlyingType(type) is { } inner)
            return value == null ? 0 : Cost(value, inner);
        if (value == null)
            return type.IsValueType ? NoFit : Near;
        if (type == typeof(object))
            return Untyped;
        var cost = DirectCost(value, type);
        // Implicit operators are a last resort, looked up when no direct conversion fits.
        return cost == NoFit && FindImplicit(value, type) != null ? Reinterpreted : cost;
    }

    /// <summary>Converts a value that is known to fit.</summary>
    public object? Convert(object? value, Type type)
    {
        if (value == null || type.IsInstanceOfType(value))
            return value;
        // The plain cast loses nothing, because Cost has already refused whole numbers outside the
        // range of int.
        if (value is long whole && type == typeof(int))
            return (int)whole;
        if (value is double real && type == typeof(float))
            return (float)real;

        // Enum parsing and ChangeType below need the inner type, not its nullable form.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // The value is first converted to the operator's parameter type, as a script's long may
        // have to become a float there.
        if (DirectCost(value, type) == NoFit && FindImplicit(value, type) is { } conversion)
            return conversion.Invoke(null, [Convert(value, conversion.GetParameters()[0].ParameterType)]);
        // An enum takes a string by name and a number by value. An unsigned long takes the bits of
        // a negative number, so -1 becomes 18446744073709551615, which is why WholeNumberCost sets
        // no range for it.
        return value switch
        {
            string name when type.IsEnum => Enum.Parse(type, name),
            long or double when type.IsEnum => Enum.ToObject(type, System.Convert.ToInt64(value)),
            long bits when type == typeof(ulong) => unchecked((ulong)bits),
            ExposedClass named => named.Type,
            LuaFunction function => IsDelegate(type) ? function.AsDelegate(type) : function.AsRoutine(),
            LuaTable table => MapTypes(type) is [var key, var item] ? ToMap(table, key, item) : ToList(table, type),
            _ => System.Convert.ChangeType(value, type, CultureInfo.InvariantCulture),
        };
    }

    public static string KindOf(object? value) =>
        value switch
        {
            null => "nil",
            bool => "boolean",
            long or double => "number",
            string => "string",
            LuaTable => "table",
            LuaFunction => "function",
            _ => value.GetType().Name,
        };

    /// <summary>
    /// The order of arms matters: numbers are rated by their value first, and a function or table
    /// asked for as its own wrapper or a base of it is passed as it is before any conversion is
    /// considered. An enum name has to match exactly, case included.
    /// </summary>
    int DirectCost(object value, Type type) =>
        value switch
        {
            long whole => WholeNumberCost(whole, type),
            double real => RealNumberCost(real, type),
            string { Length: 1 } when type == typeof(char) => Fair,
            string name when type.IsEnum => Enum.IsDefined(type, name) ? Reinterpreted : NoFit,
            ExposedClass when type == typeof(Type) => 0,
            _ when type.IsInstanceOfType(value) => value.GetType().BaseType == type ? Near : Fair,
            LuaFunction => TakesFunction(type) ? Near : NoFit,
            LuaTable table => TableCost(table, type),
            _ => NoFit,
        };

    /// <summary>
    /// Enums come first because their type code is that of the underlying number. For 300, long
    /// costs 0, int 1, short 2 and double 4, while byte does not fit.
    /// </summary>
    static int WholeNumberCost(long value, Type type) =>
        Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => Fair + Near,
            TypeCode.Int64 => 0,
            TypeCode.Int32 when value is >= int.MinValue and <= int.MaxValue => Near,
            TypeCode.UInt64 => Fair,
            TypeCode.UInt32 when value is >= 0 and <= uint.MaxValue => Fair,
            TypeCode.Int16 when value is >= short.MinValue and <= short.MaxValue => Fair,
            TypeCode.UInt16 when value is >= 0 and <= ushort.MaxValue => Fair,
            TypeCode.SByte when value is >= sbyte.MinValue and <= sbyte.MaxValue => Fair,
            TypeCode.Byte when value is >= 0 and <= byte.MaxValue => Fair,
            TypeCode.Double => OtherKindOfNumber,
            TypeCode.Single or TypeCode.Decimal => OtherKindOfNumber + Near,
            TypeCode.String => Spelled,
            _ => NoFit,
        };

    /// <summary>
    /// A real number without a fraction may serve as a whole one at an extra 4: 3.0 costs 5 as int,
    /// and 3.5 does not fit. The bound keeps the cast to long in range, and the minimum keeps the
    /// sum from passing NoFit.
    /// </summary>
    static int RealNumberCost(double value, Type type) =>
        Type.GetTypeCode(type) switch
        {
            TypeCode.Double => 0,
            TypeCode.Single or TypeCode.Decimal => Near,
            TypeCode.String => Spelled,
            _ when double.IsInteger(value) && Math.Abs(value) < long.MaxValue => Math.Min(
                NoFit,
                OtherKindOfNumber + WholeNumberCost((long)value, type)
            ),
            _ => NoFit,
        };

    int TableCost(LuaTable table, Type type)
    {
        // The worst entry decides: {1, 2.5} costs 4 as double[] and does not fit int[].
        var costs =
            MapTypes(type) is [var key, var value]
                ? table.Pairs.Select(pair => Math.Max(Cost(pair.Key, key), Cost(pair.Value, value)))
            : ItemType(type) is { } itemType ? table.Items.Select(item => Cost(item, itemType))
            : [NoFit];
        // An empty table has no entry to rate and costs 1 for any list or map type.
        return costs.Append(Near).Max();
    }

    IDictionary ToMap(LuaTable table, Type keyType, Type valueType)
    {
        var map = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(keyType, valueType))!;
        foreach (var (key, value) in table.Pairs)
            map[Convert(key, keyType)!] = Convert(value, valueType);
        return map;
    }

    object ToList(LuaTable table, Type type)
    {
        var itemType = ItemType(type)!;
        var array = ToArray([.. table.Items], itemType);
        // Interfaces such as IEnumerable<T> get a List<T>, filled by copying the array.
        return type.IsArray ? array : Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType), [array])!;
    }

    public Array ToArray(ReadOnlySpan<object?> items, Type itemType)
    {
        var array = Array.CreateInstance(itemType, items.Length);
        for (var index = 0; index < items.Length; index++)
            array.SetValue(Convert(items[index], itemType), index);
        return array;
    }

    /// <summary>
    /// Matches a type with two arguments that a Dictionary can stand in for, such as
    /// IReadOnlyDictionary, and gives its key and value types.
    /// </summary>
    static Type[]? MapTypes(Type type) =>
        type.GenericTypeArguments is { Length: 2 } pair
        && type.IsAssignableFrom(typeof(Dictionary<,>).MakeGenericType(pair))
            ? pair
            : null;

    /// <summary>
    /// Only one-dimensional arrays starting at zero count, and generic types that a List can stand
    /// in for.
    /// </summary>
    static Type? ItemType(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.GenericTypeArguments is [var item] && type.IsAssignableFrom(typeof(List<>).MakeGenericType(item)) ? item
        : null;

    bool TakesFunction(Type type) =>
        IsDelegate(type)
            ? acceptedDelegates.GetOrAdd(type, candidate => signatures.Contains(SignatureOf(candidate)))
            : takesRoutines && type == typeof(IEnumerator);

    /// <summary>
    /// Rates operator parameters with DirectCost rather than Cost, so one implicit conversion never
    /// leads into another. With no match, the default tuple gives a null method.
    /// </summary>
    MethodInfo? FindImplicit(object value, Type type)
    {
        if (type.IsPrimitive || type == typeof(string))
            return null;
        return implicitConversions
            .GetOrAdd(
                type,
                target => [.. target.GetMethods().Where(m => m.Name == "op_Implicit" && m.ReturnType == target)]
            )
            .Select(method => (Method: method, Cost: DirectCost(value, method.GetParameters()[0].ParameterType)))
            .Where(conversion => conversion.Cost < Spelled)
            .OrderBy(conversion => conversion.Cost)
            .FirstOrDefault()
            .Method;
    }

    static bool IsDelegate(Type type) => type.BaseType == typeof(MulticastDelegate);

    /// <summary>
    /// The text holds the types but no parameter names, as in "Void Invoke(Int32)".
    /// </summary>
    static string SignatureOf(Type type) => type.GetMethod(nameof(Action.Invoke))!.ToString()!;
}
