namespace Ostrel.BattleLogic;

/// <summary>A player's skins, and by hero the item id of the one it wears.</summary>
public sealed class UD_HeroSkinHandbook
{
    public Dictionary<long, HeroSkinInfo>? skin_info;
    public Dictionary<long, long>? equip_character;
}
