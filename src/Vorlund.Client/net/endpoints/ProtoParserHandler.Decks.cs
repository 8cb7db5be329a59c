/*
 * Saves and reads battle decks and the equipment presets of their heroes. A save is built by three
 * helpers: DeckSaveOf gathers the request, DeckOf turns one wave of the player's local deck into
 * positions, and PresetOf copies one preset record. DeckSaveOf also fills a list of placed heroes
 * that BattleDeckSave reads again after the reply, so both must work on the same list instance.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    const int DeckWaves = 3;
    /// <summary>
    /// Hero positions run from 1 up to this number; the pet is handled apart, at
    /// BattleConfig.PET_POS.
    /// </summary>
    const int DeckSlots = 8;

    public void BattleDeckSave(
        int deck_type,
        bool equipment_preset,
        Action? callback = null,
        Action? fail_callback = null
    )
    {
        // Filled while the body is built and read in the success handler. It stays empty for a
        // type that IsDeckDefendTypeList rejects, and the loop over it then does nothing.
        List<long> heroes = [];
        Request("/Vorlund/game/deck/save")
            .With(body => body.SaveDeckReq = DeckSaveOf(deck_type, equipment_preset, heroes))
            .OnFailure(fail_callback)
            .Then(_ =>
            {
                if (equipment_preset)
                    heroes.ForEach(hero => Player.Record(UserData.PresetTable, deck_type, hero));
                callback?.Invoke();
            });
    }

    /// <summary>Scripts also give the preset flag as a number: any but 0 sends the presets.</summary>
    public void BattleDeckSave(
        int deck_type,
        int equipment_preset,
        Action? callback = null,
        Action? fail_callback = null
    ) => BattleDeckSave(deck_type, equipment_preset != 0, callback, fail_callback);

    public void BattleDeckInfo(long[]? deck_type_list, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/game/deck/info/list")
            .With(body => body.IntArray = new() { Items = { deck_type_list } })
            .Send(callback, fail_callback);

    public void BattleChallengerInfo(int deck_type, long usid, Action? callback = null, Action? fail_callback = null) =>
        Request("/battle/challenger")
            .With(body => body.GetChallengerInfoReq = new() { UserId = usid, BattleType = deck_type })
            .OnFailure(fail_callback)
            .Then(reply =>
            {
                // The callback runs after the challenger's heroes are stored, so it can read them;
                // a reply without ChallengerInfo stores nothing and doesn't reach it.
                if (reply?.ChallengerInfo is not { } challenger)
                    return;
                InfoBattleMatch.SetInfoChallengerHeroList(deck_type, usid, challenger);
                callback?.Invoke();
            });

    public void BattleDeckPresetUnEquip(
        int[]? deck_type_list,
        long equipment_unique,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/game/deck/preset/unequip")
            .With(body =>
                body.UnEquipPresetReq = new() { DeckTypeList = { deck_type_list }, EquipPresetUuid = equipment_unique }
            )
            .Send(callback, fail_callback);

    /// <summary>
    /// With waves 1 and 3 filled and wave 2 empty, DeckList gets two entries and wave 3 becomes the
    /// second, since DeckOf writes no wave number into the deck.
    /// </summary>
    static Proto.SaveDeckReq DeckSaveOf(int type, bool withPresets, List<long> placedHeroes)
    {
        var save = new Proto.SaveDeckReq { DeckType = type };
        // The server expects an empty wave to be left out, although later waves then move up.
        if (Player.IsDeckDefendTypeList(type))
            save.DeckList.Add(
                Enumerable
                    .Range(1, DeckWaves)
                    .Select(wave => DeckOf(type, wave, placedHeroes))
                    .Where(deck => deck.DeckPositionList.Count > 0)
            );
        // Presets are sent just for the heroes in the player's changed list, keyed by hero;
        // without the flag the map stays empty.
        foreach (var hero in withPresets ? Player.TempDeckEquipmentChangedPresetUniqueList(type) : [])
            save.EquipPresetMap[hero] = PresetOf(Player.Record(UserData.PresetTable, type, hero));
        return save;
    }

    static Proto.Deck DeckOf(int type, int wave, List<long> placedHeroes)
    {
        var deck = new Proto.Deck { DeckType = type };
        for (var position = 1; position <= DeckSlots; position++)
        {
            if (Player.GetDeckInfoHero(type, wave, position) is not { Unique: > 0 } hero)
                continue;
            deck.DeckPositionList.Add(new Proto.DeckPosition { PositionIndex = position, CharacterUid = hero.Unique });
            placedHeroes.Add(hero.Unique);
        }
        // The pet isn't added to placedHeroes, but it counts as a position, so a wave with a pet
        // and no heroes is still sent.
        if (Player.GetDeckUnique(type, wave, BattleConfig.PET_POS) is not 0 and var pet)
            deck.DeckPositionList.Add(
                new Proto.DeckPosition { PositionIndex = BattleConfig.PET_POS, CharacterUid = pet }
            );
        return deck;
    }

    static Proto.EquipPreset PresetOf(InfoBase record)
    {
        var preset = new Proto.EquipPreset
        {
            RuneUuid = ItemAt(EEquipPart.Rune),
            ArtifactUuid = ItemAt(EEquipPart.Artifact),
        };
        // Walks the enum by number, so the parts from Weapon to Shoes must stay consecutive; Rune
        // and Artifact have fields of their own.
        for (var part = EEquipPart.Weapon; part <= EEquipPart.Shoes; part++)
            preset.EquipmentUuidMap[(int)part] = ItemAt(part);
        return preset;

        long ItemAt(EEquipPart part) => record.GetLongValue(Text((int)part));
    }
}
