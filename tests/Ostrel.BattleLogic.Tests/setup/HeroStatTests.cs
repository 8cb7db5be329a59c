/*
 * Checks how a hero's stats, skill key, items and stat log come out of the tables and the player's
 * profile. The constructor joins a Lua2Native to the small tables below and to an empty profile; a
 * test then creates a hero, fills in the profile or equipment, calls RefreshInfoHeroData and reads
 * the stats. Equipment and talents have to be in place before the refresh, as that is when they
 * are counted. The rune test uses whole sample battles instead, because it needs heroes in their
 * places on a board.
 */
namespace Ostrel.BattleLogic.Tests;

public sealed class HeroStatTests
{
    /// <summary>
    /// Several rows are decoys: the 9s in the grade 4 row and in the second level of talent track 1
    /// would show up in a result at once if the wrong row were read.
    /// </summary>
    static readonly string[] Tables =
    [
        "Character: k / id,character_type,base_grade,character_attr,stat_atk,stat_def,stat_hp,stat_spd / 1,1,3,1,1000,100,400,10 / 2,2,3,1,1,1,1,1",
        "CharacterLevelUp: k / level,add_stat_atk,add_stat_hp / 1,1.3, / 2,2,2",
        "CharacterGrade: , / seq,grade,max_level,add_rate_atk,add_rate_hp / 1,3,20,1.5,0.5 / 2,4,40,9,9",
        "GlobalSetting: k / global_setting_key,global_setting_value / CharacterGrade3UpgradeMax,4",
        "SkillUnlock2: k,k / grade,type,skill_level1,skill_level2,skill_level3,skill_grade3 / 3,0,1,2,99,4 / 3,2,1,2,,",
        "Item: k / id,mst_item_category / 10,9 / 11,9",
        "ItemEquipment: k,k / id,grade,mst_equip_type,equipment_stat_1_type,equipment_stat_1_value,equipment_stat_2_type,equipment_stat_2_value / 10,1,1,51,0.25,15,100 / 11,1,2,51,0.25,16,7",
        "Talent: k,k / track,level,stat_id,stat_value / 1,1,51,0.5 / 1,2,51,9 / 2,1,44,0.5 / 3,1,51,-0.00001",
    ];

    /// <summary>
    /// The test framework creates the class anew for each test case, so what a test writes into
    /// this profile does not reach the next one.
    /// </summary>
    readonly UserProfile user = new();
    readonly Lua2Native setup;

    public HeroStatTests()
    {
        var tables = TestTables.Of(Tables);
        setup = new Lua2Native(new UserDataManager(new() { userData = user }, tables), tables, new BattleLogic());
    }

    /// <summary>
    /// As a float, 1.3 is slightly less than 1.3, so 1000 times it is about 1299.99995, which
    /// floors to 1299. Reading the factor as a double would give 1300. The blank health factor of
    /// level 1 leaves 400 as it is.
    /// </summary>
    [Fact]
    public void Factors_are_read_in_single_precision_and_the_result_is_floored()
    {
        var hero = setup.CreateInfoHero(1, 3, 1, 0)!;

        setup.RefreshInfoHeroData(1, hero);

        Assert.Equal(
            [1299, 100, 400, 0.5, 1, 0.5],
            ((int[])[1, 2, 3, 6, 42, 45]).Select(stat => hero.GetBaseStat(stat))
        );
        Assert.Equal("Attack", Assert.Single(hero.ListNewSkill).motion);
    }

    /// <summary>
    /// The two items add up to 1 + 0.25 + 0.25 = 1.5, and the talent multiplies that by another
    /// 1.5. The item's flat 100 joins before both, so attack is (3000 + 100) * 2.25 = 6975. The
    /// factor 1.5 comes from the grade 3 row although the hero has grade 4, and the 0.5 for health
    /// in that row does not shrink the 800.
    /// </summary>
    [Fact]
    public void Bonuses_add_up_within_a_source_and_compound_across_sources()
    {
        var hero = setup.CreateInfoHero(1, 4, 2, 0)!;
        hero.ListEquipment.AddRange(new InfoItem(10, 1), new InfoItem(11, 1));
        user.UD_user_talent = new() { minor_talent_current_level = 1, major_light_talent_current_level = 1 };

        setup.RefreshInfoHeroData(1, hero);

        Assert.Equal((1000 * 2 * 1.5 + 100) * 1.5 * 1.5, hero.GetBaseStat(EStat.Attack));
        Assert.Equal(400 * 2, hero.GetBaseStat(EStat.Health));
        Assert.Equal(1, hero.GetBaseStat(EStat.Energy_AddRate));
    }

    /// <summary>
    /// The talent's -0.00001 rounds to zero in four decimals and has to appear without a minus
    /// sign. The level line shows 1300.0000 because it is rounded for display, while the result is
    /// floored to 1299.
    /// </summary>
    [Fact]
    public void The_logged_stat_and_its_rates_write_their_working_in_the_log_s_number_form()
    {
        var hero = setup.CreateInfoHero(1, 3, 1, 0)!;
        user.UD_user_talent = new() { major_dark_talent_current_level = 1 };
        (setup.LogView_Enable, setup.LogView_Stat) = (true, (int)EStat.Attack);
        List<string> log = [];
        GlobalInventory.SetLogCallback(log.Add);

        setup.RefreshInfoHeroData(1, hero);
        // The callback is static, so it is taken away again; otherwise later refreshes would go on
        // writing into this list.
        GlobalInventory.SetLogCallback(null);

        Assert.Contains("[Stat calculate] [Content Talent] AttackRate : 0.0000 (total : 0.0000)", log);
        Assert.Contains("[Stat calculate] [Attack] Level : 1300.0000 (x1.3)", log);
        Assert.Contains("[Stat calculate] <b>[Attack] Result : 1299.0000</b>", log);
        Assert.DoesNotContain(log, line => line.Contains("[Defend]") || line.Contains("DefendRate"));
        Assert.Equal("[Stat calculate] [Content End]=======", log[^1]);
    }

    /// <summary>
    /// The units digit follows the type 0 row of SkillUnlock2 and the hundreds digit the type 2
    /// row. At level 2 both reach 2, giving 202; grade 4 meets skill_grade3 and lifts the units to
    /// 3, giving 203, though level 99 is far off. The hero of character_type 2 gets nines
    /// throughout.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1, 101)]
    [InlineData(1, 3, 2, 202)]
    [InlineData(1, 4, 2, 203)]
    [InlineData(2, 3, 1, 99_999_999_999)]
    public void A_skill_key_spells_the_unlocked_levels(int index, int grade, int level, long key) =>
        Assert.Equal(key, setup.GetHeroSkillKey(setup.CreateInfoHero(index, grade, level, 0)!));

    // At level 1 the artifact's passive is the very skill that the rune's option brings.
    [Theory]
    [InlineData(1, 1.25)]
    [InlineData(2, 1.5)]
    public void Runes_artifacts_and_talents_bring_their_skills_once(int artifactLevel, double artifactRatio)
    {
        // The seventh value of an item row is its wearer, so the rune goes to hero 1 and the
        // artifact to hero 2, who stands in place 3.
        var input = SampleBattles.Read("stage");
        input.userData!.UD_user_talent = new() { major_dark_talent_current_level = 2 };
        input.userData.UD_item_list = new()
        {
            select =
            [
                new() { items = [5, 1, 8101, 1, 0, 2, 1, 0, 2, 0] },
                new() { items = [6, 1, 7101, 1, 0, 0, 2, 0, artifactLevel, 0] },
            ],
            option = [new() { items = [5, 2, 1, 1, 2] }],
        };

        var tables = TestTables.Sample();
        var cachedGroup = tables.GetSkillList(903, 1)[0].group;
        var board = input.SetUp(tables);
        board.ResetSimulatorData(1, 1);

        Assert.Equal(0.14, board.Hero(1, 1)!.GetBaseStat(EStat.CriticalPer), 6);
        Assert.Equal((903, 102, artifactLevel), SourceOfLast(board.Hero(1, 3)!));
        Assert.Equal((903, 101, 1), SourceOfLast(board.Hero(1, 1)!));
        // The heroes' entries carry the groups 101 and 102, while the tables' own skill 903 must
        // keep its group. Writing the group into the cached record would change the skill for
        // whoever asks the tables next.
        Assert.Equal(cachedGroup, tables.GetSkillList(903, 1)[0].group);
        Assert.Equal(720 + 60 * artifactRatio, board.Hero(1, 3)!.GetBaseStat(EStat.Health));
        Assert.Equal([901], board.battleLogic.GetNeutralPassiveHero(1).Info!.ListNewSkill.Select(skill => skill.index));
    }

    static (int Index, int Group, int Level) SourceOfLast(InfoHero hero) =>
        (hero.ListNewSkill[^1].index, hero.ListNewSkill[^1].group, hero.ListNewSkill[^1].level);

    [Fact]
    public void An_item_survives_its_rows()
    {
        // Item 8101 is not among this class's own rows, so the sample tables are loaded first.
        TestTables.Sample();
        // Blanks around a number are ignored and text that is no number counts as 0. The values
        // come back padded with zeros to 13.
        string[] row = ["9", " 77 ", "8101", "1", "x", "2", "5", "0", "1", "0"];

        var item = setup.CreateInfoItem(row);
        setup.SetInfoItem(item, row);
        setup.SetInfoItemOption(item, [9, 3, 101, 5, 202]);

        Assert.Equal([9, 77, 8101, 1, 0, 2, 5, 0, 1, 0, 0, 0, 0], setup.ValuesInfoItem(item, 77));
        Assert.Equal([9, 3, 101, 5, 202], setup.ValuesInfoItemOption(item));
        Assert.Equal(202, item.GetEquipmentRuneOptionIndex(2));
    }

    /// <summary>
    /// A logged stat brings its rate, 50 above it, such as 51 for 1 and 54 for 4, and attack brings
    /// a few more. The -1 is shown whenever logging is on; with logging off nothing is shown, not
    /// even the stat itself.
    /// </summary>
    [Theory]
    [InlineData(true, 1, "-1 1 15 16 51 55 56")]
    [InlineData(true, 2, "-1 2 52")]
    [InlineData(true, 4, "-1 4 54")]
    [InlineData(true, 42, "-1 42")]
    [InlineData(false, 1, "")]
    public void The_logged_stat_brings_the_stats_that_feed_it(bool enabled, int logged, string expected)
    {
        (setup.LogView_Enable, setup.LogView_Stat) = (enabled, logged);

        var shown = Enumerable.Range(-1, 60).Where(setup.IsLogView);

        Assert.Equal(expected, string.Join(' ', shown));
    }
}
