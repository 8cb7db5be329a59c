/*
 * Converts the server's messages about an opponent into the record types of the snapshot's
 * defender data. SettingDefender calls most of these methods and puts an empty message in place of
 * a missing one first, so they do not check their argument for null. A challenger's heroes take
 * two steps, through ChallengerHero into the common message and then through Hero, so both kinds
 * of opponent end in the same conversion. Nothing here keeps state.
 */
namespace Vorlund.Client;

/// <summary>Turns the messages that describe an opponent into the battle library's records.</summary>
static class OpponentParts
{
    /// <summary>
    /// The hp and energy copied here are what the guild war lookup later reads back by
    /// user_character_id.
    /// </summary>
    public static DefenderDeckInfo Hero(Proto.DefenderHero hero) =>
        new()
        {
            position_index_no = hero.PositionIndexNo,
            mst_character_id = hero.MstCharacterId,
            user_character_id = hero.UserCharacterId,
            character_level = hero.CharacterLevel,
            character_grade = hero.CharacterGrade,
            engraving_level = hero.EngravingLevel,
            hp = hero.Hp,
            energy = hero.Energy,
            equip_item_info = [.. hero.EquipItemInfo.Select(Numbers)],
            equip_item_option = [.. hero.EquipItemOption.Select(Numbers)],
        };

    /// <summary>
    /// Needs both PositionInfo and HeroInfo, which SettingChallenger ensures by its filter. The
    /// cast keeps the low 32 bits of MstId and does not throw on overflow. The equipment lists are
    /// filled by adding to the message's own collections.
    /// </summary>
    public static Proto.DefenderHero ChallengerHero(Proto.DeckPositionUnitInfo unit) =>
        new()
        {
            PositionIndexNo = unit.PositionInfo.Index,
            UserCharacterId = unit.HeroInfo.Uuid,
            MstCharacterId = unchecked((int)unit.HeroInfo.MstId),
            CharacterLevel = unit.HeroInfo.Level,
            CharacterGrade = unit.HeroInfo.Grade,
            EngravingLevel = unit.HeroInfo.EngravingLevel,
            Hp = unit.PositionInfo.Hp,
            Energy = unit.PositionInfo.Energy,
            EquipItemInfo = { unit.HeroInfo.EquipItemInfo },
            EquipItemOption = { unit.HeroInfo.EquipItemOption },
        };

    /// <summary>
    /// A pet may come from a unit that names no place, so index and energy then fall back to 0. The
    /// type is set from the constant, not the message, and the pet's MstId serves as its uid too.
    /// </summary>
    public static DeckPositionPetInfo ChallengerPet(Proto.DeckPositionUnitInfo unit) =>
        new()
        {
            position_info = new()
            {
                type = BattleConfig.DECK_PET_TYPE,
                index = unit.PositionInfo?.Index ?? 0,
                uid = unit.PetInfo.MstId,
                energy = unit.PositionInfo?.Energy ?? 0,
            },
            pet_info = new()
            {
                mst_id = unit.PetInfo.MstId,
                level = unit.PetInfo.Level,
                add_stats = [.. unit.PetInfo.AddStats],
            },
        };

    /// <summary>
    /// Here the caller has matched both messages as present, so the place is copied as sent, with
    /// its own type, uid and hp.
    /// </summary>
    public static DeckPositionPetInfo ArenaPet(Proto.DeckPositionInfo place, Proto.PetInfo pet) =>
        new()
        {
            position_info = new()
            {
                type = place.Type,
                index = place.Index,
                uid = place.Uid,
                hp = place.Hp,
                energy = place.Energy,
            },
            pet_info = new()
            {
                mst_id = pet.MstId,
                count = pet.Count,
                level = pet.Level,
                add_stats = [.. pet.AddStats],
            },
        };

    public static UD_soul_chain_info Chain(Proto.GetChallengerChainInfo chain) =>
        new() { soul_chain_level = chain.SoulChainLevel, soul_chain_mode = chain.SoulChainMode };

    public static UD_soul_chain_slot_info ChainSlot(Proto.SoulLinkSlotItem slot) =>
        new() { slot_no = slot.SlotNo, user_character_id = slot.UserCharacterId };

    public static UD_user_talent Talents(Proto.UserTalentSystem talent) =>
        new()
        {
            minor_talent_current_level = talent.MinorTalentCurrentLevel,
            major_light_talent_current_level = talent.MajorLightTalentCurrentLevel,
            major_dark_talent_current_level = talent.MajorDarkTalentCurrentLevel,
        };

    /// <summary>
    /// Builds new dictionaries, so the record does not share the message's maps.
    /// </summary>
    public static UD_HeroSkinHandbook Skins(Proto.HeroSkinHandbook handbook) =>
        new()
        {
            skin_info = handbook.SkinInfo.ToDictionary(skin => skin.Key, skin => Skin(skin.Value)),
            equip_character = new(handbook.EquipCharacter),
        };

    /// <summary>
    /// Runs just for a list with entries; the caller passes on null for an empty one.
    /// </summary>
    public static growth_system_info_detail Gear(Proto.GrowthSystemInfoDetail gear) =>
        new() { mst_growth_gear_id = gear.MstGrowthGearId, growth_level = gear.GrowthLevel };

    static HeroSkinInfo Skin(Proto.HeroSkinInfo skin) =>
        new() { mst_item_id = skin.MstItemId, equip_character_id = skin.EquipCharacterId };

    /// <summary>
    /// Splits one comma-separated text into numbers in the same order: "10,20,30" gives 10, 20 and
    /// 30. Empty pieces are not dropped, so later numbers keep their index, and an empty text still
    /// hands one empty piece to the parser.
    /// </summary>
    static Int64Array Numbers(string text) => new() { items = Array.ConvertAll(text.Split(','), NumberIn.Long) };
}
