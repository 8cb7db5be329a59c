namespace Vorlund.Client;

public sealed partial class BattleLogCreator
{
    const int PresetSlots = 6;

    /// <summary>The frame of the last full fill. No frame has the number 0.</summary>
    int _settingTick;

    /// <summary>Prepares a whole wave: both line-ups, with the wounds that they carry over.</summary>
    public void ResetSimulatorData(int battle_type, int wave, bool refresh = false)
    {
        if (refresh)
            _settingTick = 0;
        LimitDeck(battle_type, wave);
        if ((EBattleType)battle_type is EBattleType.ArenaAdvancedAttack or EBattleType.GuildWarAttack)
            InfoBattleMatch.SetWaveData(wave, battle_type);
        SettingUserData(battle_type, wave);
        lua2Native.ResetSimulatorData(battle_type, wave);
        SyncUserHeroInfo(Side.Ally, battle_type, wave);
        SyncUserHeroInfo(Side.Enemy, battle_type, wave);
        SyncUserPetInfo(Side.Ally, battle_type, wave);
        SyncUserPetInfo(Side.Enemy, battle_type, wave);
    }

    /// <summary>Prepares one team's heroes and pet.</summary>
    public void SetSimulatorInfoHero(int team, int battle_type, int wave)
    {
        SettingUserData(battle_type, wave);
        lua2Native.SetSimulatorInfoHero(team, (EBattleType)battle_type, wave);
        lua2Native.SetSimulatorInfoPet(team, (EBattleType)battle_type, wave);
        SyncUserHeroInfo(team, battle_type, wave);
        SyncUserPetInfo(team, battle_type, wave);
    }

    /// <summary>
    /// Works out one hero's battle stats again. A development run logs how it works out the stat that the settings
    /// name, unless only the hero's power is wanted: screens work that out for many heroes at once.
    /// </summary>
    public void RefreshInfoHeroData(int team, InfoHero? hero, bool powerCalculate = false)
    {
        (lua2Native.LogView_Enable, lua2Native.LogView_Stat) = (
            App.IsDevelopment && !powerCalculate,
            (int)ClientSettings.Current.LoggedStat
        );
        SettingUserData(Player.SelectBattleType, Player.SelectBattleWave, hero);
        lua2Native.RefreshInfoHeroData(team, hero, powerCalculate);
    }

    /// <summary>
    /// Copies the deck, or just one hero, into the snapshot. A screen may do so for many heroes at once, so
    /// the selection and the account-wide records are copied only by a frame's first call.
    /// </summary>
    public void SettingUserData(int battle_type, int wave, InfoHero? hero = null)
    {
        var isFull = _settingTick != Time.FrameCount;
        if (isFull)
        {
            _settingTick = Time.FrameCount;
            SettingParams(battle_type, wave);
        }

        FillHeroes(battle_type, hero is null ? DeckHeroes(battle_type, wave) : [(1, hero)]);
        FillPet(battle_type, wave);
        ProfileParts.FillGrowth(Profile);
        if (isFull)
        {
            ProfileParts.FillAccount(Profile, DeckHeroes(battle_type, wave).Select(placed => placed.Hero));
            userDataManager.InitBattleWave(Parameters.wave);
        }
        userDataManager.InitInfoPet();
        userDataManager.InitInfoHero();
    }

    /// <summary>Adds what the hero wears in this type of battle to the snapshot's items.</summary>
    public void SettingUserEquipment(int battle_type, InfoHero hero)
    {
        var wearsPreset = Player.GetHero(hero.Unique) != null && Dress(hero, battle_type);
        var items = Profile.UD_item_list!;
        foreach (var item in hero.ListEquipment)
        {
            var row = lua2Native.ValuesInfoItem(item, Player.Usid);
            if (wearsPreset)
                row[ItemRow.Wearer] = hero.Unique;
            items.select!.Add(new() { items = row });
            if (lua2Native.ValuesInfoItemOption(item) is { Length: > 0 } options)
                items.option!.Add(new() { items = options });
        }
    }

    /// <summary>Adds the hero to the snapshot, in the slot of this index from 0.</summary>
    public void SettingUserCharacter(int index, InfoHero hero)
    {
        Parameters.heroUnique![index] = hero.Unique;
        Profile.UD_character_list!.Add(
            new()
            {
                hero_uuid = unchecked((int)hero.Unique),
                hero_id = hero.Index,
                star = hero.Grade,
                level = hero.OriginLevel,
                engraving_level = hero.EngravingLevel,
            }
        );
    }

    static IEnumerable<(int Position, InfoHero Hero)> DeckHeroes(int type, int wave)
    {
        foreach (var position in Positions)
        {
            if (Player.GetDeckInfoHero(type, wave, position) is { } hero)
                yield return (position, hero);
        }
    }

    static void LimitDeck(int type, int wave)
    {
        var kept = DeckHeroes(type, wave).Take(GameConfig.UNIT_BATTLE_EQUIP_MAX).Select(placed => placed.Position);
        foreach (var position in Positions.Except(kept))
            Player.SetDeckUnique(type, wave, position, 0);
    }

    void FillHeroes(int type, IEnumerable<(int Position, InfoHero Hero)> heroes)
    {
        Profile.UD_item_list = new() { select = [], option = [] };
        Profile.UD_character_list = [];

        // An id left by an earlier fill of this frame would put its hero on the board twice.
        Array.Clear(Parameters.heroUnique!);
        foreach (var (position, hero) in heroes)
        {
            SettingUserEquipment(type, hero);
            SettingUserCharacter(position - 1, hero);
        }
    }

    void FillPet(int type, int wave)
    {
        Profile.deck_position_pet_info_list = [];
        if (Player.GetDeckInfoPet(type, wave, BattleConfig.PET_POS) is not { } pet)
            return;
        Profile.deck_position_pet_info_list.Add(
            new()
            {
                pet_info = new()
                {
                    mst_id = pet.Index,
                    level = pet.Level,
                    add_stats = [.. pet.AddStats],
                    new_add_stats = [],
                },
                position_info = new()
                {
                    uid = pet.Unique,
                    energy = CarriedRecord(pet, type)?.GetFloatValue("pet_energy") ?? 0,
                },
            }
        );
    }

    /// <summary>Puts on the battle type's preset, or else the hero's own equipment again. True for a preset.</summary>
    static bool Dress(InfoHero hero, int type)
    {
        if (!hero.IsEquipmentBackUp)
            hero.SetEquipmentBackUp();

        var hasPreset = !Player.IsDeckEquipmentPresetBattleTypeEmpty(type);
        if (hasPreset)
            Wear(hero, PresetItems(hero, type));
        else if (hero.IsEquipmentBackUp)
            Wear(
                hero,
                Owned(hero.ListEquipmentBackUp.Select(item => item.Unique))
                    .Where(item => item.EquipmentHeroUnique == hero.Unique)
            );
        hero.IsEquipmentBackUp = hasPreset;
        return hasPreset;
    }

    static IEnumerable<InfoItem> PresetItems(InfoHero hero, int type) =>
        Player.GetEquipmentPresetInfo(type, hero.Unique) is { } preset
            ? Owned(Enumerable.Range(1, PresetSlots).Select(slot => preset.GetLongValue($"{slot}")))
            : [];

    static IEnumerable<InfoItem> Owned(IEnumerable<long> uniques) =>
        uniques.Select(unique => Player.GetInfoItem(unique, auto_create: false)).OfType<InfoItem>();

    static void Wear(InfoHero hero, IEnumerable<InfoItem> items)
    {
        hero.ListEquipment.Clear();
        foreach (var item in items)
            hero.AddEquipmentInfo(item);
    }
}
