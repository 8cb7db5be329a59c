namespace Ostrel.BattleLogic;

/// <summary>The player's progress through the chapters.</summary>
public sealed class UD_stage_info
{
    public int last_clear_seq;
}
