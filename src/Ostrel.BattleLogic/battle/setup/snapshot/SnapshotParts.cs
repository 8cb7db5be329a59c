using System.Runtime.CompilerServices;

namespace Ostrel.BattleLogic;

/// <summary>Reads of snapshot records that must be present, which fail by naming the absent one.</summary>
static class SnapshotParts
{
    // The name is the expression of the call, which the layout may break across lines.
    public static T Required<T>(this T? part, [CallerArgumentExpression(nameof(part))] string name = "")
        where T : class =>
        part
        ?? throw new InvalidDataException(
            $"The battle needs {string.Concat(name.Where(c => !char.IsWhiteSpace(c)))}, which is absent."
        );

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
