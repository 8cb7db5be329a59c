using System.Reflection;
using System.Runtime.CompilerServices;
using Vorlund.Engine.Lua;

namespace Vorlund.Client.Tests;

/// <summary>What a members table is held to: the types that its names may mean, what scripts reach, and a Lua state.</summary>
sealed class MemberSurface
{
    /// <summary>The types that a row's type name may mean.</summary>
    public required IReadOnlyCollection<Type> Types { get; init; }

    /// <summary>The types of the bindings, whose static classes also lend their extension members to objects.</summary>
    public required IReadOnlyCollection<Type> Listed { get; init; }

    /// <summary>Whether scripts reach the type: it is listed, or handed to them and shown through a listed base.</summary>
    public required Func<Type, bool> IsReached { get; init; }

    public required Func<MemberInfo, bool> IsLeftOut { get; init; }

    /// <summary>An object of the type, as scripts would meet it, or null when none can be made.</summary>
    public required Func<Type, object?> ObjectOf { get; init; }

    public required LuaEnv Lua { get; init; }
}

/// <summary>
/// Holds each row of a members table to what the code declares and to what a script finds in a real Lua state.
/// A row whose reason explains a difference passes; a reason whose row passes without it is reported as stale.
/// </summary>
sealed class MemberCheck(MemberSurface surface)
{
    const BindingFlags Everything =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    readonly Dictionary<string, List<Type>> byName = surface
        .Types.Where(type => !type.Name.Contains('<'))
        .SelectMany(type =>
            new[] { (Name: ShortName(type), Type: type), (Name: $"{type.Namespace}.{ShortName(type)}", Type: type) }
        )
        .GroupBy(named => named.Name, named => named.Type)
        .ToDictionary(named => named.Key, named => named.Distinct().ToList());

    /// <summary>Each failing row with what was found, and each row whose reason is no longer needed.</summary>
    public List<(MemberRow Row, string Found)> Failures { get; } = [];

    /// <summary>What each failing row says and what was found.</summary>
    public IEnumerable<string> Faults =>
        Failures.Select(failure =>
            $"{failure.Row.Where}: {failure.Row.Type}.{failure.Row.Member} ({failure.Row.Kind}): {failure.Found}"
        );

    public int Checked { get; private set; }

    public void Check(IEnumerable<MemberRow> rows)
    {
        foreach (var row in rows)
        {
            Checked++;
            var found = Differences(row).ToList();
            if (row.Reason == null && found.Count > 0)
                Failures.Add((row, string.Join("; ", found)));
            else if (row.Reason != null && found.Count == 0)
                Failures.Add((row, "it passes, so its reason is no longer needed"));
        }
    }

    IEnumerable<string> Differences(MemberRow row)
    {
        if (!byName.TryGetValue(row.Type, out var types))
        {
            yield return "there is no type of that name";
            yield break;
        }
        if (types.Count > 1)
        {
            yield return $"the name means {string.Join(" and ", types.Select(type => type.FullName))}";
            yield break;
        }
        var type = types[0];
        if (!surface.IsReached(type))
            yield return "scripts do not reach the type: it is not listed, nor handed to them through a listed base";
        var declared = Declared(type, row.Member).ToList();
        var shown = declared.Where(IsPublic).ToList();
        var extensions = row is { IsOperation: true, OnClass: false } ? ExtensionsOf(type, row.Member).ToList() : [];
        if (declared.Count == 0 && extensions.Count == 0)
        {
            yield return "the type declares no member of that name";
            yield break;
        }
        if (shown.Count == 0 && extensions.Count == 0)
        {
            yield return $"it is declared {AccessOf(declared[0])}";
            yield break;
        }
        foreach (var difference in row.IsOperation ? AsOperation(row, shown, extensions) : AsField(row, shown))
            yield return difference;
        if (shown.Concat(extensions).All(surface.IsLeftOut))
            yield return "the bindings leave it out";
        if (InLua(type, row) is { } unseen)
            yield return unseen;
    }

    static IEnumerable<string> AsOperation(MemberRow row, List<MemberInfo> shown, List<MethodInfo> extensions)
    {
        var methods = shown.OfType<MethodInfo>().Where(method => !method.IsSpecialName).ToList();
        if (methods.Count == 0 && extensions.Count == 0)
        {
            yield return $"it is {Describe(shown[0])}, not an operation";
            yield break;
        }
        if (row.OnClass && !methods.Any(method => method.IsStatic))
            yield return "it is an operation of the object, not of the class";
        if (!row.OnClass && !methods.Any(method => !method.IsStatic) && extensions.Count == 0)
            yield return "it is static: an operation of the class, which an object does not offer";
        if (row.Overridable && !methods.Any(method => method.IsVirtual && !method.IsFinal))
            yield return "it is not overridable (not virtual or abstract, or sealed)";
    }

    static IEnumerable<string> AsField(MemberRow row, List<MemberInfo> shown)
    {
        var values = shown
            .Where(member =>
                member is FieldInfo || member is PropertyInfo property && property.GetIndexParameters().Length == 0
            )
            .ToList();
        if (values.Count == 0)
        {
            yield return $"it is {Describe(shown[0])}, not a field";
            yield break;
        }
        var value = values[0];
        if (row.OnClass != IsStatic(value))
            yield return row.OnClass
                ? "it is a value of each object, not of the class"
                : "it is static: a value of the class, not of the object";
        if (row.Read && value is PropertyInfo { GetMethod: var getter } && getter?.IsPublic != true)
            yield return "it has no public getter";
        if (row.Written)
        {
            if (value is FieldInfo { IsInitOnly: true } or FieldInfo { IsLiteral: true })
                yield return "it is a read-only field";
            if (value is PropertyInfo { SetMethod: var setter } && setter?.IsPublic != true)
                yield return "it has no public setter";
        }
    }

    /// <summary>Whether a script finds the member as the row says, on an object of the type or on its class table.</summary>
    string? InLua(Type type, MemberRow row)
    {
        var lua = surface.Lua;
        if (row.OnClass)
            lua.Global["target"] = null;
        else if (ObjectFor(type) is { } target)
            lua.Global["target"] = target;
        else
            return "no object of the type could be made to look for it from a script";
        var owner = row.OnClass ? $"Native['{type.Name}']" : "target";
        var member = $"{owner}['{row.Member}']";
        if (row.IsOperation)
            return Run($"return type({member})") is "function" or "userdata"
                ? null
                : $"a script finds no operation {row.Member} on {(row.OnClass ? "the class" : "the object")} ({Run($"return type({member})")})";
        if (row.Read && Run($"local _ = {member} return 'read'") is not "read" and var failure)
            return $"a script cannot read it: {failure}";
        if (
            row.Read
            && !row.OnClass
            && Run($"return {member} == nil")?.Equals(true) == true
            && ValueOf(type, row) != null
        )
            return "a script reads nil where the object holds a value: the bindings do not show it";
        var written = row.Written ? WrittenValue(type, row, member) : member;
        if (row.Written && Run($"{member} = {written} return 'written'") is not "written" and var refusal)
        {
            // A value that is not yet set may refuse to be set to nothing; a member that is not there refuses all.
            if (written != member || Run($"return {member} == nil") is not "true" || refusal!.Contains("has no member"))
                return $"a script cannot write it: {refusal}";
        }
        return null;
    }

    /// <summary>
    /// What a script writes to the member: its own value, or, where there is none to read (a value that scripts
    /// only write, or one not yet set), a plain value of its declared type, so that the write itself is tried.
    /// </summary>
    string WrittenValue(Type type, MemberRow row, string member)
    {
        var declared = Declared(type, row.Member).FirstOrDefault(IsPublic) switch
        {
            FieldInfo field => field.FieldType,
            PropertyInfo property => property.PropertyType,
            _ => null,
        };
        return
            declared != null
            && PlainValueOf(declared) is { } plain
            && (!row.Read || Run($"return {member} == nil") is "true")
            ? plain
            : member;
    }

    /// <summary>A Lua value that a member of the type takes, where the type is a plain one.</summary>
    static string? PlainValueOf(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum)
            return "0";
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => "false",
            TypeCode.String => "''",
            >= TypeCode.SByte and <= TypeCode.Decimal => "0",
            _ => null,
        };
    }

    object? ValueOf(Type type, MemberRow row)
    {
        var target = ObjectFor(type);
        return Declared(type, row.Member).FirstOrDefault(IsPublic) switch
        {
            FieldInfo field => field.GetValue(target),
            PropertyInfo { GetMethod.IsPublic: true } property => TryRead(property, target),
            _ => null,
        };
    }

    static object? TryRead(PropertyInfo property, object? target)
    {
        try
        {
            return property.GetValue(target);
        }
        catch (TargetInvocationException)
        {
            return null;
        }
    }

    /// <summary>Runs a chunk under a protected call; answers its result, or the error's first line.</summary>
    string? Run(string chunk)
    {
        var answer =
            surface.Lua.DoString(
                $"local ok, result = pcall(function() {chunk} end) if ok then return tostring(result) end return 'error: ' .. tostring(result)"
            )[0] as string;
        return answer?.Split('\n')[0];
    }

    readonly Dictionary<Type, object?> objects = [];

    object? ObjectFor(Type type)
    {
        if (objects.TryGetValue(type, out var made))
            return made;
        made = surface.ObjectOf(type);
        // An abstract type's members show on the objects of the types that derive from it.
        if (made == null && type.IsAbstract && !type.IsSealed)
            made = surface
                .Types.Where(derived => !derived.IsAbstract && derived.IsSubclassOf(type) && surface.IsReached(derived))
                .Select(surface.ObjectOf)
                .FirstOrDefault(made => made != null);
        if (made == null && type.IsValueType)
            made = Activator.CreateInstance(type);
        return objects[type] = made;
    }

    static IEnumerable<MemberInfo> Declared(Type type, string name)
    {
        var faces = type.IsInterface ? type.GetInterfaces().Prepend(type) : Bases(type);
        return faces
            .SelectMany(face => face.GetMember(name, Everything))
            .Where(member => member is not ConstructorInfo);
    }

    static IEnumerable<Type> Bases(Type type)
    {
        for (var face = type; face != null && face != typeof(object); face = face.BaseType)
            yield return face;
    }

    IEnumerable<MethodInfo> ExtensionsOf(Type type, string name) =>
        surface
            .Listed.Where(owner => owner.IsDefined(typeof(ExtensionAttribute)))
            .SelectMany(owner => owner.GetMember(name, BindingFlags.Public | BindingFlags.Static).OfType<MethodInfo>())
            .Where(method =>
                method.IsDefined(typeof(ExtensionAttribute))
                && method.GetParameters() is [var receiver, ..]
                && !receiver.ParameterType.IsGenericParameter
                && receiver.ParameterType.IsAssignableFrom(type)
            );

    static bool IsPublic(MemberInfo member) =>
        member switch
        {
            MethodBase method => method.IsPublic,
            FieldInfo field => field.IsPublic,
            PropertyInfo property => property.GetMethod?.IsPublic == true || property.SetMethod?.IsPublic == true,
            EventInfo happening => happening.AddMethod?.IsPublic == true,
            Type nested => nested.IsNestedPublic,
            _ => false,
        };

    static bool IsStatic(MemberInfo member) =>
        member switch
        {
            FieldInfo field => field.IsStatic,
            PropertyInfo property => (property.GetMethod ?? property.SetMethod)!.IsStatic,
            MethodBase method => method.IsStatic,
            _ => false,
        };

    static string AccessOf(MemberInfo member) =>
        (
            member switch
            {
                MethodBase method => method.IsPrivate ? "private"
                : method.IsFamily ? "protected"
                : "internal",
                FieldInfo field => field.IsPrivate ? "private"
                : field.IsFamily ? "protected"
                : "internal",
                PropertyInfo property => AccessOf((MemberInfo?)property.GetMethod ?? property.SetMethod!),
                _ => "not public",
            }
        ) + (IsStatic(member) ? " static" : "");

    static string Describe(MemberInfo member) =>
        (IsStatic(member) ? "a static " : "a ")
        + member switch
        {
            FieldInfo => "field",
            PropertyInfo => "property",
            MethodInfo => "method",
            EventInfo => "event",
            Type => "nested type",
            _ => member.MemberType.ToString().ToLowerInvariant(),
        };

    /// <summary>A type's name as a table gives it: a nested type as Outer.Inner.</summary>
    static string ShortName(Type type) => type.IsNested ? $"{ShortName(type.DeclaringType!)}.{type.Name}" : type.Name;
}
