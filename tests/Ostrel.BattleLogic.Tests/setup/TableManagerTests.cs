/*
 * Checks how DataManager parses table text, reports broken files, caches skills and derives rune
 * values, and that a subclass can change its answers. A table's text holds a line of key marks, a
 * line of names and then the rows. TestTables writes it with " / " for line breaks, while the
 * tests on files and reloads pass the raw text.
 */
using Ostrel.BattleLogicRunner.Server;

namespace Ostrel.BattleLogic.Tests;

public sealed class TableManagerTests
{
    [Fact]
    public void A_marked_column_keys_the_part_of_its_place_and_rows_are_listed_in_key_order_as_in_the_game()
    {
        // Marks stand over columns 1 and 3, so Key2 stays 0. The key (2, 0, 1) occurs twice and
        // the later row wins, the full-width comma becomes a plain one, and 1e3 reads as 1000.
        var rows = TestTables
            .Of("T: k,,k, / a,note,b,n / 9,x，y,1,1e3 / 2,old,1,1 / 9,new,2, / 2,again,1,12.50 / ")
            .GetDynamicList("T")!;

        Assert.Equal(
            [(2, 0, 1, "again", 12.5), (9, 0, 1, "x,y", 1000), (9, 0, 2, "new", 0)],
            rows.Select(row =>
                ((int)row.Key1, (int)row.Key2, (int)row.Key3, row.GetStrValue("note"), row.GetValue("n"))
            )
        );
        // GetValue gives 0 for an empty cell, so only IsValue tells it from a real zero.
        Assert.False(rows[2].IsValue("n"));
    }

    /// <summary>
    /// The faulty row is the fourth line of the text but is reported as 3, because the count starts
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData("k", "**데이터 비어있음")]
    [InlineData(",\na,b", "**데이터에 키가 없음")]
    [InlineData("k,\na,b\n1,2\n1,2,3", "키의 개수와 값의 개수가 일치하지 않습니다.\n[LINE : 3]")]
    [InlineData("k,,\na,b,c\n1,2,3\n1,2", "키의 개수와 값의 개수가 일치하지 않습니다.\n[LINE : 3]")]
    public void A_broken_file_is_named_and_the_others_are_still_read(string text, string message)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(Path.Combine(folder.Path, "A.csv"), text);
        // The healthy file uses Windows line ends, which the parser has to accept too.
        File.WriteAllText(Path.Combine(folder.Path, "B.csv"), "k,\r\na,b\r\n1,2\r\n");
        List<string> log = [];
        GlobalInventory.SetLogCallback(log.Add);
        var tables = new DataManager();

        tables.ReadCsv(folder.Path);
        GlobalInventory.SetLogCallback(null);

        // Reading B must not wipe out the error kept for A.
        Assert.Equal(("A", message), (tables.ErrorTitle, tables.ErrorMessage));
        Assert.Contains($"A: {message}", log);
        Assert.Equal(2, tables.GetDynamicData("B", 1)!.GetIntValue("b"));
    }

    [Fact]
    public void Skills_are_built_once_and_again_after_their_table_is_reloaded()
    {
        var tables = TestTables.Sample();
        var before = tables.GetSkillList(501, 1);
        var normal = tables.GetSkillNormalData();
        Assert.Same(before, tables.GetSkillList(501, 1));

        // Reloading PetSkill alone discards both caches, the skill list and the normal data,
        // without a call to ParsePostProcess.
        tables.ParseProcess("PetSkill", "k,k,,\nmst_skill_id,number,motion,action_index\n501,2,Dance,50121");

        Assert.Equal("Dance", tables.GetSkillList(501, 1)[0].motion);
        Assert.NotSame(normal, tables.GetSkillNormalData());
    }

    [Fact]
    public void Rune_options_unlock_the_level_after_their_row()
    {
        // Options stand at levels 1 and 3 and count from the next level on. The count is therefore
        // 0, 0, 1, 1 for levels 0 to 3, and the two slots unlock at 2 and 4.
        var tables = TestTables.Of(
            "ItemRuneEnchant: k,k,k / id,grade,level,enchant_option / 1,1,0, / 1,1,1,1 / 1,1,2, / 1,1,3,1"
        );

        Assert.Equal(
            [0.0, 0, 1, 1],
            Enumerable.Range(0, 4).Select(level => tables.GetCustom("RuneOptionCount", 1, level))
        );
        Assert.Equal([2.0, 4], Enumerable.Range(1, 2).Select(slot => tables.GetCustom("RuneUnlockLevel", 1, slot)));
    }

    [Fact]
    public void A_host_that_serves_a_query_its_own_way_is_asked_by_the_battle_set_up()
    {
        var tables = new HostTables();
        foreach (var file in Directory.GetFiles(Repository.PathOf("sample/content/csv"), "*.csv"))
            Assert.True(tables.ParseProcess(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file)), file);
        tables.ParsePostProcess();
        // Read after the sample's files, so that map 99 exists, with character 202 in enemy place
        // 7.
        Assert.True(
            tables.ParseProcess(
                "Map",
                "k / id,map_type,enemy_level,enemy_grade,enemy_mst_character_id_7 / 99,2,1,3,202".Replace(" / ", "\n")
            )
        );
        // Static state and the SetUp argument hold the same object, so either route reaches the
        // override.
        GlobalInventory.DataManager = tables;

        var leader = SampleBattles.Of(1, 99).SetUp(tables).Hero(2, 7)!;

        Assert.Equal(HostTables.BossHealth, leader.StatRateHealth);
    }

    /// <summary>A host's table manager that decides one setting itself.</summary>
    sealed class HostTables : DataManager
    {
        public const float BossHealth = 3;

        /// <summary>
        /// Answers a single key and leaves the others to the tables.
        /// </summary>
        public override double GetSetting(string key) => key == "StageBossHP" ? BossHealth : base.GetSetting(key);
    }
}
