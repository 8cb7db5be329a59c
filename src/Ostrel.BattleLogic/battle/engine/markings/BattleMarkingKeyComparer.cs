/*
 * Compares marking keys by all three parts, for use in hashed collections.
 */
namespace Ostrel.BattleLogic;

/// <summary>Gives marking keys their equality and hash.</summary>
public sealed class BattleMarkingKeyComparer : IEqualityComparer<BattleMarkingKey>
{
    public static BattleMarkingKeyComparer Instance { get; } = new();

    public bool Equals(BattleMarkingKey x, BattleMarkingKey y) =>
        x.Item1 == y.Item1 && x.Item2 == y.Item2 && x.Item3 == y.Item3;

    /// <summary>
    /// Details -1 and 0 both fold to 0, so such keys collide and Equals separates them.
    /// </summary>
    public int GetHashCode(BattleMarkingKey x) => x.Item1 + ((int)x.Item2 ^ (int)(x.Item2 >> 32)) + x.Item3;
}
