using System.Reflection;

namespace Vorlund.Engine.Lua;

/// <summary>All that scripts may reach of native code. One set serves any number of environments, on any threads.</summary>
public sealed class LuaBindings
{
    /// <summary>
    /// The types whose public members scripts may use, each found as <c>Native.Name</c>. A generic definition
    /// stands for all its forms, and a static class also lends its extension members to their targets.
    /// </summary>
    public required IReadOnlyCollection<Type> Types { get; init; }

    /// <summary>The delegate types whose signatures a script function may take on.</summary>
    public required IReadOnlyCollection<Type> Callbacks { get; init; }

    /// <summary>Picks the members of listed types that scripts must not see.</summary>
    public Func<MemberInfo, bool> IsLeftOut { get; init; } = _ => false;

    /// <summary>Wrappers that scripts get as the plain value inside, by the wrapper's type.</summary>
    public IReadOnlyDictionary<Type, Func<object, object?>> Unwrappers { get; init; } =
        new Dictionary<Type, Func<object, object?>>();

    internal TypeCatalog Catalog => field ??= new(this);

    internal ValueConverter Converter => field ??= new(Callbacks);
}
