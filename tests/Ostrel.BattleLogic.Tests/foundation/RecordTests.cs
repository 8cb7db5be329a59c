/*
 * Checks the records for heroes, items and pets, which combine their own values with rows looked
 * up in game tables. The constructor loads a small set of tables before each test, and the
 * expected numbers come from those rows. A recurring question is what a clone shares with its
 * source: values and equipment are separate, while presets and table rows already looked up are
 * common to both.
 */
namespace Ostrel.BattleLogic.Tests;

public sealed class RecordTests
{
    /// <summary>
    /// Each text gives a table's name and keys, then its column names, then its rows, parted by
    /// slashes. Hero 2 has a tribe of 12 and no energy values, and item 20 has no equipment row;
    /// tests below rely on these gaps.
    /// </summary>
    public RecordTests() =>
        TestTables.Of(
            "Character: k / id,base_grade,tribe_type,character_energy_default,character_energy_activeskill / 1,4,1000,50,100 / 2,5,12,,",
            "CharacterGrade: , / seq,grade,max_level / 1,1,30 / 2,4,100",
            "Item: k / id,mst_item_category / 10,9 / 11,9 / 20,2",
            "ItemEquipment: k,k / id,grade,mst_equip_type / 10,1,1 / 11,1,1",
            "ItemEquipmentGrade: k / grade,max_enhance / 1,30 / 2,40",
            "ItemEquipmentTranscend: k,k / grade,step,add_max_enhance / 1,2,5",
            "BattlePetInfo: k / id,mst_level_up_id / 5,1",
            "BattlePetLevelUpStats: k,k / id,level,batte_pet_amount / 1,1,2 / 1,2,3"
        );

    /// <summary>
    /// Setting n on the clone's inner record must not reach the source's inner record, which
    /// therefore still answers with the fallback 9.
    /// </summary>
    [Fact]
    public void A_clone_has_its_own_values_down_to_nested_records()
    {
        var record = new InfoBase();
        record.SetValue("inner", new InfoBase());
        record.SetValue("n", 2.5);

        var clone = record.Clone();
        clone.SetValue("n", 7);
        clone.GetInfoValue("inner")!.SetValue("n", true);

        Assert.Equal((2, "7"), (record.GetIntValue("n"), clone.GetStrValue("n")));
        Assert.Equal(9, record.GetInfoValue("inner")!.GetIntValue("n", 9));
    }

    /// <summary>
    /// The chain lends level 120. Hero 1 has base grade 4 and stops at 100, the max_level of that
    /// grade, while hero 2 with base grade 5 takes all 120. A hero with a place in the top five
    /// keeps its own level, 10.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 100)]
    [InlineData(2, 0, 120)]
    [InlineData(2, 3, 10)]
    public void The_soul_chain_lends_its_level_up_to_the_cap_of_lesser_heroes(int index, int topOrder, int level)
    {
        var hero = new InfoHero
        {
            Index = index,
            Grade = 4,
            Level = 10,
            SoulChainEquip = true,
            SoulChainTop5Order = topOrder,
            SoulChainLevel = 120,
        };

        Assert.Equal(level, hero.Level);
    }

    /// <summary>
    /// Tribe 1000 is read as binary and gives 8. The starting energy is a share, 50 of 100.
    /// </summary>
    [Fact]
    public void A_hero_reads_its_row()
    {
        var hero = new InfoHero { Index = 1, Grade = 1 };

        Assert.Equal(
            (8, 1, 1.0, 0.5),
            (hero.Tribe, hero.OriginMaxLevel, hero.Info_CurrentHealth, hero.Info_CurrentEnergy)
        );
        // The digit 2 in tribe 12 is not binary, so reading the property throws rather than giving
        // a wrong tribe.
        Assert.Throws<FormatException>(() => new InfoHero { Index = 2 }.Tribe);
    }

    /// <summary>
    /// Each part is cut to a whole number before adding, and the third stat counts for a sixth:
    /// 6005 / 6 gives 1000.
    /// </summary>
    [Fact]
    public void Power_follows_the_stage_that_a_hero_is_at()
    {
        var hero = new InfoHero();
        hero.SetBaseStat(1, 1000.9);
        hero.SetBaseStat(2, 500.2);
        hero.SetBaseStat(3, 6005);
        hero.SetStatRateData(0, [1, 2], [1, 1], [1, 1], [1, 1], [0, 600], [1, 1]);
        Assert.Equal(1000 + 500 + 1000, hero.GetPower());

        // Only two stages exist, so 7 counts as the last one.
        hero.StatRateIndex = 7;

        Assert.True(hero.IsMaxStatRate);
        // The first stat doubles to 2001.8 and is cut to 2001. The second gains half, 750.3, cut
        // to 750. The stage's fixed 600 replaces the third stat's 6005 and gives 600 / 6 = 100.
        Assert.Equal(2001 + 750 + 100, hero.GetPower([0, 0.5f, 0]));
    }

    /// <summary>
    /// Items 10 and 11 have the same equipment type, so the second takes the place of the first.
    /// Level 15 is below the grade's cap of 30 and must show on the clone's item only.
    /// </summary>
    [Fact]
    public void A_second_weapon_replaces_the_first_and_a_clone_levels_its_own_copy()
    {
        var hero = new InfoHero();
        hero.AddEquipmentInfo(new InfoItem(1, 10, 1));
        hero.AddEquipmentInfo(new InfoItem(2, 11, 1));

        var clone = hero.Clone(armorLevel: 15);

        Assert.Equal([(11, 0)], hero.ListEquipment.Select(item => (item.Index, item.EquipmentLevel)));
        Assert.Equal([(11, 15)], clone.ListEquipment.Select(item => (item.Index, item.EquipmentLevel)));
    }

    /// <summary>
    /// Presets are one shared store, unlike the other values of a clone: the item sees what its
    /// copy set, and the earlier copy sees what the later one set.
    /// </summary>
    [Fact]
    public void An_item_and_its_copies_share_their_presets_whichever_of_them_joins_one()
    {
        var item = new InfoItem(1, 10, 1);
        var copy = item.Clone();
        copy.SetEquipmentPreset(3, 77);
        var later = item.Clone();
        later.SetEquipmentPreset(4, 88);

        Assert.Equal((77, 88), (item.GetEquipmentPreset(3), copy.GetEquipmentPreset(4)));
        Assert.True(later.IsEquipmentPresetUnique(3, 77));
    }

    /// <summary>
    /// Four tables are read twice with different keys, so a row remembered from the first read must
    /// not answer the second. The copy runs through the list backwards to meet the tables in
    /// another order, and the source is then read again to show that this did not disturb it.
    /// </summary>
    [Fact]
    public void A_record_reads_the_right_row_of_each_of_many_tables_and_its_copy_too()
    {
        (string Table, long Key1, long Key2, string Column, int Value)[] reads =
        [
            ("Item", 20, 0, "mst_item_category", 2),
            ("Character", 1, 0, "base_grade", 4),
            ("ItemEquipmentGrade", 1, 0, "max_enhance", 30),
            ("ItemEquipment", 11, 1, "mst_equip_type", 1),
            ("ItemEquipmentTranscend", 1, 2, "add_max_enhance", 5),
            ("BattlePetLevelUpStats", 1, 2, "batte_pet_amount", 3),
            ("Item", 10, 0, "mst_item_category", 9),
            ("BattlePetLevelUpStats", 1, 1, "batte_pet_amount", 2),
            ("ItemEquipmentGrade", 2, 0, "max_enhance", 40),
            ("Character", 2, 0, "base_grade", 5),
        ];
        var record = new InfoBase();

        Assert.All(reads, read => Assert.Equal(read.Value, Read(record, read)));
        var copy = record.Clone();
        Assert.All(reads.Reverse(), read => Assert.Equal(read.Value, Read(copy, read)));
        Assert.All(reads, read => Assert.Equal(read.Value, Read(record, read)));

        static int Read(InfoBase record, (string Table, long Key1, long Key2, string Column, int) read) =>
            record.GetDataIntValue(read.Table, read.Column, read.Key1, read.Key2);
    }

    /// <summary>
    /// The clones are made before Item is read, so the source can know the row only through a store
    /// of looked-up rows that they share. The two cases make the clones from a record with no
    /// earlier reads and from one with six.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void A_row_read_through_a_clone_or_its_clone_is_the_one_its_source_then_reads(int tablesReadBefore)
    {
        string[] tables =
        [
            "Character",
            "CharacterGrade",
            "ItemEquipment",
            "ItemEquipmentGrade",
            "BattlePetInfo",
            "BattlePetLevelUpStats",
        ];
        var record = new InfoBase();
        foreach (var table in tables.Take(tablesReadBefore))
            record.GetData(table, 1);
        var clone = record.Clone().Clone();

        var row = clone.GetData("Item", 20);
        // The new table says 5 for item 20. The record must still return the very row object found
        // before and its value 2, so replacing the tables does not refresh existing records.
        TestTables.Of("Item: k / id,mst_item_category / 20,5");

        Assert.Same(row, record.GetData("Item", 20));
        Assert.Equal(2, record.GetDataIntValue("Item", "mst_item_category", 20));
    }

    /// <summary>
    /// Grade 1 allows 30. Transcend 9 has no row of its own, so the row for step 2 applies and adds
    /// 5. Item 20 is no equipment and gets level 0, whatever is asked for.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 30)]
    [InlineData(10, 9, 35)]
    [InlineData(20, 9, 0)]
    public void An_item_level_is_capped_by_grade_and_transcend_step(int index, int transcend, int level) =>
        Assert.Equal(
            level,
            new InfoItem(index, 1) { EquipmentTranscend = transcend, EquipmentLevel = 50 }.EquipmentLevel
        );

    /// <summary>
    /// One copy has to remain: level 1 costs 2, so 2 copies are too few and 3 are enough. At level
    /// 2, the last one listed, even 9 copies do not help.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(1, 3, true)]
    [InlineData(2, 9, false)]
    public void A_pet_levels_up_on_spare_copies_until_its_last_level(int level, int copies, bool able) =>
        Assert.Equal(
            able,
            new InfoPet
            {
                Index = 5,
                Level = level,
                Count = copies,
            }.IsLevelUpAble
        );
}
