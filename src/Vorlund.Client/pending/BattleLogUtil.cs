namespace Vorlund.Client;

public static class BattleLogUtil
{
    public static bool IsBuffStat(int effect_type) => false;

    public static bool IsDebuffStat(int effect_type) => false;
}
