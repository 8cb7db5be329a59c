/*
 * Stores decks, equipment presets and growth levels from a reply. A preset is kept in two places,
 * as a record by deck type and hero and as a mark on the items themselves, and the code here
 * changes both together. Deck and growth replies also raise the refresh flags for the hero and pet
 * views.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParser
{
    const int DeckSlots = 8;

    // After these, heroes may be gone, and their presets with them.
    static readonly string[] PresetResetPaths =
    [
        "/character/reset.php",
        "/Vorlund/game/character/rollback",
        "/town/character/fusion.php",
        "/Vorlund/game/character/disassemble",
        "/Vorlund/event/character/rollback",
    ];

    void Resolve_UD_user_deck_info_list()
    {
        // Runs before the loop, so the presets in this same reply are stored anew and not wiped. A
        // reply without decks forgets nothing.
        if (userDataRes.DeckInfoList.Count > 0 && PresetResetPaths.Contains(Path))
            ForgetPresets();
        foreach (var decks in userDataRes.DeckInfoList)
        {
            if (Path != "/Vorlund/game/deck/preset/unequip" && Player.IsDeckDefendTypeList(decks.DeckType))
            {
                // A defence sent without waves was saved empty, and a save leaves out empty waves: the first is
                // emptied and the later ones keep what they hold.
                foreach (var (wave, deck) in decks.DeckList.DefaultIfEmpty(new()).Numbered())
                    StoreDeck(decks.DeckType, wave, deck);
            }
            // Presets are stored for any deck type and path, also where the check above left the
            // positions alone.
            foreach (var (hero, preset) in decks.EquipPresetMap)
                StorePreset(decks.DeckType, hero, preset);
            isRefreshHero = isRefreshPet = true;
            Player.PowerDeckSetting(decks.DeckType, true);
        }
    }

    static void ForgetPresets()
    {
        foreach (var preset in Player.GetDynamicInfoDict(UserData.PresetTable).Values)
        {
            // Key1 is the deck type, as StorePreset keys the record. The items must be unmarked
            // before the table is cleared, because their ids are read from it. An id of 0 is an
            // empty slot, and an item the player no longer has is passed over.
            foreach (var item in preset.Values.Values.Where(item => item.LongValue != 0))
                Player.GetInfoItem(item.LongValue, false)?.SetEquipmentPreset((int)preset.Key1, 0);
        }
        Clear(UserData.PresetTable);
    }

    static void StoreDeck(int type, int wave, Proto.Deck deck)
    {
        // Slots 1 to 8 and the pet's place are emptied first, as the reply lists filled positions
        // and a removed hero would otherwise stay.
        foreach (var position in Enumerable.Range(1, DeckSlots).Append(BattleConfig.PET_POS))
            Player.SetDeckUnique(type, wave, position, 0);
        foreach (var placed in deck.DeckPositionList)
            Player.SetDeckUnique(type, wave, placed.PositionIndex, placed.CharacterUid);
    }

    static void StorePreset(int type, long hero, Proto.EquipPreset preset)
    {
        var record = Record(UserData.PresetTable, type, hero);
        Store((int)EEquipPart.Rune, preset.RuneUuid);
        Store((int)EEquipPart.Artifact, preset.ArtifactUuid);
        foreach (var (part, item) in preset.EquipmentUuidMap)
            Store(part, item);

        void Store(int part, long item)
        {
            // Must run before the Put below, which overwrites the old item's id: the call needs
            // both the item leaving the slot and the one taking it.
            Player.SetItemIsEquipmentPreset(type, hero, record.GetLongValue($"{part}"), item);
            record.Put($"{part}", item);
        }
    }

    void Resolve_UD_noa_growth()
    {
        if (userDataRes.GrowthSystemInfoRes is not { } growth || UserDataPassUrl())
            return;
        isRefreshHero = true;
        // The gear's id is part of the key, so gear 3 is stored as noa_gear_level_3 and gears
        // missing from the reply keep their level.
        foreach (var gear in growth.GrowthSystemInfoDetail)
            Record("UD_noa_growth").Put($"noa_gear_level_{gear.MstGrowthGearId}", gear.GrowthLevel);
        if (Path == RefreshPath)
            Missions.Progress(0, EMissionActionId.NoaGrowth_HeritageGet2, EMissionActionId.NoaGrowth_SealGet2);
    }
}
