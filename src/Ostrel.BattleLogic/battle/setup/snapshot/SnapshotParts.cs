using System.Runtime.CompilerServices;

namespace Ostrel.BattleLogic;

/// <summary>Reads of snapshot records that must be present, which fail by naming the absent one.</summary>
static class SnapshotParts
{
    // The code's names for the records, and the members of the battle's parameters that hold them.
    static readonly (string Code, string Member)[] Members =
    [
        ("param.", ""),
        ("Defender.", "userData.defender_data."),
        ("SanctuaryRun.", "userData.UD_SS_user_data."),
        ("Profile", "userData"),
    ];

    /// <summary>
    /// The record, or a failure that names it by its member in the battle's parameters, as the person who wrote them
    /// knows it. The name is the expression of the call, which the layout may break across lines.
    /// </summary>
    public static T Required<T>(this T? part, [CallerArgumentExpression(nameof(part))] string name = "")
        where T : class =>
        part ?? throw new InvalidDataException($"The battle needs {MemberOf(name)}, which is absent.");

    static string MemberOf(string expression)
    {
        var name = string.Concat(expression.Where(c => !char.IsWhiteSpace(c) && c is not '(' and not ')' and not '?'));
        foreach (var (code, member) in Members)
        {
            if (name.StartsWith(code, StringComparison.Ordinal))
                return member + name[code.Length..];
        }
        return name;
    }

    /// <summary>
    /// Each record of a list that the set-up builds from, in order. A null where a record belongs fails by naming its
    /// place, counted from 1.
    /// </summary>
    public static IEnumerable<T> Entries<T>(
        this IEnumerable<T?> list,
        [CallerArgumentExpression(nameof(list))] string name = ""
    )
        where T : class =>
        list.Select(
            (entry, at) =>
                entry
                ?? throw new InvalidDataException(
                    $"The entry {at + 1} of {name} is null, where the battle needs a record."
                )
        );
}
