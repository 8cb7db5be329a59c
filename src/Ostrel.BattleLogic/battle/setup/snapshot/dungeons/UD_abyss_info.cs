namespace Ostrel.BattleLogic;

/// <summary>The state of the abyss cave.</summary>
public sealed class UD_abyss_info
{
    public int abyss_cave_chapter;
    public int abyss_boss_type;
}
