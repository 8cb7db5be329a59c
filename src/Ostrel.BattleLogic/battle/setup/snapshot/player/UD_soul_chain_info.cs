namespace Ostrel.BattleLogic;

/// <summary>A soul chain: from mode 1 its slots share the level, and in mode 2 the top five do too.</summary>
public sealed class UD_soul_chain_info
{
    public int soul_chain_mode;
    public int soul_chain_level;
}
