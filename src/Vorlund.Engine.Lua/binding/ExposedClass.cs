using System.Reflection;

namespace Vorlund.Engine.Lua;

/// <summary>A listed type as scripts hold it: it has the static members, and calling it makes an instance.</summary>
internal sealed class ExposedClass(TypeCatalog catalog, Type type) : ExposedMembers(catalog, type, BindingFlags.Static)
{
    public override IEnumerable<(string, NativeCall)> Metamethods
    {
        get
        {
            var construct = Group("new", Type.GetConstructors().Where(Catalog.IsShown));
            yield return ("__call", values => Construct(construct, values[1..]));
        }
    }

    protected override Type[] Faces => [Type];

    object? Construct(NativeCall? construct, object?[] arguments) =>
        Type.IsValueType && arguments is [] ? Activator.CreateInstance(Type)
        : construct != null ? construct(arguments)
        : throw new LuaException($"{Name} cannot be made by a script");
}
