/*
 * Answers which classes, instance members and extension methods a script can reach, going by the
 * types and the left-out members of the bindings. Listed types and extensions are gathered at
 * construction, while classes and instance views are built on first request and kept in concurrent
 * dictionaries.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vorlund.Engine.Lua;

/// <summary>Decides which types and members scripts see, and remembers what it has found.</summary>
internal sealed class TypeCatalog(LuaBindings bindings)
{
    readonly HashSet<Type> listed = [.. bindings.Types];
    readonly ConcurrentDictionary<Type, ExposedInstances> instances = [];
    readonly ConcurrentDictionary<string, ExposedClass?> classes = [];

    /// <summary>
    /// Besides marked extension methods this takes static accessors with names like get_Width or
    /// set_Width, whose first parameter is the receiver; hence at least one parameter is required.
    /// </summary>
    readonly ILookup<string, MethodInfo> extensions = bindings
        .Types.Where(type => type.IsDefined(typeof(ExtensionAttribute)))
        .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
        .Where(method => method.IsDefined(typeof(ExtensionAttribute)) || method.Name is [_, 'e', 't', '_', ..])
        .Where(method => method.GetParameters().Length > 0)
        .ToLookup(method => method.Name);

    public ValueConverter Converter => bindings.Converter;

    /// <summary>
    /// A failed lookup is remembered as null too. Of listed types that share a name, the first
    /// wins.
    /// </summary>
    public ExposedClass? FindClass(string name) =>
        classes.GetOrAdd(
            name,
            _ => bindings.Types.FirstOrDefault(type => type.Name == name) is { } type ? new(this, type) : null
        );

    public ExposedInstances InstancesOf(Type type) =>
        instances.GetOrAdd(type, static (type, catalog) => new(catalog, type), this);

    /// <summary>The type whose members an instance shows: its own or its nearest listed base, else its listed interfaces.</summary>
    public Type[] FacesOf(Type type)
    {
        if (type.IsArray)
            return [];
        for (var face = type; face != typeof(object) && face != null; face = face.BaseType)
        {
            if (IsListed(face))
                return [face];
        }
        // Each listed interface brings its base interfaces along, listed or not, and object comes
        // last.
        var interfaces = type.GetInterfaces().Where(IsListed).SelectMany(face => face.GetInterfaces().Prepend(face));
        return [.. interfaces.Append(typeof(object)).Distinct()];
    }

    public IEnumerable<MethodInfo> ExtensionsOf(Type type, string name) =>
        extensions[name].Where(method => IsShown(method) && ReceiverOf(method).IsAssignableFrom(type));

    public bool IsShown(MemberInfo member) =>
        !(member.DeclaringType == typeof(object) && member.Name == nameof(GetType)) && !bindings.IsLeftOut(member);

    /// <summary>
    /// Listing an open generic type such as List&lt;&gt; covers every closed form of it.
    /// </summary>
    bool IsListed(Type type) =>
        listed.Contains(type) || type.IsGenericType && listed.Contains(type.GetGenericTypeDefinition());

    /// <summary>
    /// For a type parameter the base type is its class constraint, or object when it has none.
    /// </summary>
    static Type ReceiverOf(MethodInfo extension) =>
        extension.GetParameters()[0].ParameterType is var type && type.IsGenericParameter ? type.BaseType! : type;
}
