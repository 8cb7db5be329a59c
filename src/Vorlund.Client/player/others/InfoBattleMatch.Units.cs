using static Vorlund.Client.InfoBattlePlayer;

namespace Vorlund.Client;

// The steps of loading a line-up, which scripts may also call one by one.
public static partial class InfoBattleMatch
{
    const int LeadingChainSlots = 5;

    /// <summary>The chain mode in which no hero keeps his own level.</summary>
    const int SharedLevelMode = 2;

    /// <param name="is_save_state">The heroes bring their health and energy from an earlier battle.</param>
    /// <param name="hero_level">A level imposed on all, or 0.</param>
    public static void SetDefenderHero(
        int wave,
        IList<Proto.DefenderHero> deck_data,
        bool is_save_state = false,
        int hero_level = 0,
        int equipment_level = 0
    )
    {
        foreach (var entry in deck_data)
        {
            // A snapshot's places come from the server: one beyond the board stands for nobody.
            if (!IsOnBoard(wave, entry.PositionIndexNo))
                continue;
            if (
                Driver.lua2Native.CreateInfoHero(
                    entry.MstCharacterId,
                    entry.CharacterGrade,
                    hero_level >= 1 ? hero_level : entry.CharacterLevel,
                    entry.EngravingLevel
                )
                is not { } hero
            )
                continue;
            hero.Unique = entry.UserCharacterId;
            if (is_save_state)
                (hero.Info_CurrentHealth, hero.Info_CurrentEnergy) = (entry.Hp, entry.Energy);
            info_hero[wave, entry.PositionIndexNo] = hero;
            Equip(hero, entry, equipment_level);
        }
    }

    /// <summary>Loads the last complete pet of the list, and copies it into <paramref name="holder"/> for the battle driver.</summary>
    public static void SetDefenderPet(int wave, IList<Proto.DeckPositionPetInfo>? pet_data, DeckPositionPetInfo holder)
    {
        if (
            pet_data?.LastOrDefault(entry => entry is { PositionInfo: not null, PetInfo: not null })
            is not { PositionInfo: var place, PetInfo: var pet }
        )
            return;
        holder.position_info = new()
        {
            type = place.Type,
            index = place.Index,
            uid = place.Uid,
            hp = place.Hp,
            energy = place.Energy,
        };
        holder.pet_info = new()
        {
            mst_id = pet.MstId,
            count = pet.Count,
            level = pet.Level,
            add_stats = [.. pet.AddStats],
        };
        info_pet[wave] = CreatePet(pet);
    }

    /// <summary>
    /// Loads each wave's pet, and adds exactly one entry for each wave to <paramref name="pet_info"/>: the battle
    /// driver takes the entry at a wave's place in the list as its pet, so a deck with several would move the others.
    /// </summary>
    public static void SetDefenderArenaAdvancedPet(
        IList<Proto.DeckWithInfo>? pet_data,
        List<Proto.DeckPositionPetInfo> pet_info
    )
    {
        // The decks are the waves in order; one beyond the last wave has nowhere to stand.
        foreach (var (wave, deck) in Waves.Zip(pet_data ?? []))
        {
            var entry = deck.PetPositionInfoList.LastOrDefault();
            pet_info.Add(entry ?? new());
            if (entry is not null)
                info_pet[wave] = CreatePet(entry.PetInfo);
        }
    }

    public static void SetSoulChinData(
        IList<Proto.SoulLinkSlotItem> soul_Link_slot_data,
        Proto.GetChallengerChainInfo? soul_chain_data
    ) => ApplySoulChain(soul_Link_slot_data, soul_chain_data?.SoulChainMode ?? 0, soul_chain_data?.SoulChainLevel ?? 0);

    public static void SetChallengerSoulChinData(
        IList<Proto.SoulLinkSlotItem> soul_Link_slot_data,
        Proto.SoulLinkInfo? soul_chain_data
    ) => ApplySoulChain(soul_Link_slot_data, soul_chain_data?.SoulChainMode ?? 0, soul_chain_data?.SoulChainLevel ?? 0);

    public static void SetChallengerSkinHandbookData(Proto.HeroSkinHandbook? skin_data)
    {
        foreach (var hero in hero_list)
        {
            if (skin_data is not null && skin_data.EquipCharacter.TryGetValue(hero.Unique, out var skinItem))
                hero.Skin = (int)DataMgr.GetCustom(CustomValues.SkinOrder, skinItem);
        }
    }

    /// <summary>Drops the opponent's hero ids, which could be taken for the player's. The steps that match on them come first.</summary>
    public static void SetChallengerHeroUniqueData() => hero_list.ForEach(hero => hero.Unique = 0);

    static bool IsOnBoard(int wave, int position) => Waves.Contains(wave) && Positions.Contains(position);

    // Added stats beyond a pet's three are dropped, as for the player's own pets, so that the opponent still loads.
    static InfoPet? CreatePet(Proto.PetInfo? pet) =>
        pet is null
            ? null
            : Driver.lua2Native.CreateInfoPet(
                (int)pet.MstId,
                pet.Level,
                pet.AddStats.Take(InfoPet.AddStatCount).ToArray()
            );

    static void Equip(InfoHero hero, Proto.DefenderHero entry, int level)
    {
        var factory = Driver.lua2Native;
        foreach (var row in entry.EquipItemInfo.Select(text => text.Split(',')))
        {
            // A row too short to name its item, its count or an equipment's state is left off.
            if (row.Length < ItemRow.PlainLength)
                continue;
            var item = factory.CreateInfoItem(row, anotherUser: true);
            if ((item.IsArmor || item.IsRune || item.IsArtifact) && row.Length < ItemRow.EquipmentLength)
                continue;
            factory.SetInfoItem(item, row);
            hero.AddEquipmentInfo(item);
            if (level >= 1)
                item.SetEquipmentLevel(level);
        }
        // An option row is an item's id and pairs of grade and option; one that ends within a pair is left off.
        foreach (var options in entry.EquipItemOption.Select(text => text.Split(',')).Where(row => row.Length % 2 == 1))
            hero.ListEquipment.FindAll(item => item.Unique == NumberIn.Long(options[0]))
                .ForEach(item => factory.SetInfoItemOption(item, options));
    }

    static void ApplySoulChain(IList<Proto.SoulLinkSlotItem> slots, int mode, int level)
    {
        var heroes = hero_list;
        foreach (var slot in slots)
        {
            if (heroes.Find(hero => hero.Unique == slot.UserCharacterId) is { } chained)
                (chained.SoulChainEquip, chained.SoulChainTop5Order) = (
                    true,
                    slot.SlotNo <= LeadingChainSlots ? slot.SlotNo : 0
                );
        }
        if (mode < 1)
            return;
        foreach (var hero in heroes)
        {
            if (mode == SharedLevelMode)
                hero.SoulChainTop5Order = 0;
            if (hero.SoulChainEquip)
                hero.SoulChainLevel = level;
        }
    }
}
