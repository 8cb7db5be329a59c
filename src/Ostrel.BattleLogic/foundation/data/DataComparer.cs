/*
 * Compares keys by all five parts, so that containers can look them up and sort them, the first
 * part weighing most.
 */
namespace Ostrel.BattleLogic;

/// <summary>Gives <see cref="DataKey"/> its equality, hash and order, part by part.</summary>
public sealed class DataComparer : IEqualityComparer<DataKey>, IComparer<DataKey>
{
    public static DataComparer Instance { get; } = new();

    public bool Equals(DataKey x, DataKey y) =>
        x._key1 == y._key1 && x._key2 == y._key2 && x._key3 == y._key3 && x._key4 == y._key4 && x._key5 == y._key5;

    public int GetHashCode(DataKey x) => unchecked(Fold(x._key1) + Fold(x._key2) + Fold(x._key3) + x._key4 + x._key5);

    public int Compare(DataKey x, DataKey y) =>
        (x._key1, x._key2, x._key3, x._key4, x._key5).CompareTo((y._key1, y._key2, y._key3, y._key4, y._key5));

    /// <summary>
    /// Mixes the upper half into the lower, so that long parts differing only above 32 bits still
    /// hash differently.
    /// </summary>
    static int Fold(long part) => unchecked((int)part ^ (int)(part >> 32));
}
