namespace Ostrel.BattleLogic;

/// <summary>What a marking counter counts.</summary>
public struct BattleMarkingKey(int item1, long item2, int item3)
{
    /// <summary>The marking type, an <see cref="EBattleAction"/>.</summary>
    public int Item1 = item1;

    /// <summary>The detail: one event is recorded under several.</summary>
    public long Item2 = item2;

    /// <summary>The key of the unit that gave the marking; 0 where givers are not told apart.</summary>
    public int Item3 = item3;
}
