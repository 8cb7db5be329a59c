using System.Reflection;

namespace Vorlund.Engine.Lua;

/// <summary>What a script finds on a native value: the members of its instances, or the static ones of its class.</summary>
internal abstract class ExposedMembers(TypeCatalog catalog, Type type, BindingFlags scope)
{
    public Type Type => type;

    public string Name => type.Name;

    /// <summary>The operators and the call of such values, by Lua's names for them.</summary>
    public abstract IEnumerable<(string Name, NativeCall Call)> Metamethods { get; }

    protected TypeCatalog Catalog => catalog;

    protected abstract Type[] Faces { get; }

    public virtual NativeCall? FindMethod(string name) => Group(name, Methods(name));

    /// <summary>The call takes the target.</summary>
    public virtual NativeCall? FindGetter(string name)
    {
        switch (FindValue(name))
        {
            case FieldInfo field:
                return values => field.GetValue(values[0]);
            case PropertyInfo { GetMethod: { IsPublic: true } getter }:
                var invoker = MethodInvoker.Create(getter);
                return values => invoker.Invoke(values[0]);
            default:
                return null;
        }
    }

    /// <summary>The call takes the target and the value.</summary>
    public virtual NativeCall? FindSetter(string name)
    {
        var nullability = new NullabilityInfoContext();
        switch (FindValue(name))
        {
            case FieldInfo { IsInitOnly: false, IsLiteral: false } field:
                return RefusingNil(
                    name,
                    nullability.Create(field),
                    values =>
                    {
                        field.SetValue(values[0], catalog.Converter.ConvertChecked(values[1], field.FieldType));
                        return null;
                    }
                );
            // A property whose setter is left out is read only to scripts.
            case PropertyInfo { SetMethod: { IsPublic: true } setter } property when catalog.IsShown(setter):
                var invoker = MethodInvoker.Create(setter);
                return RefusingNil(
                    name,
                    nullability.Create(property),
                    values =>
                        invoker.Invoke(values[0], catalog.Converter.ConvertChecked(values[1], property.PropertyType))
                );
            default:
                return null;
        }
    }

    /// <summary>Reads a key that names no member.</summary>
    public virtual object? GetItem(object? target, object? key) => null;

    /// <summary>Writes a key that names no member.</summary>
    public virtual object? SetItem(object? target, object? key, object? value) =>
        throw new LuaException($"{Name} has no member '{key}' to set");

    protected IEnumerable<T> Members<T>(string name, BindingFlags flags)
        where T : MemberInfo =>
        // Reflection would take a closing star as a wildcard.
        name.EndsWith('*')
            ? []
            : Faces
                .SelectMany(face => face.GetMember(name, flags | BindingFlags.Public | BindingFlags.FlattenHierarchy))
                .OfType<T>()
                .Where(catalog.IsShown);

    // Accessors are left out, or they would lead around a left-out property. An event is reached by add_ and remove_.
    protected IEnumerable<MethodInfo> Methods(string name) =>
        Members<MethodInfo>(name, scope)
            .Where(method => !method.IsSpecialName || name.StartsWith("add_") || name.StartsWith("remove_"));

    protected NativeCall? Group(string name, IEnumerable<MethodBase?> methods) =>
        MethodGroup.Of($"{Name}.{name}", methods, catalog.Converter);

    // A member that is declared never to hold null would fail on it later, far from the script line that wrote it.
    NativeCall RefusingNil(string name, NullabilityInfo declared, NativeCall set) =>
        declared.WriteState == NullabilityState.NotNull
            ? values =>
                values[1] == null
                    ? throw new LuaException($"{Name}.{name} needs a value, and was given nil")
                    : set(values)
            : set;

    MemberInfo? FindValue(string name) =>
        Members<MemberInfo>(name, scope)
            .FirstOrDefault(member => member is FieldInfo || member is PropertyInfo p && p.GetIndexParameters() is []);
}
