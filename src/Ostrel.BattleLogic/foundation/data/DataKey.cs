namespace Ostrel.BattleLogic;

/// <summary>
/// The five-part key of a table row or a record; an unused part is 0. Containers compare keys
/// through <see cref="DataComparer"/>.
/// </summary>
public struct DataKey(long key1, long key2 = 0, long key3 = 0, int key4 = 0, int key5 = 0)
{
    public long _key1 = key1;
    public long _key2 = key2;
    public long _key3 = key3;
    public int _key4 = key4;
    public int _key5 = key5;

    public readonly bool IsNull => _key1 == 0;

    public override readonly string ToString() => $"({_key1}, {_key2}, {_key3}, {_key4}, {_key5})";
}
