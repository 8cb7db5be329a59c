namespace Ostrel.BattleLogic;

/// <summary>The levels of the three talent tracks.</summary>
public sealed class UD_user_talent
{
    public int minor_talent_current_level;
    public int major_light_talent_current_level;
    public int major_dark_talent_current_level;
}
