/*
 * Checks how BattleLogic reads the log of a finished battle, given as JSON or as the compressed
 * and enciphered text of a server, and what its getters answer afterwards. Several tests read the
 * Boss sample, through ReadBack or an Arena's battle, after changing a piece of it or before
 * feeding in a second log. Damaged input is expected to end in zeros or a false return, not in an
 * exception. The last test asks the same of saved marking text.
 */
using System.Text.Json;

namespace Ostrel.BattleLogic.Tests;

public class StoredLogTests
{
    /// <summary>
    /// Rows are found by their first two numbers, and fields count from 0: in "1,1,77,5" field 2 is
    /// 77. The three result rows have 15 fields each, so 14 is their last field number.
    /// </summary>
    const string Boss = """
        {
          "common_info": { "usid": 9000000000, "BattleType": 3, "BattleWave": 2, "BattleValue1": 4, "BattleValue2": 5, "BattleValue3": 6 },
          "first_unit_info": ["1,1,77,5", "2,1,88"],
          "first_pet_info": ["1,1001,501,3,100,40,0.5,0,0"],
          "battle_data": [{}, {}, {}],
          "battle_result": {
            "result": 2,
            "result_unit_info": [
              "1,1,0,100,100,0,0,0,0,700,0,0,0,1,0",
              "2,1,0,900,0,0,0,0,0,0,500,0,7,0,1",
              "2,2,3,900,40,0,0,0,0,0,200,x,9,0,0"
            ]
          }
        }
        """;

    /// <summary>
    /// The type has to be set here because the same log gives another level and damage under
    /// another battle type.
    /// </summary>
    static BattleLogic ReadBack(string json, EBattleType type = EBattleType.Chapter)
    {
        var battle = new BattleLogic { Setting_BattleType = (int)type };
        battle.Init(8, "");
        battle.SetLogResultData(json);
        return battle;
    }

    /// <summary>
    /// Damage adds field 10 of the two enemy rows, 500 + 200 = 700; for the special boss, field 12
    /// of both rows, 7 and 9, comes off. Health adds their field 4, 0 + 40.
    /// </summary>
    [Theory]
    [InlineData(EBattleType.Chapter, 4, 700)]
    [InlineData(EBattleType.Event_SpecialBossAttack, 3, 700 - 7 - 9)]
    public void The_result_is_read_from_the_enemy_rows(EBattleType type, long level, long damage)
    {
        var battle = ReadBack(Boss, type);

        Assert.Equal((2, 3), (battle.LogResultCode, battle.LogResultRound));
        Assert.Equal(
            (level, damage, 40L),
            (battle.GetResultLevel(), battle.GetResultDamage(), battle.GetResultHealth())
        );
        // Field 11 of this row is the letter x, which reads as 0 instead of failing.
        Assert.Equal(0, battle.GetLogResultValueData(2, 2, 11));
        // No row has slot 5, and a missing row also reads as 0.
        Assert.Equal(0, battle.GetLogResultValueData(2, 5, 4));
        Assert.Equal((77L, 0L), (battle.GetLogResultHeroData(1, 1, 2), battle.GetLogResultHeroData(2, 1, 15)));
        Assert.Equal(40, battle.GetLogResultPetData(1, 1001, 5));
        Assert.Equal(
            (9000000000, 3, 2, 6),
            (battle.LogResultUsid, battle.LogResultBattleType, battle.LogResultBattleWave, battle.LogResultBattleValue3)
        );
    }

    /// <summary>
    /// The cut row has three fields. Row 2,1 before it is kept, while the cut row itself, the hero
    /// rows and the common section stay unread, so the result section must be read ahead of those
    /// two. The round is still 3 although the row holding a 3 was dropped, which matches the three
    /// entries of battle_data.
    /// </summary>
    [Fact]
    public void A_short_result_row_ends_the_reading_and_keeps_what_came_before()
    {
        var battle = ReadBack(Boss.Replace("\"2,2,3,900,40,0,0,0,0,0,200,x,9,0,0\"", "\"2,2,3\""));

        Assert.Equal((2, 3), (battle.LogResultCode, battle.LogResultRound));
        Assert.Equal(500, battle.GetLogResultValueData(2, 1, 10));
        Assert.Equal((0L, 0L), (battle.GetLogResultValueData(2, 2, 2), battle.GetLogResultHeroData(1, 1, 2)));
        Assert.Equal(0, battle.LogResultUsid);
    }

    /// <summary>
    /// The result code was 2 after reading Boss, so the 0 shows that storing another log also
    /// discards results already read.
    /// </summary>
    [Fact]
    public void A_stored_log_of_no_characters_is_no_log_and_reads_as_empty_text()
    {
        var battle = new Arena().Battle;
        battle.SetLogResultData(Boss);

        battle.SetLogData("", is_compress: true);

        Assert.Equal((false, "", 0), (battle.IsLogData(), battle.GetLogData(), battle.LogResultCode));
    }

    /// <summary>
    /// A lone surrogate has no valid UTF-8 form, so the text fails at encoding, before its JSON is
    /// looked at. The earlier results, code 2 and damage 700, must be gone too.
    /// </summary>
    [Fact]
    public void A_text_with_half_a_character_reads_as_no_results_and_is_no_battle_log()
    {
        var battle = ReadBack(Boss);

        battle.SetLogResultData("{\"battle_result\": \"\ud800\"}");

        Assert.Equal((0, 0L), (battle.LogResultCode, battle.GetLogResultValueData(1, 1, 9)));
        Assert.False(BattleLogic.IsBattleLog("\ud800"));
    }

    /// <summary>
    /// 15 is the first number past a result row's end, and -1 lies before its start. Both the write
    /// and the reads must pass quietly.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(15)]
    [InlineData(16)]
    public void A_field_number_outside_its_row_reads_as_0_and_takes_no_value(int field)
    {
        var battle = ReadBack(Boss);

        battle.SetLogResultValueData(1, 1, field, 5);

        Assert.Equal(
            (0L, 0L, 0L),
            (
                battle.GetLogResultValueData(1, 1, field),
                battle.GetLogResultHeroData(1, 1, field),
                battle.GetLogResultPetData(1, 1001, field)
            )
        );
        // The refused write must not have landed in a neighbouring field of the same row.
        Assert.Equal(700, battle.GetLogResultValueData(1, 1, 9));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a log")]
    [InlineData("eNoDAA==")]
    public void A_log_from_the_server_that_cannot_be_read_is_refused(string log)
    {
        TestTables.Of();
        var battle = new BattleLogic();

        Assert.False(battle.SetLogDataByServer(log));
        Assert.False(battle.IsLogData());
    }

    /// <summary>
    /// These texts pass deciphering and unpacking, so the refusal has to come from the check of the
    /// JSON itself. In the last case a result is present, but battle_data is a number instead of a
    /// list.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("not json")]
    [InlineData("""{"battle_result":{"result":1},"battle_data":7}""")]
    public void A_log_from_the_server_that_deciphers_but_is_no_battle_log_is_refused(string json)
    {
        TestTables.Of();
        VorUtil.Configure(TestTables.Key, TestTables.Vector);
        var battle = new BattleLogic();

        // Compression comes first and encryption second; a reader has to undo them in the opposite
        // order.
        Assert.False(battle.SetLogDataByServer(VorUtil.AesEncrypt(VorUtil.ZipCompress(json))));
        Assert.False(battle.IsLogData());
        Assert.True(BattleLogic.IsBattleLog(Boss));
    }

    /// <summary>
    /// The values exceed 32 bits on purpose: 4294967296 is 2 to the 32nd, so cutting it to an int
    /// would give 0. A missing or null common section gives zeros but does not cost the log its
    /// result code and round.
    /// </summary>
    [Theory]
    [InlineData(
        "'common_info': { 'usid': 7, 'BattleType': 3, 'BattleWave': 1, 'BattleValue1': 9000000001, 'BattleValue2': -9000000002, 'BattleValue3': 4294967296 },",
        9000000001,
        -9000000002,
        4294967296
    )]
    [InlineData("'common_info': { 'BattleType': 3 },", 0, 0, 0)]
    [InlineData("'common_info': null,", 0, 0, 0)]
    [InlineData("", 0, 0, 0)]
    public void A_log_from_the_server_is_taken_with_64_bit_battle_values_or_without_the_common_section(
        string common,
        long value1,
        long value2,
        long value3
    )
    {
        TestTables.Of();
        VorUtil.Configure(TestTables.Key, TestTables.Vector);
        var battle = new Arena().Battle;
        var json = Boss.Replace(Boss.Split('\n')[1], common.Replace('\'', '"'));

        Assert.True(battle.SetLogDataByServer(VorUtil.AesEncrypt(VorUtil.ZipCompress(json))));
        Assert.Equal(json, battle.GetLogData());
        Assert.Equal(
            (2, 3, value1, value2, value3),
            (
                battle.LogResultCode,
                battle.LogResultRound,
                battle.LogResultBattleValue1,
                battle.LogResultBattleValue2,
                battle.LogResultBattleValue3
            )
        );
    }

    /// <summary>
    /// Zeros fill up a group of four once its second field is there: 9,3 becomes 9,3,0,0. A lone 9
    /// starts no group and is dropped, and the unreadable x counts as 0 without shifting its
    /// neighbours.
    /// </summary>
    [Theory]
    [InlineData("5,-1,7,2,9,3", "5,-1,7,2,9,3,0,0")]
    [InlineData("5,-1,7,2,9,3,4", "5,-1,7,2,9,3,4,0")]
    [InlineData("5,x,7,2,9", "5,0,7,2")]
    public void A_saved_marking_text_cut_short_reads_its_missing_fields_as_0(string saved, string read)
    {
        var table = new MarkingTable();
        // Serializing adds the quotes that make the saved text a JSON string element, the form
        // SetMarkingData receives.
        using var text = JsonDocument.Parse(JsonSerializer.Serialize(saved));

        BattleLogic.SetMarkingData(text.RootElement, table);

        Assert.Equal(read, new BattleLogic().CreateMakingData(table));
    }
}
