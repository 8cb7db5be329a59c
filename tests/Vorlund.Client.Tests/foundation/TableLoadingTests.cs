/*
 * Checks how table files become rows that DataMgr serves: which copy of a file is read, what a
 * broken one does, and what a reload keeps. The constructor writes a small packaged content
 * folder, and tests add downloads under data/csv to compete with it. Some tests load those files
 * with LoadAll, while others pass tables as one-line texts to Load. Two tests drive ParseBatch
 * directly with their own parse function, to watch the order and the stopping of its work.
 */
using System.Collections.Concurrent;

namespace Vorlund.Client.Tests;

public sealed class TableLoadingTests : IDisposable
{
    readonly TemporaryFolder folder = new();
    readonly TablesHost game;

    public TableLoadingTests()
    {
        // The list ends its lines with CRLF and the tables end theirs with LF, so a load has to
        // cope with both.
        folder.Write("content/csv/csv_list.txt", "csv/Hero.csv\r\ncsv/Item.csv\r\n");
        folder.Write("content/csv/Hero.csv", "k,\nid,name\n1,packaged\n2,second\n");
        folder.Write("content/csv/Item.csv", "k,\nid,price\n1,12.50\n");
        game = new(folder.PathOf("data"), folder.PathOf("content"));
    }

    /// <summary>
    /// The game goes first because it was given paths inside the folder that is deleted next.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void An_enciphered_download_wins_and_a_reload_keeps_the_row_objects()
    {
        var progress = new List<(int, int, float)>();
        Assert.True(game.LoadAll((file, files, share) => progress.Add((file, files, share))));
        var row = DataMgr.GetDynamicData("Hero", 1)!;
        // The first report comes after one of two files, hence 1, 2 and a share of 1/2.
        Assert.Equal((1, 2, 0.5f), progress[0]);
        Assert.Equal(2, DataMgr.GetDynamicList("Hero")!.Count);

        // The download has only row 1, so packaged row 2 must vanish while row 1 changes in place.
        folder.Write("data/csv/Hero.csv", VorUtil.AesEncrypt("k,\nid,name\n1,downloaded\n"));
        Assert.True(game.LoadAll());

        // Callers may hold a row across a reload: the same object has to stay in the list and show
        // the new values.
        Assert.Same(row, Assert.Single(DataMgr.GetDynamicList("Hero")!));
        Assert.Equal("downloaded", row.GetStrValue("name"));
        // Item has no download, so its packaged text 12.50 is still read, as the number 12.5.
        Assert.Equal(12.5, DataMgr.GetDynamicData("Item", 1)!.GetValue("price"));
    }

    [Theory]
    [InlineData(
        "k,\nid,name\n1,a\n2,b,c\n",
        "Hero.csv, line 4: 3 cells (\"2\", \"b\", \"c\") under a header of 2 columns (id, name). The tables have no "
            + "quoting, so a comma always ends a cell: write a comma in a text as \"，\", the full-width one, which reads "
            + "as a comma."
    )]
    [InlineData(",k\nid,name\n", "Hero.csv, line 1: the first column is not marked as a key.")]
    [InlineData("not a cipher text", "Hero.csv has no second line, which names the columns.")]
    public void A_broken_download_is_named_and_deleted_and_the_next_load_succeeds(string text, string message)
    {
        // The download lies in a subfolder and must still be taken for the Hero table.
        var download = folder.Write("data/csv/nested/Hero.csv", text);
        game.Log.Expect("The tables that the server sent cannot be read");

        Assert.False(game.LoadAll());
        Assert.Equal(("Hero", message), (DataMgr.Instance.ErrorTitle, DataMgr.Instance.ErrorMessage));
        Assert.False(File.Exists(download));

        // Nothing is repaired in between: the load succeeds because the broken download is gone
        // and the packaged table takes its place.
        Assert.True(game.LoadAll());
        Assert.Equal("packaged", DataMgr.GetDynamicData("Hero", 1)!.GetStrValue("name"));
    }

    [Fact]
    public void A_download_held_open_by_another_program_gives_way_to_the_packaged_table()
    {
        var download = folder.Write("data/csv/Hero.csv", VorUtil.AesEncrypt("k,\nid,name\n1,downloaded\n"));

        // FileShare.None makes any other open fail while this stream lives, so the load has to
        // finish inside the using statement.
        using (new FileStream(download, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.True(game.LoadAll());

        Assert.Equal("packaged", DataMgr.GetDynamicData("Hero", 1)!.GetStrValue("name"));
    }

    [Fact]
    public void A_load_queued_behind_another_reads_as_unloaded_for_all_of_its_parse()
    {
        // AddLoadData only hands over the text and LoadData starts the work. Both loads are
        // requested before the game runs again, so the second waits behind the first.
        DataMgr.Instance.AddLoadData("Hero", "k,\nid,name\n1,first\n");
        var (first, second) = (new List<bool>(), new List<bool>());
        DataMgr.Instance.LoadData(complete: first.Add);
        DataMgr.Instance.AddLoadData("Hero", "k,\nid,name\n1,second\n");
        DataMgr.Instance.LoadData(complete: second.Add);

        var loadedWhileParsing = 0;
        game.Until(() =>
        {
            // Counts the frames in the gap between the two completions where a load is under way
            // but the tables read as loaded. A script that looked then could see half-replaced
            // rows, so the count must stay 0.
            if (first.Count > 0 && DataMgr.Instance.Loading && DataMgr.Instance.Loaded)
                loadedWhileParsing++;
            return second.Count > 0;
        });

        Assert.Equal((true, true, 0), (first.Single(), second.Single(), loadedWhileParsing));
        Assert.True(DataMgr.Instance.Loaded);
    }

    [Fact]
    public void Loading_nothing_fails_at_once_and_changes_nothing()
    {
        // A full load comes first so that Loaded is true beforehand; the empty load must fail
        // without clearing it.
        game.LoadAll();
        game.Log.Expect("_loadListInfo.Count == 0");

        Assert.False(game.Load());
        Assert.True(DataMgr.Instance.Loaded);
    }

    /// <summary>
    /// Both files feed the table CharacterSkill. It starts with 1, 2 from one and 5, 6 from the
    /// other. Reloading the first with row 1 drops only 2, leaving 1, 5, 6; reloading the second
    /// with row 6 drops only 5, leaving 1, 6.
    /// </summary>
    [Fact]
    public void Files_that_share_a_table_each_keep_and_lose_their_own_rows()
    {
        static long[] Skills() => [.. DataMgr.Rows("CharacterSkill").Select(row => row.Key1)];
        // In this notation " / " separates the lines of a table, and the name before the colon is
        // the file's.
        game.Load("CharacterSkill: k, / id,v / 1,a / 2,a", "PetSkill: k, / id,v / 5,p / 6,p");

        game.Load("CharacterSkill: k, / id,v / 1,b");
        Assert.Equal([1, 5, 6], Skills());

        game.Load("PetSkill: k, / id,v / 6,q");
        Assert.Equal([1, 6], Skills());
    }

    [Fact]
    public async Task Files_of_one_table_take_turns_in_name_order()
    {
        var parsed = new ConcurrentQueue<string>();
        var running = 0;
        var overlapped = false;
        // Passes for a parser and records who ran. The counter rises above 1 only if two calls are
        // inside at once, and the sleep makes such an overlap long enough to be seen.
        bool Parse(string name, string text)
        {
            overlapped |= Interlocked.Increment(ref running) > 1;
            Thread.Sleep(20);
            parsed.Enqueue(name);
            Interlocked.Decrement(ref running);
            return true;
        }

        // Given out of order on purpose, so the sorted result cannot come from the order of the
        // dictionary.
        string[] names = ["PetSkill", "CharacterSkill", "EtcSkill"];
        var batch = new ParseBatch(names.ToDictionary(name => name, _ => ""), Parse, new());
        // The time limit turns a batch that never ends into a failed test instead of a hung run.
        await batch.Start().WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);

        Assert.Equal(["CharacterSkill", "EtcSkill", "PetSkill"], parsed);
        Assert.False(overlapped);
    }

    [Fact]
    public async Task A_failed_file_stops_the_files_not_yet_begun_and_the_batch_ends_after_those_running()
    {
        using var stop = new CancellationTokenSource();
        using var begun = new ManualResetEventSlim();
        var parsed = new ConcurrentQueue<string>();
        bool Parse(string name, string text)
        {
            // The first mission file is still running when the broken one fails, and the second has not begun.
            if (name == "ActivityMissionList_A")
            {
                // Broken waits for this signal, so it cannot fail before the first mission file is
                // running.
                begun.Set();
                // Holds the file open until the batch cancels the token because of the failure.
                // The second mission file shares its table and must take its turn afterwards, when
                // the stop is already in force.
                stop.Token.WaitHandle.WaitOne(TimeSpan.FromSeconds(30));
            }
            else
                begun.Wait(TimeSpan.FromSeconds(30));
            parsed.Enqueue(name);
            return name != "Broken";
        }

        string[] names = ["ActivityMissionList_A", "ActivityMissionList_B", "Broken"];
        var batch = new ParseBatch(names.ToDictionary(name => name, _ => ""), Parse, stop);
        await batch.Start().WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);

        // Sorted because the finishing order is not the point. The second mission file is absent,
        // and Finished is 1: the file that was running counts, the broken one does not.
        Assert.Equal(["ActivityMissionList_A", "Broken"], parsed.Order(StringComparer.Ordinal));
        Assert.Equal((true, 1), (batch.Failed, batch.Finished));
    }

    /// <summary>
    /// One load fills two further tables keyed by activity. Activity 70 has rows 1 and 2, so
    /// ActivityMissionList2 lists both while ActivityMissionList3 holds a single one, the later,
    /// with id 2. The reload drops activity 80 from both.
    /// </summary>
    [Fact]
    public void Activity_rows_are_listed_again_by_activity_and_follow_a_reload()
    {
        game.Load("ActivityMissionList_A: k, / id,activityId / 1,70 / 2,70 / 3,80");
        Assert.Equal(2, DataMgr.GetDynamicList("ActivityMissionList2", 70)!.Count);
        Assert.Equal(2, DataMgr.GetDynamicData("ActivityMissionList3", 70)!.GetIntValue("id"));

        game.Load("ActivityMissionList_A: k, / id,activityId / 1,70");
        Assert.Single(DataMgr.GetDynamicList("ActivityMissionList2")!);
        Assert.Null(DataMgr.GetDynamicData("ActivityMissionList3", 80));
    }

    [Fact]
    public void Keys_follow_their_columns_and_queries_follow_the_keys()
    {
        // Gap marks its first and third columns, so the unmarked middle leaves key 2 at 0 and the
        // row is found under 1, 0, 3. The rows of Run are written out of key order to show that
        // queries sort them.
        game.Load("Gap: k,,k / a,b,c / 1,2,3", "Run: k,k, / a,b,v / 4,1,x / 3,4,NaN / 3,1,1e3 / 3,2,");

        Assert.NotNull(DataMgr.GetDynamicData("Gap", 1, 0, 3));
        Assert.Equal([1, 2, 4], DataMgr.GetDynamicList("Run", 3)!.Select(row => row.Key2));
        Assert.Equal("NaN", DataMgr.GetDynamicLastData("Run", 3)!.GetStrValue("v", not_found_num: true));
        // A first key of 0 does not narrow the query, nor does the 7 behind it: the answer is the
        // lowest row, 3, 1, whose 1e3 reads as 1000.
        Assert.Equal(1000, DataMgr.GetDynamicFirstData("Run", 0, 7)!.GetValue("v"));
        Assert.Equal(2, DataMgr.GetDynamicDataSize("Run", 3));
        Assert.Null(DataMgr.GetDynamicList("Absent"));
    }

    [Fact]
    public void Every_load_completes_the_settings_that_the_tables_leave_out_and_keeps_those_they_give()
    {
        // This load has no GlobalSetting table at all, so the three values below are the defaults
        // filled in afterwards.
        game.Load("LanguageMenu: k, / id,mst_lang_key,en / 1,menu_home,Home");
        Assert.Equal(
            (259200, 1.3, 50),
            (
                DataMgr.GetSetting("MaxRewardTime"),
                DataMgr.GetSetting("StageBossHP"),
                DataMgr.GetSetting("HeroMaxSynthesis")
            )
        );

        game.Load(
            "GlobalSetting: k, / id,global_setting_key,global_setting_value / 1,StageBossHP,2 / 2,MaxRewardTime,60"
        );
        Assert.Equal((60, 2), (DataMgr.GetSetting("MaxRewardTime"), DataMgr.GetSetting("StageBossHP")));
    }

    [Fact]
    public void Boss_levels_follow_a_table_update()
    {
        game.Load("GuildBossInfo: k,k, / type,level,enemy_hp / 1,1,100 / 1,2,150 / 1,3,200");
        // Damage that reaches a level's enemy_hp moves on: 99 stays at level 1, 100 reaches level
        // 2, and 1000 stops at 3, the last level.
        Assert.Equal([1, 2, 3], new long[] { 99, 100, 1000 }.Select(damage => DataMgr.GetGuildBossLevel(1, damage)));

        game.Load("GuildBossInfo: k,k, / type,level,enemy_hp / 1,1,500 / 1,2,500");
        // Against the new 500, damage 100 is level 1 again; bounds remembered from the old table
        // would still give 2.
        Assert.Equal(1, DataMgr.GetGuildBossLevel(1, 100));
    }

    [Fact]
    public void Downloads_of_unknown_age_or_older_than_the_game_are_deleted()
    {
        var download = folder.Write("data/csv/Hero.csv", "x");
        DataMgr.SetPersistentVersion(20000);
        DataMgr.LocalVersionCheck();
        // 20000 is newer than the game's own 14688, so the version and the download both stay.
        Assert.Equal((20000, true), (DataMgr.GetVersion(), File.Exists(download)));

        DataMgr.SetPersistentVersion(3);
        DataMgr.LocalVersionCheck();
        Assert.Equal((14688, false), (DataMgr.GetVersion(), File.Exists(download)));

        folder.Write("data/csv/Hero.csv", "x");
        folder.Write("data/csv/version", "garbage");
        // Reading the version is enough to delete the downloads when it is no number; no separate
        // check is called here.
        Assert.Equal((0, false), (DataMgr.GetPersistentVersion(), File.Exists(download)));
    }

    [Fact]
    public void Downloads_whose_version_cannot_be_read_give_way_to_the_packaged_tables()
    {
        var download = folder.Write("data/csv/Hero.csv", "x");
        DataMgr.SetPersistentVersion(20000);
        // A locked version file counts like an unreadable one: version 0, and the downloads go.
        using (new FileStream(folder.PathOf("data/csv/version"), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Equal((0, false), (DataMgr.GetPersistentVersion(), File.Exists(download)));
    }
}
