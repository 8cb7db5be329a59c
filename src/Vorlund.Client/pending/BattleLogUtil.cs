/*
 * Classifies effect types and names them with fixed answers: the tests are false, and the names
 * are empty strings, not null.
 */
namespace Vorlund.Client;

public static class BattleLogUtil
{
    public static bool IsBuffStat(int effect_type) => false;

    public static bool IsDebuffStat(int effect_type) => false;

    public static bool IsCC(int type) => false;

    public static bool IsStatusEffect(int type) => false;

    public static string GetBattleValueTypeName(int type) => "";

    public static string GetViewerEffectName(BattleViewerHeroEffect effect) => "";
}
