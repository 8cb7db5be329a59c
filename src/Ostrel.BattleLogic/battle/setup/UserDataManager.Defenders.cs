/*
 * Builds the opposing side of a battle from either a player's snapshot or bot table rows. The sign
 * of param.value1 decides which: positive for a player, zero or negative for a bot. Both routes
 * fill a board of eight places through Place, where index 0 is position 1 and null is an empty
 * place. Nothing is cached, so each call builds fresh records, and the factory given to
 * SetLua2Native must be in place first.
 */
namespace Ostrel.BattleLogic;

public sealed partial class UserDataManager
{
    const int DefenderPositions = 8;
    const int BotHeroes = 5;

    bool HasOpponent => GlobalFunction.IsBattleOtherUser(param.type);
    /// <summary>
    /// Zero counts as a bot too: a value1 of -12 is bot 12, and 0 is bot 0.
    /// </summary>
    bool IsBot => param.value1 <= 0;
    long BotId => -param.value1;

    /// <summary>A new record of the current opponent's hero at a board position from 1.</summary>
    public InfoHero? GetDefenderHeroInfo(long unique, int hero_pos)
    {
        CheckIsOpponent(unique);
        // The whole side is built to return one hero. A hero_pos of 0 or 9 gives index -1 or 8,
        // which yields null rather than an exception.
        return CreateDefenderHeroInfo()?.ElementAtOrDefault(hero_pos - 1);
    }

    public InfoPet? GetDefenderPetInfo(long unique)
    {
        CheckIsOpponent(unique);
        return CreateDefenderPetInfo();
    }

    /// <summary>New records of the opponent's heroes by position; null when the battle has no opponent.</summary>
    public InfoHero?[]? CreateDefenderHeroInfo() =>
        !HasOpponent ? null
        : !IsBot ? CreatePlayerDefenders()
        : BattleType switch
        {
            EBattleType.ArenaAttack => CreateArenaBot(DataMgr.RequireRow("ArenaBot", BotId)),
            EBattleType.ArenaWorldAttack => CreateArenaBot(WorldBotRow()),
            _ => CreateAdvancedBot(DataMgr.RequireRow("AdvancedBot", BotId)),
        };

    /// <summary>The opponent's pet. An opponent who brings none may have an empty record.</summary>
    public InfoPet? CreateDefenderPetInfo()
    {
        if (!HasOpponent)
            return null;
        if (IsBot)
            return new InfoPet();
        if (Defender.deck_position_pet_info_list is not { } pets)
            return null;
        // The first entry with a position_info wins; one without it is passed over even if it has
        // a pet.
        if (pets.Find(entry => entry?.position_info is not null) is not { position_info: { } slot } entry)
            return new InfoPet();

        var pet = CreatePet(entry.pet_info.Required("Profile.defender_data.deck_position_pet_info_list.pet_info"));
        if (BattleType != EBattleType.GuildWarAttack)
            return pet;
        if (pet is null)
            throw new InvalidDataException("The opponent's pet has no index, and a guild war needs its energy.");
        // Only a guild war takes the energy from the snapshot; elsewhere the pet keeps what the
        // factory gave it.
        pet.Info_CurrentEnergy = slot.energy;
        return pet;
    }

    void CheckIsOpponent(long unique)
    {
        if (unique != param.value1)
            throw new NotSupportedException($"The opponent of this battle is {param.value1}, not {unique}.");
    }

    InfoHero?[]? CreatePlayerDefenders()
    {
        if (Defender.defender_deck_list is not { } deck)
            return null;

        // Entries may come in any order, since position_index_no picks the place; if two share a
        // position, the later replaces the earlier.
        var board = new InfoHero?[DefenderPositions];
        foreach (var entry in deck.Entries(nameof(Defender.defender_deck_list)))
            Place(board, entry.position_index_no, CreateDefender(entry));

        var heroes = board.OfType<InfoHero>().ToList();
        var slots = Defender.slot_info?.Entries(nameof(Defender.slot_info)) ?? [];
        foreach (var slot in slots.Where(slot => slot.user_character_id >= 1))
        {
            foreach (var hero in heroes.Where(hero => hero.Unique == slot.user_character_id))
                SoulChain.Seat(hero, slot);
        }
        // Runs once all seats are given, and even when slot_info is missing, unlike ChainSlotInfo,
        // which stops without slots.
        SoulChain.ShareLevel(heroes, Defender.soul_chain_info);
        return board;
    }

    InfoHero CreateDefender(DefenderDeckInfo entry)
    {
        var hero = CreateHero(
            entry.user_character_id,
            entry.mst_character_id,
            entry.character_grade,
            entry.character_level,
            entry.engraving_level
        );
        if (BattleType == EBattleType.GuildWarAttack)
        {
            hero.Info_CurrentHealth = entry.hp;
            hero.Info_CurrentEnergy = entry.energy;
        }
        // Equipment goes on first, because ApplyOptions looks each item up in the hero's
        // ListEquipment.
        Equip(hero, entry.equip_item_info, $"equip_item_info of the opponent's hero {entry.user_character_id}");
        ApplyOptions(
            hero,
            entry.equip_item_option,
            $"equip_item_option of the opponent's hero {entry.user_character_id}"
        );
        return hero;
    }

    /// <summary>
    /// Takes two lookups: the row of the current activity gives an activity_arena_world_bot_id, and
    /// that id together with BotId selects the bot's row.
    /// </summary>
    DataDynamic WorldBotRow()
    {
        var arena = DataMgr.RequireRow("ActivityArenaWorldDuelInfo", GetWorldArenaActivityId());
        return DataMgr.RequireRow("ActivityArenaWorldBot", arena.GetIntValue("activity_arena_world_bot_id"), BotId);
    }

    InfoHero?[] CreateArenaBot(DataDynamic row) =>
        CreateBot(
            row,
            number =>
                (
                    Factory.CreateInfoHero(
                        row.GetIntValue($"hero_id_{number}"),
                        row.GetIntValue($"hero_grade_{number}"),
                        row.GetIntValue($"hero_level_{number}"),
                        engraving: 1
                    ),
                    row.GetIntValue($"hero_pos_{number}")
                )
        );

    /// <summary>
    /// Heroes and positions depend on the wave, while grade, level and engraving are shared: in
    /// wave 2, number 3 reads hero_id_2_3 and hero_pos_2_3.
    /// </summary>
    InfoHero?[] CreateAdvancedBot(DataDynamic row) =>
        CreateBot(
            row,
            number =>
                (
                    Factory.CreateInfoHero(
                        row.GetIntValue($"hero_id_{param.wave}_{number}"),
                        row.GetIntValue("hero_grade"),
                        row.GetIntValue("hero_level"),
                        row.GetIntValue("enemy_engraving_level")
                    ),
                    row.GetIntValue($"hero_pos_{param.wave}_{number}")
                )
        );

    /// <summary>
    /// The member delegate reads the heroes numbered 1 to 5 from the row, and all of them get the
    /// same armour columns. A null hero still needs a position from 1 to 8, because Place checks it
    /// before storing.
    /// </summary>
    InfoHero?[] CreateBot(DataDynamic row, Func<int, (InfoHero? Hero, int Position)> member)
    {
        var board = new InfoHero?[DefenderPositions];
        for (var number = 1; number <= BotHeroes; number++)
        {
            var (hero, position) = member(number);
            Factory.SetHeroEquipmentArmor(
                hero,
                row.GetIntValue("eqpt_grade"),
                row.GetIntValue("eqpt_level"),
                row.GetIntValue("eqpt_transcend")
            );
            Place(board, position, hero);
        }
        return board;
    }

    static void Place(InfoHero?[] board, int position, InfoHero? hero)
    {
        if (position is < 1 or > DefenderPositions)
            throw new InvalidDataException($"The opponent has a hero at position {position}, which is off the board.");
        board[position - 1] = hero;
    }
}
