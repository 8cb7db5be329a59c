/*
 * Builds the nested lists of items, heroes, equipment, artifacts, pets and rewards that events
 * carry. Each builder selects records from the player's data, the last reply or a battle team, and
 * turns each record into a PropertyMap. The overloads that take a team first write positions onto
 * the hero and item records, and the general overloads then read them back from there. Building an
 * item list or a short reward list also overwrites the static find totals, so read those before
 * building another.
 */
namespace Vorlund.Client;

// A list that may be null is null when it would be empty, which leaves its key out of the event.
public sealed partial class TGAWrapper
{
    /// <summary>
    /// The position stays on the record after the list is built, so a later list of the same hero
    /// or item shows it too unless something has reset it.
    /// </summary>
    const string HeroPositionKey = "BattlePosition";
    const string WearerPositionKey = "HeroPosition";

    // The totals of the item list or short reward list that was built last.
    public static long findGems;
    public static long findGold;
    public static long findElixir;
    public static long findAccExp;

    /// <summary>Lists items, without runes and armour, and then heroes.</summary>
    public static List<PropertyMap>? GetItemList(IEnumerable<InfoItem>? items, IEnumerable<InfoHero>? heroes = null)
    {
        // Copied to a list because it is walked again for the totals and for the entries. A null
        // argument counts as no items and so sets the totals to 0.
        List<InfoItem> listed = [.. (items ?? []).Where(item => !item.IsRune && !item.IsArmor)];
        CountFinds(listed);
        return ListOrNull(listed.Select(ItemEntry).Concat((heroes ?? []).Select(ItemEntry)));
    }

    /// <summary>
    /// Gives each hero an entry of its own, even when several share an index. With add_count, three
    /// heroes with the indexes 101, 101 and 205 get the counts 2, 2 and 1. A location of 0 or less
    /// is left out.
    /// </summary>
    public static List<PropertyMap>? GetHeroList(
        IEnumerable<InfoHero>? heroes,
        bool add_count = false,
        bool add_mercenary = false
    )
    {
        List<InfoHero> listed = [.. heroes ?? []];
        var copies = listed.CountBy(hero => hero.Index).ToDictionary();
        return ListOrNull(
            listed.Select(hero => new PropertyMap
            {
                HeroEntry(hero),
                { "location", Positive(hero.GetIntValue(HeroPositionKey)) },
                { "count", add_count ? copies[hero.Index] : null },
                { "is_mercenary", add_mercenary ? hero.IsMercenary : null },
            })
        );
    }

    /// <summary>Lists a team's heroes, and leaves each one's position on its record.</summary>
    public static List<PropertyMap>? GetHeroList(List<BattleLogHero> units)
    {
        // The positions must be written before the call below, which reads each location from the
        // hero's record.
        foreach (var unit in units)
            unit.Info?.SetValue(HeroPositionKey, unit.Position);
        return GetHeroList(HeroesOf(units), add_mercenary: true);
    }

    /// <summary>
    /// A null sequence gives null, just as an empty one does. The wearer's position comes from the
    /// item's own record, so it appears only where a team overload or other code has set it.
    /// </summary>
    public static List<PropertyMap>? GetEquipmentList(IEnumerable<InfoItem>? items, bool with_options = false) =>
        ListOrNull(
            items?.Select(item => new PropertyMap
            {
                { "id", item.Index },
                { "name", GetItemName(item) },
                { "type", GetItemPartName(item) },
                { "quality", item.EquipmentGrade },
                { "level", item.EquipmentLevel },
                { "transcend", item.EquipmentTranscend },
                { "hero_location", Positive(item.GetIntValue(WearerPositionKey)) },
                { "optionData", with_options ? RuneOptions(item) : null },
            })
        );

    /// <summary>Lists what a team wears, and leaves the wearer's position on each record.</summary>
    public static List<PropertyMap>? GetEquipmentList(List<BattleLogHero> units)
    {
        // Written first, because the list below takes hero_location from the item and not from the
        // unit.
        foreach (var unit in units)
            unit.Info?.ForEachEquipment(item => item.SetValue(WearerPositionKey, unit.Position));
        return GetEquipmentList(HeroesOf(units).SelectMany(hero => hero.ListEquipment), with_options: true);
    }

    public static List<PropertyMap>? GetHeroArtifactList(
        IEnumerable<InfoItem>? items,
        List<BattleLogHero>? units = null
    )
    {
        // The units count only when items is null; an empty items sequence does not fall back to
        // them. Items find their wearer through EquipmentHeroUnique, where 0 means that nobody
        // wears them, while units supply hero and equipment directly.
        var worn =
            items
                ?.Where(item => item.EquipmentHeroUnique != 0)
                .Select(item => (Hero: Player.GetHero(item.EquipmentHeroUnique), Item: item))
            ?? HeroesOf(units ?? []).SelectMany(hero => hero.ListEquipment, (hero, item) => ((InfoHero?)hero, item));
        // Drops items whose wearer was not found, and worn gear that is not an artifact.
        return ListOrNull(
            worn.Where(pair => pair is { Hero: not null, Item.IsArtifact: true })
                .Select(pair => WornArtifactEntry(pair.Hero!, pair.Item))
        );
    }

    /// <summary>
    /// Without pets this is an empty list and not null, so the event keeps the key.
    /// </summary>
    public static List<PropertyMap> GetPetTotalList() =>
        [.. Player.DictPet.Values.Select(pet => PetEntry(pet.Index, pet.Level, pet.Count))];

    public static List<PropertyMap> GetNoaGrowthList()
    {
        // The player's record has one field per gear: gear 3 is read from noa_gear_level_3. Gears
        // below level 1 are left out, and with none left the list is empty, not null.
        var growth = Player.RecordOrEmpty("UD_noa_growth");
        return
        [
            .. from row in DataMgr.Rows("NoahGrowthInfo")
            let gear = row.GetIntValue("mst_growth_gear_id")
            let level = growth.GetIntValue($"noa_gear_level_{gear}")
            where level >= 1
            select new PropertyMap
            {
                { "relic_name", GetNoaGearName(gear) },
                { "relic_id", gear },
                { "relic_level", level },
            },
        ];
    }

    public static List<PropertyMap>? GetRewardList() => GetItemList(Player.ListLastAddItem, Player.ListLastAddHero);

    /// <summary>The ids and amounts of the given items, or else of all that the last reply added.</summary>
    public static List<PropertyMap>? GetRewardSimpleList(InfoItem[]? items = null)
    {
        // Only null selects the last reply. An empty array stays empty, adds no heroes and gives
        // null. Unlike GetItemList, this keeps runes and armour.
        IReadOnlyList<InfoItem> listed = items ?? [.. Player.ListLastAddItem];
        CountFinds(listed);
        var heroes = items == null ? Player.ListLastAddHero : [];
        return ListOrNull(
            listed.Select(item => Entry(item.Index, item.Count)).Concat(heroes.Select(hero => Entry(hero.Index, 1)))
        );

        static PropertyMap Entry(int id, object amount) => new() { { "id", id }, { "amount", amount } };
    }

    /// <summary>
    /// The builders' deferred queries run here, once, when the list is filled.
    /// </summary>
    static List<PropertyMap>? ListOrNull(IEnumerable<PropertyMap>? entries) =>
        entries?.ToList() is { Count: > 0 } list ? list : null;

    /// <summary>An optional argument's list. An absent one leaves the find totals alone.</summary>
    static List<PropertyMap>? GivenItems(IEnumerable<InfoItem>? items) => items == null ? null : GetItemList(items);

    /// <summary>
    /// Joins the items reduced in number with those removed altogether. As it goes through
    /// GetItemList, the find totals then hold amounts used up, not gained.
    /// </summary>
    static List<PropertyMap>? ItemsUsedUp() => GetItemList(Player.ListLastSubItem.Concat(Player.ListLastDeleteItem));

    static IEnumerable<InfoHero> HeroesOf(List<BattleLogHero> units) =>
        units.Select(unit => unit.Info).OfType<InfoHero>();

    /// <summary>
    /// Sums the counts of all entries of a kind, so gold entries of 300 and 200 set findGold to
    /// 500. A kind that is missing sets its total to 0.
    /// </summary>
    static void CountFinds(IReadOnlyList<InfoItem> items)
    {
        findGems = Total(EItem.Ruby);
        findGold = Total(EItem.Gold);
        findElixir = Total(EItem.Elixir);
        findAccExp = Total(EItem.Exp);

        long Total(EItem kind) => items.Where(item => item.Index == (int)kind).Sum(item => item.Count);
    }

    static PropertyMap ItemEntry(InfoItem item) =>
        new()
        {
            { "item_type", ((EItemType)item.Category).ToString() },
            { "item_id", item.Index },
            { "item_name", GetItemName(item) },
            { "item_amount", item.Count },
            { "Item_grade", item.EquipmentGrade },
            { "Item_level", item.EquipmentLevel },
        };

    /// <summary>
    /// Uses the same keys as the item entry, because both kinds stand in one list. The amount is 1
    /// since each hero is a separate record.
    /// </summary>
    static PropertyMap ItemEntry(InfoHero hero) =>
        new()
        {
            { "item_type", "Hero" },
            { "item_id", hero.Index },
            { "item_name", GetHeroName(hero) },
            { "item_amount", 1 },
            { "Item_grade", hero.Grade },
            { "Item_level", hero.Level },
        };

    /// <summary>
    /// The replay's team list may pass a hero with nothing but its index set, so this must not rely
    /// on other fields being filled.
    /// </summary>
    static PropertyMap HeroEntry(InfoHero hero) =>
        new()
        {
            { "characterid", hero.Index },
            { "name", GetHeroName(hero) },
            { "grade", hero.Grade },
            { "level", hero.Level },
            { "engraving_level", hero.EngravingLevel },
        };

    static PropertyMap PetIdentity(int index, int level) =>
        new()
        {
            { "pet_id", index },
            { "pet_name", GetPetName(index) },
            { "pet_level", level },
        };

    static PropertyMap PetEntry(int index, int level = 1, int count = 1) =>
        new() { PetIdentity(index, level), { "count", count } };

    static PropertyMap WornArtifactEntry(InfoHero hero, InfoItem artifact) =>
        new()
        {
            { "character_id", hero.Index },
            { "character_grade", hero.Grade },
            { "character_level", hero.Level },
            { "equip_artifact_name", GetItemName(artifact) },
            { "equip_artifact_grade", artifact.EquipmentGrade },
            { "equip_transcend_level", artifact.EquipmentTranscend },
            { "equip_artifact_level", artifact.EquipmentLevel },
        };

    /// <summary>
    /// Options are numbered from 1, so a count of 3 reads options 1, 2 and 3. A count of 0 gives
    /// null and leaves optionData out.
    /// </summary>
    static List<PropertyMap>? RuneOptions(InfoItem item) =>
        ListOrNull(
            Enumerable
                .Range(1, item.GetEquipmentRuneOptionCount())
                .Select(option => new PropertyMap
                {
                    { "index", item.GetEquipmentRuneOptionIndex(option) },
                    { "grade", item.GetEquipmentRuneOptionGrade(option) },
                })
        );
}
