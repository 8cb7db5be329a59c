using System.Collections.Concurrent;
using System.Reflection;

namespace Vorlund.Engine;

/// <summary>The settings of a type: its public fields and what is marked <see cref="SavedAttribute"/>, but no callbacks.</summary>
public static class SavedFields
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, (string Name, FieldInfo Field)[]> Known = [];

    /// <summary>Those of the base types come first. A backing field goes by its property's name.</summary>
    public static (string Name, FieldInfo Field)[] Of(Type type) => Known.GetOrAdd(type, Find);

    static (string, FieldInfo)[] Find(Type type) =>
        [
            .. type.BaseType is { } parent ? Of(parent) : [],
            .. type.GetFields(Declared)
                .Where(IsSetting)
                .Select(field => (PropertyOf(field)?.Name ?? field.Name, field)),
        ];

    static bool IsSetting(FieldInfo field) =>
        !field.FieldType.IsAssignableTo(typeof(Delegate))
        && (
            field.IsPublic && !field.IsDefined(typeof(NotSavedAttribute))
            || field.IsDefined(typeof(SavedAttribute))
            || PropertyOf(field) is { } property
                && (field.DeclaringType!.IsValueType || property.IsDefined(typeof(SavedAttribute)))
        );

    // The compiler names a backing field <Property>k__BackingField.
    static PropertyInfo? PropertyOf(FieldInfo field) =>
        field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
            ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.LastIndexOf('>')], Declared)
            : null;
}
