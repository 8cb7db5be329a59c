namespace Ostrel.BattleLogic;

/// <summary>The season of the advanced arena.</summary>
public sealed class UD_adventure_info
{
    public int season_id;
}
