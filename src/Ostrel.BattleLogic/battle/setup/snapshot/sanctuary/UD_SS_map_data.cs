namespace Ostrel.BattleLogic;

/// <summary>The known tiles of the secret sanctuary.</summary>
public sealed class UD_SS_map_data
{
    public List<SS_map_info>? map_info;
}
