namespace Ostrel.BattleLogic;

/// <summary>One slot of a soul chain; slots 1 to 5 hold the top five.</summary>
public sealed class UD_soul_chain_slot_info
{
    public int slot_no;
    public long user_character_id;
}
