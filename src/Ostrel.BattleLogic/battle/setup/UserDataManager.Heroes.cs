/*
 * Builds the player's own heroes and pet as battle records, and holds the item and factory helpers
 * that the opponent's side uses too. InitInfoHero fills _dictHero in steps: the selected heroes
 * with their equipment and options, then the soul chain, then linked heroes or mercenaries if the
 * battle type has them. InitInfoPet fills _infoPet separately. The hero and pet getters only read
 * those two fields, so they find nothing until the Init methods have run, and SetLua2Native must
 * come before either of them builds a record.
 */
namespace Ostrel.BattleLogic;

public sealed partial class UserDataManager
{
    /// <summary>
    /// Own heroes are keyed by their own id, linked ones by the negated activity id and mercenaries
    /// by the negated character id, so a line-up place can name any of the three.
    /// </summary>
    readonly OrderedDictionary<long, InfoHero> _dictHero = [];
    InfoPet? _infoPet;

    /// <summary>The set-up whose factories make the records. It must be set before any is built.</summary>
    public Lua2Native? Lua2Native { get; set; }

    Lua2Native Factory =>
        Lua2Native ?? throw new InvalidOperationException($"{nameof(SetLua2Native)} has not been called.");

    public void SetLua2Native(Lua2Native lua2Native) => Lua2Native = lua2Native;

    /// <summary>The player's hero at a board position from 1.</summary>
    public InfoHero? GetHeroByIndex(int index) =>
        param.heroUnique.Required() is var places && (index < 1 || index > places.Length)
            ? throw new InvalidDataException($"The line-up names {places.Length} places, and has no place {index}.")
        : places[index - 1] is not 0 and var unique ? _dictHero.GetValueOrDefault(unique)
        : null;

    public InfoHero? GetHeroById(long unique) => _dictHero.Values.FirstOrDefault(hero => hero.Unique == unique);

    public InfoHero? GetAllyHeroInfo(int hero_pos) => GetHeroByIndex(hero_pos);

    public InfoPet? GetAllyPetInfo() => _infoPet;

    /// <summary>Builds the selected heroes anew, and those that the battle type lends the player.</summary>
    public void InitInfoHero()
    {
        _dictHero.Clear();
        foreach (var unique in param.heroUnique.Required().Where(unique => unique != 0))
            AddOwnHero(unique);
        // Runs before linked heroes and mercenaries are added, so they are not passed to
        // ShareLevel here; AddLinkedHero works out the chain level itself.
        ChainSlotInfo();

        if (BattleType == EBattleType.ArenaAttack)
            foreach (var link in Profile.hero_link_info?.Entries(nameof(Profile.hero_link_info)) ?? [])
                AddLinkedHero(link);
        else if (BattleType == EBattleType.Dungeon_Tile)
            AddMercenaries();
    }

    public void InitInfoPet()
    {
        _infoPet = null;
        if (Profile.deck_position_pet_info_list?.Find(entry => entry?.pet_info is not null)?.pet_info is { } pet)
            _infoPet = CreatePet(pet);
    }

    /// <summary>The rows of the items that a hero wears.</summary>
    public List<Int64Array> GetHeroItemList(long heroUnique) =>
        Profile
            .UD_item_list.Required()
            .select?.FindAll(row => row?.items.Required() is { } values && WearerOf(values) == heroUnique)
        ?? [];

    /// <summary>
    /// The length is checked so that a short row fails with its contents in the message instead of
    /// a bare index error.
    /// </summary>
    static long WearerOf(long[] row) =>
        row.Length > ItemRow.Wearer
            ? row[ItemRow.Wearer]
            : throw new InvalidDataException(
                $"The item row ({string.Join(", ", row)}) of UD_item_list.select has {row.Length} positions; a row of the player's needs {ItemRow.PlayerLength}."
            );

    public List<InfoItem> CreateInfoItemList(List<Int64Array> itemList) =>
        itemList.ConvertAll(row => CreateItem(row.items.Required()));

    public void AddEquipmentInfo(InfoHero infoHero) => Equip(infoHero, GetHeroItemList(infoHero.Unique));

    public void AddEquipmentOptionInfo(InfoHero infoHero) =>
        ApplyOptions(infoHero, Profile.UD_item_list.Required().option);

    /// <summary>Puts the heroes built so far into the player's soul chain.</summary>
    public void ChainSlotInfo()
    {
        if (Profile is not { UD_soul_chain_info: { } chain, UD_soul_chain_slot_info: [_, ..] slots })
            return;
        foreach (var slot in slots.Entries(nameof(Profile.UD_soul_chain_slot_info)))
        {
            if (GetHeroById(slot.user_character_id) is { } hero)
                SoulChain.Seat(hero, slot);
        }
        SoulChain.ShareLevel(_dictHero.Values, chain);
    }

    void AddOwnHero(long unique)
    {
        // An id that the character list does not hold, such as the negated id of a linked hero, is
        // passed over here and left to the later steps.
        if (Profile.UD_character_list.Required().Find(entry => entry?.hero_uuid == unique) is not { } entry)
            return;

        var hero = CreateHero(unique, entry.hero_id, entry.star, entry.level, entry.engraving_level);
        // Add throws on a repeated key, so the line-up may name each owned hero just once.
        _dictHero.Add(unique, hero);
        AddEquipmentInfo(hero);
        AddEquipmentOptionInfo(hero);
    }

    void AddLinkedHero(HeroLinkInfo link)
    {
        if (DataMgr.GetDynamicData("ActivityNewHero", link.mst_activity_id) is not { } row)
            return;

        var lent = link.link_user_character_info.Required();
        // The level is written into the snapshot's own record, so later readers of that link see
        // the chain's level.
        if (SharesChainLevel(link.link_user_character_id, out var chainLevel))
            lent.character_level = chainLevel;

        // Activity 31 gives the key -31.
        var unique = -link.mst_activity_id;
        // A second link to the same activity only updates the strength, so equipment is not added
        // twice.
        if (_dictHero.TryGetValue(unique, out var hero))
        {
            SetStrength(hero, unique, lent.character_grade, lent.character_level, lent.character_engraving_level);
            hero.IsLink = true;
            return;
        }

        hero = CreateHero(
            unique,
            row.GetIntValue("mst_character_id"),
            lent.character_grade,
            lent.character_level,
            lent.character_engraving_level
        );
        if (hero.Level == 0)
            hero.Level = 1;
        if (hero.Grade == 0)
            hero.Grade = hero.BaseGrade;
        hero.IsLink = true;
        _dictHero.Add(unique, hero);
        AddEquipmentInfo(hero);
        AddEquipmentOptionInfo(hero);
    }

    bool SharesChainLevel(long heroUnique, out int level)
    {
        var chain = Profile.UD_soul_chain_info.Required();
        level = chain.soul_chain_level;
        // Zero is ruled out first, so a link with no hero id cannot match a slot that holds 0. The
        // level is set whatever the result, and counts only when that is true.
        return chain.soul_chain_mode == SoulChain.EveryoneShares
            && heroUnique != 0
            && Profile.UD_soul_chain_slot_info.Required().Exists(slot => slot?.user_character_id == heroUnique);
    }

    void AddMercenaries()
    {
        var rules = SanctuaryRules;
        var level = rules.GetIntValue("mercenary_level");
        var gradesBelow = rules.GetIntValue("mercenary_grade");
        var highest = Profile.calculated_user_data.Required().highest_hero_grade;
        // With a highest grade of 12 and a mercenary_grade of 3 the result is 9; with 3 and 3 the
        // subtraction would leave 0, so the highest grade itself is used.
        var grade = highest > gradesBelow ? highest - gradesBelow : highest;

        foreach (
            var entry in Profile
                .UD_SS_user_character_data.Required()
                .Entries(nameof(Profile.UD_SS_user_character_data))
                .Where(entry => entry.character_type == Mercenary)
        )
        {
            // Character 205 is stored under -205, while the positive id still picks the character
            // in CreateHero.
            long unique = unchecked(-entry.user_character_id);
            if (_dictHero.TryGetValue(unique, out var hero))
                SetStrength(hero, unique, grade, level, engraving: 1);
            else
                hero = _dictHero[unique] = CreateHero(unique, entry.user_character_id, grade, level, engraving: 1);

            Factory.SetHeroEquipmentArmor(
                hero,
                rules.GetIntValue("mercenary_eqpt_grade"),
                rules.GetIntValue("mercenary_eqpt_level"),
                0
            );
            hero.IsMercenary = true;
        }
    }

    static void SetStrength(InfoHero hero, long unique, int grade, int level, int engraving) =>
        (hero.Unique, hero.Grade, hero.Level, hero.EngravingLevel) = (unique, grade, level, engraving);

    /// <summary>
    /// The factory is not given the id, so it is set here; equipment lookups by Unique depend on
    /// it.
    /// </summary>
    InfoHero CreateHero(long unique, int index, int grade, int level, int engraving)
    {
        var hero =
            Factory.CreateInfoHero(index, grade, level, engraving)
            ?? throw new InvalidDataException($"The hero {unique} has no character id.");
        hero.Unique = unique;
        return hero;
    }

    InfoPet? CreatePet(PetInfo pet) => Factory.CreateInfoPet(unchecked((int)pet.mst_id), pet.level, pet.add_stats);

    InfoItem CreateItem(long[] row)
    {
        try
        {
            // An opponent's items are built as the player's are: which player owns an item changes nothing in a battle.
            var item = Factory.CreateInfoItem(row, anotherUser: false);
            Factory.SetInfoItem(item, row);
            return item;
        }
        catch (IndexOutOfRangeException)
        {
            // How many positions a row needs is up to the factory, so a shortage shows only as an
            // index error, which is turned into one that names the row.
            throw new InvalidDataException(
                $"The item row ({string.Join(", ", row)}) has {row.Length} positions, too few for the item it names."
            );
        }
    }

    /// <summary>
    /// Null rows count as no equipment.
    /// </summary>
    void Equip(InfoHero hero, List<Int64Array>? rows, string name = "UD_item_list.select") =>
        CreateInfoItemList([.. (rows ?? []).Entries(name)]).ForEach(hero.AddEquipmentInfo);

    void ApplyOptions(InfoHero hero, List<Int64Array>? rows, string name = "UD_item_list.option")
    {
        foreach (var row in (rows ?? []).Entries(name))
        {
            var values = row.items.Required();
            var unique = values[ItemRow.Unique];
            // The player's option list is passed whole for every hero, so a row may belong to an
            // item worn by someone else; Find then returns null, and SetInfoItemOption receives
            // that null.
            Factory.SetInfoItemOption(hero.ListEquipment.Find(item => item.Unique == unique), values);
        }
    }
}
