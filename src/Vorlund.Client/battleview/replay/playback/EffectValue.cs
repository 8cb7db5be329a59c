/*
 * These numbers are positions in an action's values, so whoever fills an action and whoever reads
 * it must agree on them; changing one makes its reader pick up a neighbouring value.
 */
namespace Vorlund.Client;

/// <summary>Where each value stands in an action that adds an effect.</summary>
internal static class EffectValue
{
    public const int UniqueKey = 0;
    public const int Count = 1;
    public const int CountMax = 2;
    public const int Value = 3;
    public const int ValueMax = 4;
    public const int Hide = 5;
    public const int Stack = 6;
    public const int IgnoreDelete = 7;
    public const int IgnoreDie = 8;
    public const int RoundDelete = 9;
    public const int TurnDelete = 10;
    public const int ActionType = 11;
    public const int ActionValue1 = 12;
    public const int ActionValue2 = 13;
    public const int ActionValue3 = 14;
    public const int ActionValue4 = 15;
    public const int Key = 16;
    /// <summary>
    /// The run breaks here: Key is 16 and this is 18, so position 17 has no name and the later
    /// numbers cannot be had by counting the names.
    /// </summary>
    public const int ProviderDieDelete = 18;
    public const int ProviderLiveApply = 19;
    public const int Hidden = 20;
    public const int SkillId = 21;
    public const int SkillNumber = 22;
    public const int SkillLevel = 23;
}
