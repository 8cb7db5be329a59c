/*
 * Prepares both sides of a battle for a wave: heroes, pets, wounds from earlier fights, fixed
 * levels and skins. SetSimulatorInfoHero places the heroes first, and each later step finds them
 * again through their slots in the battle. CarryOver runs before the levels and skins, so heroes
 * who have already fallen are gone by then. SavedStates chooses where the wounds are looked up,
 * and FixLevels chooses which table row dictates the levels.
 */
namespace Ostrel.BattleLogic;

public sealed partial class Lua2Native
{
    /// <summary>Fills one side's slots for a wave, counted from 1.</summary>
    public void SetSimulatorInfoHero(int team, EBattleType battle_type, int battle_num)
    {
        if (team == Side.Ally)
            PlaceAllies();
        else
            PlaceEnemies(battle_type, battle_num);

        CarryOver(team, battle_type);
        FixLevels(team, battle_type);
        WearSkins(team);
    }

    /// <summary>Places one side's pet, which is the same in every wave.</summary>
    public void SetSimulatorInfoPet(int team, EBattleType battle_type, int battle_num = 1) =>
        battleLogic.SetBattlePet(team, team == Side.Ally ? AllyPet(battle_type) : EnemyPet(battle_type));

    InfoPet? AllyPet(EBattleType type)
    {
        var pet = UserData.GetAllyPetInfo();
        // Only these two battle types overwrite the pet's energy with the saved one; in others it
        // keeps what its record holds.
        if (
            pet is not null
            && type is EBattleType.Dungeon_Dimension or EBattleType.Dungeon_Tile
            && UserData.GetPetData(Side.Ally) is { } entry
        )
            pet.Info_CurrentEnergy = entry
                .position_info.Required("Profile.deck_position_pet_info_list.position_info")
                .energy;
        return pet;
    }

    // A fresh record, which starts without the energy that the defender's pet carried.
    InfoPet? EnemyPet(EBattleType type) =>
        GlobalFunction.IsBattleOtherUser(type) && UserData.GetDefenderPetInfo(Value1) is { } pet
            ? CreateInfoPet(pet.Index, pet.Level, pet.AddStats)
            : null;

    void PlaceAllies()
    {
        foreach (var slot in Slots)
        {
            var hero = UserData.GetHeroByIndex(slot);
            // Gives the hero one neutral stage, with each rate 1 and no fixed health, as allies
            // have no ratios from an enemy row.
            if (hero is not null)
                new StatStages().ApplyTo(hero);
            // A missing hero is placed as null too, which empties the slot.
            battleLogic.SetBattleHero(Side.Ally, slot, hero);
        }
    }

    void CarryOver(int team, EBattleType type)
    {
        if (SavedStates(team, type) is not { } stateOf)
            return;

        foreach (var slot in Slots)
        {
            if (HeroAt(team, slot) is not { } hero)
                continue;
            // A null state means that nothing was saved for this hero, who then keeps the values
            // it already has. A state of (0, 0) is a different answer: it removes the hero below.
            if (stateOf(hero, slot) is var (health, energy))
            {
                hero.Info_CurrentType = CarriedState.AsShares;
                hero.Info_CurrentHealth = health;
                hero.Info_CurrentEnergy = energy;
            }
            // Stands outside the branch above, so a hero without a saved state is also removed if
            // its own health is zero or less.
            if (hero.Info_CurrentHealth <= 0)
                battleLogic.SetBattleHero(team, slot, null);
        }
    }

    /// <summary>Where a side finds what earlier fights left of a hero in a slot; null when it starts fresh.</summary>
    Func<InfoHero, int, (double Health, double Energy)?>? SavedStates(int team, EBattleType type)
    {
        // Allies are matched by hero, enemies on a tile by slot, and guild war enemies by the
        // Unique that their plan copied from the defender.
        switch (team, type)
        {
            case (Side.Ally, EBattleType.Dungeon_Tile):
                return (hero, _) =>
                    UserData.GetSsUserCharacterData(hero.Index, hero.IsMercenary) is { } saved
                        ? (saved.character_hp, saved.character_energy)
                        : null;
            case (Side.Ally, EBattleType.Dungeon_Dimension):
                return (hero, _) =>
                    UserData.GetDimensionUserCharacterData(hero.Unique) is { } saved ? (saved.hp, saved.energy) : null;
            // An enemy missing from the deck list, or a list that is null, gives CarriedState.None
            // for both values instead of a null state, so CarryOver still writes them to the hero.
            case (Side.Enemy, EBattleType.GuildWarAttack):
                var deck = UserData.Defender.defender_deck_list;
                return (hero, _) =>
                    deck?.Find(entry => entry?.user_character_id == hero.Unique) is { } saved
                        ? (saved.hp, saved.energy)
                        : (CarriedState.None, CarriedState.None);

            // On a tile that is tried again, an enemy of whom nothing was saved has fallen.
            case (Side.Enemy, EBattleType.Dungeon_Dimension)
                when UserData.UserProfile.UD_dimensional_rift_try_info is { } tried
                    && IsSelectedTile(tried.x_point, tried.y_point):
                return (_, slot) =>
                    UserData.GetDimensionEnemyCharacterData(slot) is { } saved
                        ? (saved.enemy_hp, saved.enemy_energy)
                        : (0, 0);
            // The var pattern only names the position; the case is decided by the tile. On any
            // other tile it falls to the default, and the enemies start fresh.
            case (Side.Enemy, EBattleType.Dungeon_Tile)
                when UserData.GetSsTryPosition().Required("Profile.UD_SS_try_position") is var tried
                    && IsSelectedTile(tried.x_point, tried.y_point):
                return (_, slot) =>
                    tried.position_data?.Find(enemy => enemy?.position_no == slot) is { } saved
                        ? (saved.position_hp, saved.position_energy)
                        : (0, 0);
            default:
                return null;
        }
    }

    /// <summary>
    /// Value2 and Value3 hold the tile's x and y in both tile dungeons.
    /// </summary>
    bool IsSelectedTile(int x, int y) => x == Value2 && y == Value3;

    void FixLevels(int team, EBattleType type)
    {
        // A type without a case keeps its heroes' own levels. The arena and guild war cases apply
        // to both sides, the others to allies only.
        switch (type)
        {
            case EBattleType.ArenaAdvancedAttack or EBattleType.ArenaAdvancedDefend:
                FixLevels(
                    Heroes(team),
                    DataMgr.RequireRow("AdvancedSeasonInfo", UserData.GetAdvancedArenaSeasonID()),
                    "level",
                    "eqpt_level"
                );
                break;
            case EBattleType.ArenaChampionAttack or EBattleType.ArenaChampionDefend:
                FixLevels(
                    Heroes(team),
                    DataMgr.RequireRow("ArenaChampionInfo", UserData.GetChampionsArenaInfoID()),
                    "level"
                );
                break;
            case EBattleType.GuildWarAttack or EBattleType.GuildWarDefend:
                // A season of 0 reads the row of season 1.
                var season = UserData
                    .GetGuildWarGroundData()
                    .Required("Profile.guild_war_ground_info")
                    .mst_guildwar_info_id;
                FixLevels(Heroes(team), DataMgr.RequireRow("GuildWarInfo", season == 0 ? 1 : season), "level");
                break;
            case EBattleType.ArenaWorldAttack or EBattleType.ArenaWorldDefend:
                FixLevels(
                    Heroes(team),
                    DataMgr.RequireRow("ActivityArenaWorldDuelInfo", UserData.GetWorldArenaActivityId()),
                    "level"
                );
                break;
            case EBattleType.Dungeon_Tile or EBattleType.Dungeon_Dimension when team == Side.Ally:
                var rules =
                    type == EBattleType.Dungeon_Tile
                        ? UserData.SanctuaryRules
                        : DataMgr.RequireRow("DimensionInfo", Value1);
                // Mercenaries keep their own level and armor.
                FixLevels(Heroes(team).Where(hero => !hero.IsMercenary), rules, "user_level", "user_eqpt_level");
                break;
            case var _ when team == Side.Ally && GlobalFunction.IsBattleGuildBoss(type):
                // The chain is switched off for all allies here, because the shared method does so
                // only when the row sets a level of at least 1.
                foreach (var hero in Heroes(team))
                    hero.SoulChainEquip = false;
                if (DataMgr.GetDynamicData("GuildBoss", Value1) is { } boss)
                    FixLevels(Heroes(team), boss, "player_level");
                break;
        }
    }

    static void FixLevels(
        IEnumerable<InfoHero> heroes,
        DataDynamic rules,
        string levelColumn,
        string? armorColumn = null
    )
    {
        // A value below 1 sets nothing. Otherwise it is the exact level and not a cap: with 200,
        // heroes of level 40 and 250 both fight at 200.
        var level = rules.GetIntValue(levelColumn);
        var armorLevel = rules.GetIntValue(armorColumn);
        foreach (var hero in heroes)
        {
            if (level >= 1)
            {
                // SoulChain.ShareLevel gives the chain's level only to heroes with this flag, so
                // clearing it keeps them out of that sharing.
                hero.SoulChainEquip = false;
                hero.Level = level;
            }
            if (armorLevel >= 1)
                hero.ListEquipment.FindAll(item => item.IsArmor).ForEach(armor => armor.SetEquipmentLevel(armorLevel));
        }
    }

    void WearSkins(int team)
    {
        if (UserData.GetSkinData(team)?.equip_character is not { } worn)
            return;
        foreach (var hero in Heroes(team))
        {
            // Skins are stored by the hero's Unique, and the stored value must be translated
            // through the SkinOrder table first. A hero without an entry keeps its skin.
            if (worn.TryGetValue(hero.Unique, out var skin))
                hero.Skin = Numeric.ToInt(DataMgr.GetCustom(CustomValues.SkinOrder, skin));
        }
    }

    /// <summary>
    /// Evaluated anew at each enumeration, so it reflects the slots as they are then; empty ones
    /// are skipped.
    /// </summary>
    IEnumerable<InfoHero> Heroes(int team) => Slots.Select(slot => HeroAt(team, slot)).OfType<InfoHero>();
}
