/*
 * Sorts effects into kinds by passing the number of their action type to the overload that takes
 * one, so the rules for each kind are kept there. Only the type counts: a removed or hidden effect
 * still answers true.
 */
namespace Ostrel.BattleLogic;

// The kinds of action rows, asked of the effects that they make.
public static partial class BattleLogicUtil
{
    public static bool IsBuff(BattleLogHeroEffect effect) => IsBuff((int)effect.Type);

    public static bool IsDebuff(BattleLogHeroEffect effect) => IsDebuff((int)effect.Type);

    public static bool IsCC(BattleLogHeroEffect effect) => IsCC((int)effect.Type);

    public static bool IsStatusEffect(BattleLogHeroEffect effect) => IsStatusEffect((int)effect.Type);

    public static bool IsChangeEffect(BattleLogHeroEffect effect) => IsChangeEffect((int)effect.Type);

    public static bool IsBuffStat(BattleLogHeroEffect effect) => IsBuffStat((int)effect.Type);

    public static bool IsDebuffStat(BattleLogHeroEffect effect) => IsDebuffStat((int)effect.Type);
}
