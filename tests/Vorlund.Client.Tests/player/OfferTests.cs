/*
 * Loads small tables, gives the player heroes and items, and checks the lists that the offer
 * screens are built from: restore, decompose, armour advance, fusion materials and runes. The Find
 * and Sort calls leave their result in lists on the player, so the tests call first and read the
 * list afterwards. Unique numbers name single owned records, while the constants name kinds from
 * the tables.
 */
namespace Vorlund.Client.Tests;

/// <summary>What the hero and equipment screens offer the player, worked out from the owned records.</summary>
public sealed class OfferTests : IDisposable
{
    const int Fodder = 1;
    const int OtherFodder = 2;
    const int Weak = 3;
    const int Legend = 4;
    const int Helmet = 900;

    readonly TablesHost game = new();

    public OfferTests() =>
        game.Load(
            "Character: k,, / id,base_grade,tribe_type / 1,4,1000 / 2,4,100 / 3,3,100 / 4,5,1000",
            "Item: k, / id,mst_item_category / 801,8 / 802,8 / 900,9 / 5001,2",
            "ItemEquipmentAdvancement: k,k,,,,,,,,,, / grade,transcend,advance_eqpt_count,advance_mst_item_id_1,item_amount_1,advance_mst_item_id_2,item_amount_2,advance_mst_item_id_3,item_amount_3,advance_mst_item_id_4,item_amount_4 / 1,0,2,5001,3,0,0,0,0,0,0",
            "ItemRune: k, / id,name / 801,a / 802,b / 803,c / 804,d"
        );

    UserData Player => game.Player;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Restore_keeps_each_heros_best_copy_and_never_offers_a_soul_chained_one()
    {
        // Grade counts before level: 12 has level 50 but grade 6 and is offered. Of the equal pair
        // 10 and 11, the first is kept.
        game.GiveHero(10, Legend, grade: 7, level: 30);
        game.GiveHero(11, Legend, grade: 7, level: 30);
        game.GiveHero(12, Legend, grade: 6, level: 50);
        game.GiveHero(13, Legend, grade: 7, level: 1).SoulChainEquip = true;
        game.GiveHero(14, Fodder, grade: 7, level: 1);

        Assert.True(Player.FindHeroRestoreList());
        Assert.Equal([11, 12], Player.ListHeroRestore.Select(hero => hero.Unique));

        // The event restore holds nothing back, so 10 is offered too, but the soul-chained 13 is
        // still left out.
        Assert.True(Player.FindHeroEventRestoreList(Legend));
        Assert.Equal([10, 11, 12], Player.ListHeroEventRestore.Select(hero => hero.Unique));
    }

    [Fact]
    public void Decompose_offers_copies_of_a_finished_hero_then_spent_fodder_then_the_weakest()
    {
        var list = Player.ListHeroDecompose;
        game.GiveHero(22, Fodder, grade: 5);
        // Grade 20 makes this the finished hero. It is not offered itself, but it frees copy 22.
        // Hero 23 has the same grade as 22 and stays out, because no finished copy of its kind is
        // owned.
        game.GiveHero(20, Fodder, grade: 20);
        game.GiveHero(21, Fodder, grade: 5).SoulChainEquip = true;
        game.GiveHero(23, OtherFodder, grade: 5);
        game.GiveHero(24, Fodder, grade: 8);
        game.GiveHero(25, OtherFodder, grade: 8);
        game.GiveHero(26, Weak, grade: 3);

        Assert.True(Player.FindHeroDecomposeList());
        Assert.Equal([22, 25, 24, 26], Player.ListHeroDecompose.Select(hero => hero.Unique));
        // The list is refilled in place, so code that holds a reference to it sees the new offer.
        Assert.Same(list, Player.ListHeroDecompose);
    }

    [Fact]
    public void An_armour_advance_asks_for_copies_first_then_goods_and_is_verified_on_the_record_held()
    {
        game.GiveItem(1, Helmet);

        Player.SetEquipmentArmorAdvanceData(1);
        var recipe = Player.EquipmentArnorAdvance;

        // The table row asks for two copies, which fill slots 1 and 2 with one helmet each. The
        // three pieces of item 5001 follow in slot 3, and the unused slots read as zeros.
        Assert.Equal(
            [(9, Helmet, 1), (9, Helmet, 1), (2, 5001, 3), (0, 0, 0), (0, 0, 0)],
            Enumerable
                .Range(1, 5)
                .Select(slot =>
                    (
                        recipe.GetMaterialValue(slot, 1),
                        recipe.GetMaterialValue(slot, 2),
                        recipe.GetMaterialValue(slot, 3)
                    )
                )
        );
        // A slot beyond the recipe reads as 0 and does not throw.
        Assert.Equal(0, recipe.GetMaterialValue(9, 4));
        foreach (var (slot, unique) in new[] { (1, 2L), (2, 3L), (3, 4L) })
            recipe.SetMaterialUnique(slot, unique);
        Assert.True(recipe.VerifyEquipmentAdvance());
        Assert.True(recipe.AlreadyIsMaterial(3));
        // Reading the property again gives a recipe without the chosen materials. A caller has to
        // keep the one it filled and verify that.
        Assert.False(Player.EquipmentArnorAdvance.VerifyEquipmentAdvance());
    }

    [Fact]
    public void Materials_are_ranked_for_the_main_hero_with_jokers_of_his_tribe_behind_the_first()
    {
        var chosen = game.GiveHero(1, Fodder, grade: 5, level: 10);
        var capped = game.GiveHero(2, OtherFodder, grade: 5);
        var weak = game.GiveHero(3, Weak, grade: 4);
        (chosen.IsSelectedEnable, capped.IsSelectedEnable, capped.IsFusionLock) = (true, true, true);
        // Three jokers are owned but two are asked for below, so the list must stop at two.
        game.GiveItem(50, 8001, count: 3);
        game.GiveItem(51, 8002, count: 9);
        // The list starts in the reverse of the expected order, so a sort that did nothing would
        // fail.
        Player.ListHeroFusionFilter = [weak, capped, chosen];

        Player.SortMainFusionList(0, param: Fodder, joker_count: 2);

        // Jokers have no unique number to compare, so they are shown by index. Item 8001 serves
        // the main hero's tribe, 1000, and 8002 is passed over although more of it is owned.
        Assert.Equal(
            [(1, false), (8001, true), (8001, true), (2, false), (3, false)],
            Player.ListHeroFusionFilter.Select(hero => ((long)(hero.IsJoker ? hero.Index : hero.Unique), hero.IsJoker))
        );
        Assert.Equal([46, 12, 2], new[] { chosen, capped, weak }.Select(hero => hero.sort_value));

        Player.SortMainFusionList(1);
        // The second sort starts from the list the first one left, and the jokers are gone from
        // it. The fusion-locked hero now comes last.
        Assert.Equal([1, 3, 2], Player.ListHeroFusionFilter.Select(hero => hero.Unique));
    }

    [Fact]
    public void Runes_stack_only_with_equal_options_and_the_saved_filter_shows_the_chosen_kinds_in_use()
    {
        var runes = new[] { (1, 801), (2, 801), (3, 801), (4, 802), (5, 801) }
            .Select(each => game.GiveItem(each.Item1, each.Item2))
            .ToList();
        runes.ForEach(rune => rune.AddEquipmentRuneOption(11, 1));
        // Rune 3 has one option more than runes 1 and 2, which is enough to keep it out of their
        // stack.
        runes[2].AddEquipmentRuneOption(12, 1);
        runes[4].EquipmentHeroUnique = 9;
        (int Unique, long Count)[] Merged(bool filter) =>
            [.. Player.GetEquipmentMergeRune(filter: filter).Select(entry => ((int)entry.Unique, entry.Count))];

        // Worn rune 5 comes first and alone, though it matches runes 1 and 2, which merge into one
        // entry with a count of 2.
        Assert.Equal([(5, 1), (1, 2), (3, 1), (4, 1)], Merged(filter: true));

        // Bit 0 stands for the first row of the rune table, kind 801. With the worn state chosen
        // below, rune 5 alone passes.
        Preferences.SetInt("inventoryRuneFilter_rune", 0b1);
        Preferences.SetInt("inventoryRuneFilter_grade", -1);
        Preferences.SetInt("inventoryRuneFilter_equipState", 2);
        Assert.Equal([(5, 1)], Merged(filter: true));
        // Without the filter the saved choices are ignored and the four entries return.
        Assert.Equal(4, Merged(filter: false).Length);
        Assert.Equal([801L], Player.MstFilterRuneIdList);
    }

    [Theory]
    [InlineData(0b101, new long[] { 801, 803 })]
    [InlineData(0b1010 | (1 << 31), new long[] { 802, 804 })]
    [InlineData(0, new long[0])]
    public void A_rune_mask_selects_rune_kinds_by_their_place_in_the_table(int mask, long[] selected)
    {
        Player.SetFilterRuneIdList(mask);

        Assert.Equal(selected, Player.MstFilterRuneIdList);
        // The answer is inverted: true means that the kind is filtered out, not that it was
        // chosen.
        Assert.Equal(
            new[] { 801, 802, 803, 804 }.Select(kind => !selected.Contains(kind)),
            new[] { 801, 802, 803, 804 }.Select(Player.IsFilterRune)
        );
    }
}
