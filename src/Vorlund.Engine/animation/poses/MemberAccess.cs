/*
 * Turns a dotted member path into a compiled getter and setter, so the cost of reflection and
 * compilation is paid once per type and path. For looks in the static table and calls Compile on a
 * miss; the getter follows the names in turn, while the setter is built by the recursive Write.
 * Values pass as float, with a bool read as 1 or 0. Active offers the same interface for a scene
 * object's own active state, without a path.
 */
using System.Linq.Expressions;

namespace Vorlund.Engine;

/// <summary>Reads and writes a member of an object, or a part of one such as "Color.A", as a number.</summary>
internal sealed record MemberAccess(Func<object, float> Get, Action<object, float> Set)
{
    const float SwitchPoint = 0.5f;

    static readonly Dictionary<(Type, string), MemberAccess> Known = [];

    public static MemberAccess Active { get; } =
        new(
            target => ((SceneObject)target).ActiveSelf ? 1 : 0,
            (target, value) => ((SceneObject)target).SetActive(value > SwitchPoint)
        );

    /// <exception cref="ArgumentException">The type has no such member, or it cannot be written.</exception>
    public static MemberAccess For(Type type, string path)
    {
        // Compile throws before the entry is stored, so a path that failed is not remembered.
        if (!Known.TryGetValue((type, path), out var access))
            Known[(type, path)] = access = Compile(type, path.Split('.'));
        return access;
    }

    static MemberAccess Compile(Type type, string[] names)
    {
        var (target, value) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(float)));
        // Both delegates take a plain object and cast it, so the target must be of the type given
        // to For.
        Expression owner = Expression.Convert(target, type);
        return new MemberAccess(
            Expression
                .Lambda<Func<object, float>>(ToNumber(names.Aggregate(owner, Expression.PropertyOrField)), target)
                .Compile(),
            Expression.Lambda<Action<object, float>>(Write(owner, names, value), target, value).Compile()
        );
    }

    /// <summary>
    /// For "Color.A" with a struct Color, the built code reads Color into copy, assigns copy.A and
    /// stores copy back in Color.
    /// </summary>
    static Expression Write(Expression owner, ReadOnlySpan<string> names, Expression value)
    {
        var member = Expression.PropertyOrField(owner, names[0]);
        if (names.Length == 1)
            return Expression.Assign(member, FromNumber(value, member.Type));
        // A reference type is changed in place, so this member itself needs no setter.
        if (!member.Type.IsValueType)
            return Write(member, names[1..], value);
        // A struct is read as a copy, so the changed copy has to be written back.
        var copy = Expression.Variable(member.Type);
        return Expression.Block(
            [copy],
            Expression.Assign(copy, member),
            Write(copy, names[1..], value),
            Expression.Assign(member, copy)
        );
    }

    static Expression ToNumber(Expression member) =>
        member.Type == typeof(bool)
            ? Expression.Condition(member, Expression.Constant(1f), Expression.Constant(0f))
            : Expression.Convert(member, typeof(float));

    /// <summary>
    /// Exactly 0.5 becomes false; an integer member drops the fraction, so 2.7 is written as 2.
    /// </summary>
    static Expression FromNumber(Expression number, Type type) =>
        type == typeof(bool)
            ? Expression.GreaterThan(number, Expression.Constant(SwitchPoint))
            : Expression.Convert(number, type);
}
