/*
 * Reports the growth of the account, heroes, pets and talents. Some methods get the change as
 * arguments; others read the player's records and the lists of what was last added, removed or
 * spent, and therefore have to run after the change and before another one replaces those lists.
 * LevelsGained turns a jump of several levels into single ones and also serves the rune and
 * artifact reports.
 */
namespace Vorlund.Client;

// The growth of the account, of heroes, pets and talents.
public sealed partial class TGAWrapper
{
    const int SoulStone = 2038;
    /// <summary>
    /// Added to a slot number to get the id of its timer, so slot 3 uses timer 1003.
    /// </summary>
    const int SoulChainSlotTimers = 1000;
    /// <summary>
    /// Tribes and slots both count from 1, which gives 4 times 5, or 20, wish records to look
    /// through.
    /// </summary>
    const int WishListTribes = 4;
    const int WishListSlots = 5;
    const int PetWishes = 3;

    public static void AccountLevelUp() => Report("user_levelup", new() { { "level", Player.AccountLevel } });

    /// <summary>
    /// Failed attempts are reported too, with a reason drawn from the result code. A breakthrough
    /// is not passed in but recognised by a soul stone cost above zero, and the remaining stones
    /// are the count held at the time of the call.
    /// </summary>
    public static void CharacterLevelUp(
        int result_code,
        int hero_index,
        int hero_level,
        string? unlock_skill,
        long cost_gold,
        long cost_elixir,
        long cost_soul_stone
    ) =>
        Report(
            "character_upgrade",
            new()
            {
                { "result", Outcome(result_code == 0) },
                { "fail_reason", FailureReason(result_code) },
                { "character_id", hero_index },
                { "character_level", hero_level },
                { "unlock_skill", unlock_skill },
                { "cost_gold", cost_gold },
                { "cost_magic_stone", cost_elixir },
                { "cost_soul_stone", cost_soul_stone },
                { "is_breakthrough", cost_soul_stone > 0 },
                { "soul_stoine_remain", Player.GetItemCountByIndex(SoulStone) },
            }
        );

    /// <summary>
    /// The target is wrapped in an array so that both hero fields have the same list form.
    /// </summary>
    public static void CharacterGradeUp(string merge_type, InfoHero target, InfoHero[]? materials) =>
        Report(
            "character_merge",
            new()
            {
                { "merge_type", merge_type },
                { "reward_character_object", GetHeroList(new[] { target }) },
                { "merge_character_object", GetHeroList(materials) },
                { "joker", GetFirstSpendCount() },
            }
        );

    /// <summary>
    /// Takes no arguments: the heroes come from the player's list of last deleted ones and the
    /// items from the current rewards.
    /// </summary>
    public static void HeroDisassemble() =>
        Report(
            "hero_recycle",
            new()
            {
                { "character_object", GetHeroList(Player.ListLastDeleteHero) },
                { "item_reward", GetRewardSimpleList() },
            }
        );

    public static void HeroReset(int hero_index, int hero_level)
    {
        // Must run before the map is built, because findGems is shared state that is to reflect
        // the items just spent in this reset.
        CountFinds(Player.ListLastSubItem);
        Report(
            "hero_reset",
            new()
            {
                { "hero_id", hero_index },
                { "hero_level", hero_level },
                { "gems_cost", findGems },
                { "item_reward", GetRewardSimpleList() },
            }
        );
    }

    public static void HeroSoulChain(bool mounted)
    {
        // Splits the chained heroes in two: an order of 1 or more marks a resource hero, the rest
        // are linked. A lookup gives an empty group for a missing key, so neither side needs a
        // check.
        var isResource = Player
            .DictHero.Values.Where(hero => hero.SoulChainEquip)
            .ToLookup(hero => hero.SoulChainTop5Order >= 1);
        // Only slots without a hero are considered. One whose timer still runs counts as unusable,
        // the others as open, and occupied slots appear in neither number.
        var isCooling = Player
            .RecordsOf("UD_soul_chain_slot_info")
            .Where(slot => slot.GetLongValue("slot_hero_unique") == 0)
            .ToLookup(slot => Player.GetTimer(SoulChainSlotTimers + slot.GetIntValue("slot_no")) > 0);
        Report(
            "soul_link",
            new()
            {
                { "resource_hero", GetHeroList(isResource[true]) },
                { "linked_hero", GetHeroList(isResource[false]) },
                { "current_open_slot", isCooling[false].Count() },
                { "unusable_slot", isCooling[true].Count() },
                { "link_level", Player.RecordOrEmpty("UD_soul_chain_info").GetIntValue("soul_chain_level") },
                { "is_cancel", !mounted },
            }
        );
    }

    public static void HeroEngravingLevel(InfoHero hero) =>
        Report(
            "engraving_level",
            new()
            {
                { "character_name", GetHeroName(hero) },
                { "engraving_level_after", hero.EngravingLevel },
                { "cost_item_list", GetItemList(Player.ListLastSubItem) },
            }
        );

    public static void WishList(int[]? added, int[]? removed)
    {
        // Goes through the tribes in order and through the slots within each. A slot without a
        // hero id above zero is skipped, so the list may hold fewer than 20 entries. The query
        // runs when ToList is called below.
        var wishes =
            from tribe in Enumerable.Range(1, WishListTribes)
            from slot in Enumerable.Range(1, WishListSlots)
            let hero = Player
                .RecordOrEmpty("UD_character_wishlist", TribeKey(tribe), slot)
                .GetIntValue("mst_character_id")
            where hero > 0
            select $"{hero}:{TribeName(tribe)}";
        Report(
            "Wish_List",
            new()
            {
                { "wish_list_hero_current", wishes.ToList() },
                { "wish_list_hero_add", added },
                { "wish_list_hero_remove", removed },
            }
        );
    }

    public static void PetGacha(int gacha_id, int gacha_type, int item_id, int item_amount, int summon_type)
    {
        var gacha = Player.RecordOrEmpty("UD_pet_gacha_info", gacha_id, gacha_type);
        // All three wishes are sent, in order, with no filter for unset ones.
        var wishes = Enumerable
            .Range(1, PetWishes)
            .Select(wish => PetEntry(gacha.GetIntValue($"gacha_pet_wish{wish}")));
        Report(
            "pet_gacha",
            new()
            {
                { "item_id", item_id },
                { "item_amount", item_amount },
                { "summon_type", summon_type == 1 ? "summon1" : "summon10" },
                { "wish_list_pets", wishes.ToList() },
                { "reward_pets", Player.ListLastAddPet.ConvertAll(pet => PetEntry(pet.Index)) },
            }
        );
    }

    public static void PetLevelUp(long pet_id, int level_ups)
    {
        // A pet the player does not have sends nothing.
        if (Player.GetPet(pet_id) is not { } pet)
            return;
        // The level comes from the loop because the pet already shows its final one. A pet at 7
        // after two level-ups reports 6 and 7, with the amounts taken from rows 5 and 6.
        foreach (var level in LevelsGained(pet.Level, level_ups))
            Report(
                "pet_level_up",
                new()
                {
                    { "item_id", pet.Index },
                    {
                        "item_amount",
                        DataMgr.Row("BattlePetLevelUpStats", pet.LevelUpId, level - 1).GetIntValue("batte_pet_amount")
                    },
                    PetIdentity(pet.Index, level),
                }
            );
    }

    public static void Talent(string step, int talent_type)
    {
        var talent = Player.RecordOrEmpty("UD_user_talent");
        // An unknown type gives an empty name and level 0, and the event is still sent.
        var (book, level) = talent_type switch
        {
            1 => ("book of hero", talent.GetIntValue("minor_talent_current_level")),
            2 => ("book of light", talent.GetIntValue("major_light_talent_current_level")),
            3 => ("book of darkness", talent.GetIntValue("major_dark_talent_current_level")),
            _ => ("", 0),
        };
        Report(
            "Talent",
            new()
            {
                { "step", step },
                { "talent_type", book },
                { "current_talent", level },
                step == "show" ? null : NextTalent(talent_type, level),
            }
        );
    }

    static PropertyMap NextTalent(int type, int level)
    {
        // The highest level is the second key of the last row for this type, or 0 if there is
        // none.
        var top = (int)(DataMgr.GetDynamicLastData("Talent", type)?.Key2 ?? 0);
        // The cost is read from the row of the level to be reached. With a top of 30, level 12
        // gives 13 and that row's cost; level 30 stays at 30 with an empty name and cost 0, and no
        // row past the end is requested.
        var next = top > level ? DataMgr.Row("Talent", type, level + 1) : null;
        return new()
        {
            { "talent_after", Math.Min(top, level + 1) },
            { "cost_item_name", next == null ? "" : GetItemName(next.GetIntValue("itemConsumeId_1")) },
            { "cost_amount", next?.GetIntValue("itemConsumeAmount_1") ?? 0 },
        };
    }

    /// <summary>
    /// Lists the levels passed through, lowest first: reaching 10 with 3 level-ups starts at 8 and
    /// gives 8, 9, 10. The Max is needed because Enumerable.Range throws on a negative count; zero
    /// or less gives no levels.
    /// </summary>
    static IEnumerable<int> LevelsGained(int reached, int levelUps) =>
        Enumerable.Range(reached - levelUps + 1, Math.Max(levelUps, 0));
}
