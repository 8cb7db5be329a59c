using System.Runtime.CompilerServices;

namespace Ostrel.BattleLogic;

/// <summary>Reads of snapshot records that must be present, which fail by naming the absent one.</summary>
static class SnapshotParts
{
    public static T Required<T>(this T? part, [CallerArgumentExpression(nameof(part))] string name = "")
        where T : class => part ?? throw new InvalidDataException($"The battle needs {name}, which is absent.");
}
