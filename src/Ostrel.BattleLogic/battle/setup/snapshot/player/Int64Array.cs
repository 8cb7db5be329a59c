namespace Ostrel.BattleLogic;

/// <summary>One item row or option row; <see cref="ItemRow"/> names its positions.</summary>
public sealed class Int64Array
{
    public long[]? items;
}
