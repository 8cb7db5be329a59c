/*
 * Answers what a script does with a native instance: operators through metamethods, named members
 * through the finders, other keys through GetItem and SetItem. Named members come from the faces
 * that the catalog gives for the type, then from extensions. Collections also answer through their
 * own interfaces, and list keys count from zero, unlike Lua's own: in a list of three, 2 is the
 * last.
 */
using System.Collections;
using System.Reflection;

namespace Vorlund.Engine.Lua;

/// <summary>
/// The instances of one type as scripts see them. Those of a type that is not listed can only be passed on,
/// compared and, when they are collections, counted, walked and indexed.
/// </summary>
internal sealed class ExposedInstances(TypeCatalog catalog, Type type)
    : ExposedMembers(catalog, type, BindingFlags.Instance)
{
    static readonly (string Lua, string Native)[] Operators =
    [
        ("__add", "op_Addition"),
        ("__sub", "op_Subtraction"),
        ("__mul", "op_Multiply"),
        ("__div", "op_Division"),
        ("__unm", "op_UnaryNegation"),
        ("__lt", "op_LessThan"),
        ("__le", "op_LessThanOrEqual"),
    ];

    public override IEnumerable<(string, NativeCall)> Metamethods
    {
        get
        {
            // Compares by value, so two boxes of equal structs are equal, and nil is allowed on
            // either side.
            yield return ("__eq", values => Equals(values[0], values[1]));
            yield return ("__tostring", values => values[0]?.ToString() ?? "");
            if (Type.IsAssignableTo(typeof(IEnumerable)))
                yield return ("__len", Count);
            if (Type == typeof(SequenceWalk))
                yield return ("__call", values => ((SequenceWalk)values[0]!).Step());
            if (Type.IsAssignableTo(typeof(Delegate)))
                yield return ("__call", Group("call", [Type.GetMethod(nameof(Action.Invoke))])!);
            foreach (var (lua, native) in Operators)
            {
                // Lua passes the operand of a negation twice.
                if (Group(native, Members<MethodInfo>(native, BindingFlags.Static)) is { } call)
                    yield return (lua, lua == "__unm" ? values => call(values[..1]) : call);
            }
        }
    }

    protected override Type[] Faces => field ??= Catalog.FacesOf(Type);

    NativeCall? Reader => field ??= Indexer("Get", property => property.GetGetMethod());

    NativeCall? Writer => field ??= Indexer("Set", property => property.GetSetMethod());

    public override NativeCall? FindMethod(string name) =>
        Group(name, Methods(name).Concat(Catalog.ExtensionsOf(Type, name)));

    /// <summary>
    /// The order lets a type's own Count win, while a collection that shows none still gets one.
    /// </summary>
    public override NativeCall? FindGetter(string name) =>
        base.FindGetter(name)
        ?? Extension("get_" + name, 1)
        ?? (name is "Count" or "Length" && Type.IsAssignableTo(typeof(IEnumerable)) ? Count : null);

    public override NativeCall? FindSetter(string name) => base.FindSetter(name) ?? Extension("set_" + name, 2);

    /// <summary>As with a table, a key that a list or map does not hold reads as nil.</summary>
    public override object? GetItem(object? target, object? key)
    {
        // An ordered map is a list as well, but scripts read it by key.
        if (target is IList list and not IDictionary)
            return
                key is long or double && Catalog.Converter.Convert<int>(key) is >= 0 and var index && index < list.Count
                ? list[index]
                : null;
        // The first type argument is taken as the key type; a map without exactly two goes on to
        // the indexer. A key that does not fit reads as nil instead of failing in Convert.
        if (target is IDictionary map && Type.GenericTypeArguments is [var keyType, _])
            return key != null && Catalog.Converter.Cost(key, keyType) < ValueConverter.NoFit
                ? map[Catalog.Converter.Convert(key, keyType)!]
                : null;
        return Reader?.Invoke([target, key]);
    }

    /// <summary>
    /// Writing goes through the indexer even for lists, so an index out of range throws, though
    /// reading it gives nil.
    /// </summary>
    public override object? SetItem(object? target, object? key, object? value) =>
        Writer != null ? Writer([target, key, value]) : base.SetItem(target, key, value);

    /// <summary>
    /// A sequence that is no ICollection is walked to its end to be counted.
    /// </summary>
    static object Count(object?[] values) =>
        (values[0] as ICollection)?.Count ?? ((IEnumerable)values[0]!).Cast<object>().Count();

    /// <summary>
    /// Arguments beyond the arity are cut off before the call, so a getter is matched on the target
    /// alone.
    /// </summary>
    NativeCall? Extension(string name, int arity) =>
        Group(name, Catalog.ExtensionsOf(Type, name)) is { } call ? values => call(values[..arity]) : null;

    NativeCall? Indexer(string arrayAccessor, Func<PropertyInfo, MethodInfo?> accessor)
    {
        // Arrays have no indexer property; the runtime gives their types Get and Set methods
        // instead.
        if (Type.IsArray)
            return Group("[]", [Type.GetMethod(arrayAccessor)]);
        // A collection is searched by its own type, since the faces of an unlisted one may lack
        // the indexer.
        var owners = Type.IsAssignableTo(typeof(IEnumerable)) ? [Type] : Faces;
        var indexers = owners.SelectMany(owner => owner.GetProperties()).Where(p => p.GetIndexParameters().Length == 1);
        return Group("[]", indexers.Where(Catalog.IsShown).Select(accessor));
    }
}
