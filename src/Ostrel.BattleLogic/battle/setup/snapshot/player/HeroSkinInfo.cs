/*
 * Pairs a skin's item id with a character id.
 */
namespace Ostrel.BattleLogic;

/// <summary>One owned skin.</summary>
public sealed class HeroSkinInfo
{
    public long mst_item_id;
    public long equip_character_id;
}
