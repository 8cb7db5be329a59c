namespace Ostrel.BattleLogic;

/// <summary>An event hero, lent at the strength of one that the player owns.</summary>
public sealed class HeroLinkInfo
{
    public long mst_activity_id;
    public long link_user_character_id;
    public HeroLinkUserCharacterInfo? link_user_character_info;
}
