/*
 * Loads one opponent's whole line-up into the shared state of InfoBattlePlayer and hands the same
 * opponent to the battle driver. Each loader clears that state, places heroes and pets, applies
 * the soul chain if no level is imposed, dresses the heroes, wipes their ids, and only then has
 * the driver measure the power. In the arena modes a negative user id means a bot, whose line-up
 * comes from the tables instead of the response. Two loaders also keep their response, so that
 * SetWaveData can hand over a single wave later.
 */
using static Vorlund.Client.InfoBattlePlayer;

namespace Vorlund.Client;

public static partial class InfoBattleMatch
{
    /// <summary>
    /// The unit type that marks a hero. LoadUnit takes every other type for a pet.
    /// </summary>
    const int HeroUnit = 1;

    /// <summary>The last advanced-arena opponent, unless that was a bot.</summary>
    static (
        Proto.GetAdvancedArenBattleChallengerInfoResponse Data,
        Proto.HeroSkinHandbook? Skins,
        List<Proto.DeckPositionPetInfo> Pets
    )? advancedSnapshot;

    /// <summary>
    /// The response behind the last SetInfoChallengerHeroList, or null while one is being loaded.
    /// The arena loaders do not touch it, so SetWaveData chooses between this and the advanced
    /// snapshot by battle type.
    /// </summary>
    static Proto.ChallengerInfo? cached_challenger_response_data;

    static BattleLogCreator Driver => BattleLogCreator.Instance;

    /// <summary>Loads the opponent of a one-wave battle, here and in the battle driver.</summary>
    public static void SetInfoArenaMatchHeroList(
        long defender_usid,
        IList<Proto.DefenderHero> DefenderDeckList,
        Proto.GetChallengerChainInfo? getChallengerChainInfo,
        IList<Proto.SoulLinkSlotItem> soulLinkSlotItems,
        Proto.UserTalentSystem? talent,
        Proto.HeroSkinHandbook? skin_data,
        Proto.GrowthSystemInfoRes? noa_growth,
        IList<Proto.DeckPositionPetInfo>? pet_data
    )
    {
        // For a bot the call loads everything, and the other arguments go unused. For a player,
        // level 0 lets each hero keep his own level and lets the soul chain apply.
        if (!BeginOrLoadBot(defender_usid, EBattleType.ArenaAttack))
            LoadDefender(
                level: 0,
                DefenderDeckList,
                getChallengerChainInfo ?? new(),
                soulLinkSlotItems,
                talent,
                skin_data,
                noa_growth,
                pet_data
            );
    }

    /// <summary>The same for the world arena, whose duel may impose a level.</summary>
    public static void SetInfoGlobalArenaMatchHeroList(
        long defender_usid,
        IList<Proto.DefenderHero> DefenderDeckList,
        Proto.GetChallengerChainInfo? getChallengerChainInfo,
        IList<Proto.SoulLinkSlotItem> soulLinkSlotItems,
        Proto.UserTalentSystem? talent,
        Proto.HeroSkinHandbook? skin_data,
        Proto.GrowthSystemInfoRes? noa_growth,
        IList<Proto.DeckPositionPetInfo>? pet_data,
        int mst_world_bot_id
    )
    {
        // A world level above 0 replaces the level of each hero and leaves the soul chain out. The
        // world bot id matters only for a bot, where it helps to find the table row.
        if (!BeginOrLoadBot(defender_usid, EBattleType.ArenaWorldAttack, mst_world_bot_id))
            LoadDefender(
                SeasonLevels.World,
                DefenderDeckList,
                getChallengerChainInfo ?? new(),
                soulLinkSlotItems,
                talent,
                skin_data,
                noa_growth,
                pet_data
            );
    }

    /// <summary>
    /// Loads an advanced-arena opponent, whose decks become the waves and whose power is the sum
    /// over them.
    /// </summary>
    public static void SetInfoArenaAdvancedMatchHeroList(
        long defender_usid,
        Proto.GetAdvancedArenBattleChallengerInfoResponse response_data,
        Proto.HeroSkinHandbook? skin_data
    )
    {
        // Dropped before the bot check, so that neither a bot nor a load that throws halfway
        // leaves the previous opponent for SetWaveData to hand out.
        advancedSnapshot = null;
        if (BeginOrLoadBot(defender_usid, EBattleType.ArenaAdvancedAttack))
            return;

        // A hero level of 0 keeps the levels sent. An armour level below 1 leaves the equipment as
        // it came.
        var (level, armorLevel) = SeasonLevels.Advanced;
        foreach (var deck in response_data.ChallengerHeroInfoList)
            SetDefenderHero(
                deck.DeckIndex,
                [.. deck.DefenderDeckList.Select(AsDefenderHero)],
                false,
                level,
                armorLevel
            );
        // The chain finds its heroes by user character id, so it must be applied before the ids
        // are wiped below.
        if (level == 0)
            SetSoulChinData(response_data.SlotInfo, response_data.SoulChainInfo);
        // Skins also go by hero id, and the driver measures with the skins on, hence its place
        // between the chain and the measuring.
        DressAndForgetIds(skin_data);
        var pets = new List<Proto.DeckPositionPetInfo>();
        SetDefenderArenaAdvancedPet(response_data.PetDeckList, pets);

        // The waves take the driver's one enemy side in turn, so after the sum it holds the heroes
        // of wave 3. SetWaveData brings another wave back.
        power = Waves.Sum(wave =>
            Measure(wave, () => Driver.SettingArenaDefender(wave, response_data, skin_data, pets))
        );
        (talent, info_noa_growth) = (response_data.TalentInfo, response_data.GrowthSystemInfo);
        // Stored last, so that a snapshot exists only for a line-up that loaded to the end.
        advancedSnapshot = (response_data, skin_data, pets);
    }

    /// <summary>Loads a player's decks of one type. In a guild war his units carry their wounds, and fight at the season's level.</summary>
    public static void SetInfoChallengerHeroList(int deck_type, long match_usid, Proto.ChallengerInfo response_data)
    {
        cached_challenger_response_data = null;
        InitInfoBattlePlayer();
        usid = match_usid;

        // Both sides of a guild war count. The flag makes LoadUnit take health and energy from the
        // unit's place; otherwise heroes and pets keep what they are created with.
        var isWar = (EBattleType)deck_type is EBattleType.GuildWarAttack or EBattleType.GuildWarDefend;
        var level = isWar ? SeasonLevels.GuildWar : 0;
        foreach (var deck in response_data.DeckList)
            deck.PositionUnitInfoList.ForEach(unit => LoadUnit(deck.DeckIndex, unit, isWar, level));
        if (level == 0)
            SetChallengerSoulChinData(response_data.SlotInfo, response_data.SoulLinkInfo);
        DressAndForgetIds(response_data.HeroSkinHandbook);

        power = Waves.Sum(wave => Measure(wave, () => Driver.SettingChallenger(wave, response_data)));
        (talent, info_noa_growth) = (response_data.TalentInfo, response_data.GrowthSystemInfo);
        cached_challenger_response_data = response_data;
    }

    /// <summary>Hands the battle driver one wave of the opponent loaded last.</summary>
    public static void SetWaveData(int wave, int type)
    {
        // Does nothing for another battle type, or when no snapshot is kept, as after loading an
        // advanced-arena bot.
        if (type == (int)EBattleType.GuildWarAttack && cached_challenger_response_data is { } challenger)
            Driver.SettingChallenger(wave, challenger);
        else if (type == (int)EBattleType.ArenaAdvancedAttack && advancedSnapshot is var (data, skins, pets))
            Driver.SettingArenaDefender(wave, data, skins, pets);
    }

    /// <summary>An advanced-arena hero in the form that the other modes send.</summary>
    internal static Proto.DefenderHero AsDefenderHero(Proto.BattleAdvancedDefenderHero hero) =>
        new()
        {
            PositionIndexNo = hero.PositionIndexNo,
            MstCharacterId = hero.MstCharacterId,
            UserCharacterId = hero.UserCharacterId,
            CharacterLevel = hero.CharacterLevel,
            CharacterGrade = hero.CharacterGrade,
            EngravingLevel = hero.EngravingLevel,
            EquipItemInfo = { hero.EquipItemInfo },
            EquipItemOption = { hero.EquipItemOption },
        };

    /// <summary>Starts an empty line-up. True when the opponent is a bot, whose line-up is then complete.</summary>
    static bool BeginOrLoadBot(long opponent, EBattleType type, int worldBotId = 0)
    {
        // The reset zeroes usid, so the opponent's id is set after it, and BotSetting, given bot
        // id 0, reads it from there: opponent -12 loads row 12.
        InitInfoBattlePlayer();
        usid = opponent;
        if (opponent < 0)
            BotSetting((int)type, 0, worldBotId);
        return opponent < 0;
    }

    /// <summary>
    /// Fills wave 1, the only wave of these modes, and leaves waves 2 and 3 empty.
    /// </summary>
    static void LoadDefender(
        int level,
        IList<Proto.DefenderHero> heroes,
        Proto.GetChallengerChainInfo chain,
        IList<Proto.SoulLinkSlotItem> slots,
        Proto.UserTalentSystem? talents,
        Proto.HeroSkinHandbook? skins,
        Proto.GrowthSystemInfoRes? growth,
        IList<Proto.DeckPositionPetInfo>? pets
    )
    {
        // SetDefenderPet fills this holder for the driver and info_pet for the board. Without a
        // complete pet in the list both stay empty.
        var pet = new DeckPositionPetInfo();
        SetDefenderHero(1, heroes, false, level, 0);
        SetDefenderPet(1, pets, pet);
        if (level == 0)
            SetSoulChinData(slots, chain);
        DressAndForgetIds(skins);
        power = Measure(1, () => Driver.SettingDefender(heroes, chain, slots, talents, skins, growth, pet));
        (talent, info_noa_growth) = (talents, growth);
    }

    static void LoadUnit(int wave, Proto.DeckPositionUnitInfo unit, bool isWounded, int level)
    {
        // A unit without a place gets type 0, so it goes down the pet branch, and a hero there is
        // dropped because he has no pet info.
        var place = unit.PositionInfo ?? new();
        if (place.Type == HeroUnit && unit.HeroInfo is { } hero)
        {
            // Recast as an arena defender so that SetDefenderHero can place him. It reads health
            // and energy only when told that the unit is wounded.
            var defender = new Proto.DefenderHero
            {
                PositionIndexNo = place.Index,
                MstCharacterId = (int)hero.MstId,
                UserCharacterId = hero.Uuid,
                CharacterLevel = hero.Level,
                CharacterGrade = hero.Grade,
                EngravingLevel = hero.EngravingLevel,
                EquipItemInfo = { hero.EquipItemInfo },
                EquipItemOption = { hero.EquipItemOption },
                Hp = place.Hp,
                Energy = place.Energy,
            };
            SetDefenderHero(wave, [defender], isWounded, level, 0);
        }
        // As with a hero, a pet of a deck beyond the last wave stands for nobody.
        else if (place.Type != HeroUnit && Waves.Contains(wave) && CreatePet(unit.PetInfo) is { } pet)
        {
            if (isWounded)
                pet.Info_CurrentEnergy = place.Energy;
            // If a deck holds several pets, the last one stays.
            info_pet[wave] = pet;
        }
    }

    static void DressAndForgetIds(Proto.HeroSkinHandbook? skins)
    {
        SetChallengerSkinHandbookData(skins);
        SetChallengerHeroUniqueData();
    }

    /// <summary>
    /// Gives a wave's power. The driver takes the raw response first; the pet and heroes built here
    /// are then set on the enemy side, and it is those that are measured. A wave without a pet sets
    /// null.
    /// </summary>
    static long Measure(int wave, Action tellDriver)
    {
        tellDriver();
        Driver.battleLogic.SetBattlePet(Side.Enemy, info_pet[wave]);
        return MeasureOnBoard(Driver, wave);
    }
}
