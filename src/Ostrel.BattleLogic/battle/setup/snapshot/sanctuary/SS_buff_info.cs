namespace Ostrel.BattleLogic;

/// <summary>One chosen sanctuary buff.</summary>
public sealed class SS_buff_info
{
    public int user_buff_id;
    public int buff_id;
}
