/*
 * Holds the opponent's heroes, growth, skins and pets as plain fields, any of which may be null,
 * since an absent record differs from an empty one.
 */
namespace Ostrel.BattleLogic;

/// <summary>The opponent's side of a battle between players.</summary>
public sealed class DefenderData
{
    public List<DefenderDeckInfo>? defender_deck_list;
    public UD_soul_chain_info? soul_chain_info;
    public List<UD_soul_chain_slot_info>? slot_info;
    public UD_user_talent? talent_info;
    public UD_noa_growth? growth_system_info;
    public UD_HeroSkinHandbook? hero_skin_handbook;
    public List<DeckPositionPetInfo?>? deck_position_pet_info_list;
}
