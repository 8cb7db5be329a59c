/*
 * Plays battles whose logs come from a server: a test selects a battle on a TransportHost, scripts
 * the reply for a path, starts the battle and compares the request sent and the state kept with
 * what it expects. Played builds the reply, Start scripts it and waits for the outcome, and
 * StoredLog reads back one wave's log. Results are read partly from the player in the host and
 * partly from the BattleLogCreator singleton, so a battle has to be selected before it is started.
 * The guild tests go round Start and call the save, the reply parser or the request builders
 * directly.
 */
using Google.Protobuf;
using static Vorlund.Client.Tests.Decks;

namespace Vorlund.Client.Tests;

public sealed class ServerBattleTests : IDisposable
{
    const string Play = GameConfig.URL_Battle_Play;

    readonly TransportHost game = new(loadTables: false);

    /// <summary>
    /// xUnit constructs the class anew for each test, so every test begins with loaded tables, and
    /// a failed load stops it here rather than in a later assertion.
    /// </summary>
    public ServerBattleTests() => Assert.True(game.LoadAll());

    static BattleLogCreator Driver => BattleLogCreator.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_battle_sends_the_deck_and_keeps_the_log_the_id_and_the_token()
    {
        game.SelectBattle(EBattleType.Chapter, 3, heroes: 2);
        var log = LogWithSeed(1);

        Assert.True(Start(Played(log), parameter: 3));

        var sent = Assert.Single(game.Received(Play)).BattlePlay;
        // The start parameter 3 does not turn up as MstBuffId on this path, which stays 0; the
        // rift test passes the same 3 with SelectBuffPath and gets it there.
        Assert.Equal((1, 3, 1, 0), (sent.Type, sent.Value1, sent.TryCount, sent.MstBuffId));
        // A wave has eight places, and empty ones are sent as 0 so that the index still tells the
        // position.
        Assert.Equal([1, 2, 0, 0, 0, 0, 0, 0], sent.HeroUnique);
        Assert.Empty(Assert.Single(sent.PetDeckList).PetPositionInfoList);
        Assert.Equal(("77", "secret"), (Driver.GetBattleLogId(), game.Player.GetBattleWaveBattleToken(1)));
        // There is a log for wave 1 alone, so asking for wave 2 has to leave that one loaded.
        Driver.SelectMultipleBattleLog(2);
        Assert.Equal(NetworkBattleLogic.DecryptLog(log), Driver.battleLogic.GetLogData());
        // The record keeps the text as the server sent it, still encrypted, while battleLogic
        // holds the decrypted form.
        Assert.Equal(log, StoredLog(1));
    }

    [Fact]
    public void The_advanced_arena_sends_all_waves_in_one_item_and_gets_a_log_for_each()
    {
        game.SelectBattle(EBattleType.ArenaAdvancedAttack, -1, heroes: 1, waves: 3);
        // Hero 9 goes to the last place of the last wave, so the flattened list shows both its
        // length and its order.
        game.Player.SetDeckUnique(game.Player.SelectBattleType, 3, 8, game.GiveHero(9, 109).Unique);
        string[] logs = [LogWithSeed(1), LogWithSeed(2), LogWithSeed(3)];

        Assert.True(Start(Played(logs)));

        var sent = Assert.Single(game.Received(Play)).BattlePlay;
        // Three waves of eight places make 24 numbers: hero 1 at index 0, 22 empty places, and
        // hero 9 at index 23.
        Assert.Equal([1, .. new long[22], 9], Assert.Single(sent.HeroDeck).HeroUnique);
        Assert.Equal((0, 3), (sent.HeroUnique.Count, sent.PetDeckList.Count));
        Assert.Equal(logs, Enumerable.Range(1, 3).Select(StoredLog));
        // The reply carries one token for the whole battle, and it is filed under wave 1.
        Assert.Null(game.Player.GetBattleWaveBattleToken(2));
        Assert.Equal(NetworkBattleLogic.DecryptLog(logs[0]), Driver.battleLogic.GetLogData());
        Driver.SelectMultipleBattleLog(3);
        Assert.Equal(NetworkBattleLogic.DecryptLog(logs[2]), Driver.battleLogic.GetLogData());
    }

    [Fact]
    public void A_rift_card_is_sent_and_the_new_hand_is_stored()
    {
        game.SelectBattle(EBattleType.Dungeon_Dimension, 1);
        // Played without logs still carries a battle result, so the start succeeds although there
        // is nothing to replay.
        var reply = Played();
        reply.BattleBuffInfo = new() { BuffList = { [2] = 40 }, UserBuffCost = 6 };

        Assert.True(Start(reply, NetworkBattleLogic.SelectBuffPath, parameter: 3));

        var rift = game.Player.Record("UD_dimensional_rift_info");
        Assert.Equal(3, Assert.Single(game.Received(NetworkBattleLogic.SelectBuffPath)).BattlePlay.MstBuffId);
        // The map entry with key 2 is flattened into a field of its own, BuffList_2.
        Assert.Equal((40, 6), (rift.GetIntValue("BuffList_2"), rift.GetIntValue("UserBuffCost")));
    }

    [Fact]
    public void A_success_without_a_battle_is_reported_as_a_failure_and_leaves_no_log()
    {
        game.SelectBattle(EBattleType.Chapter, 1);
        // The first battle succeeds so that there is a loaded log for the failing second one to
        // clear.
        Assert.True(Start(Played(LogWithSeed(1))));

        Assert.False(Start(new()));

        Assert.Empty(Driver.battleLogic.GetLogData());
        // The try count goes up with each request, so the failed battle still counts as the second
        // try.
        Assert.Equal([1, 2], game.Received(Play).Select(request => request.BattlePlay.TryCount));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(3, 1)]
    public void A_battle_with_a_log_that_cannot_be_read_fails_and_keeps_nothing(int waves, int unreadableWave)
    {
        game.SelectBattle(EBattleType.ArenaAdvancedAttack, -1, heroes: 1, waves: waves);
        game.Log.Expect("cannot be read");
        var logs = Enumerable.Range(1, waves).Select(LogWithSeed).ToArray();
        // This must be valid Base64, because Played decodes it; what fails is the deciphering of
        // the bytes. Waves count from 1 and the array from 0.
        logs[unreadableWave - 1] = Convert.ToBase64String("not a battle log"u8);

        Assert.False(Start(Played(logs)));

        Assert.Equal((null, null), (Driver.GetBattleLogId(), game.Player.GetBattleWaveBattleToken(1)));
        // One bad log discards the whole battle: with waves 3 and unreadable wave 3, the readable
        // logs of waves 1 and 2 are not stored either.
        Assert.All(Enumerable.Range(1, waves), wave => Assert.Empty(StoredLog(wave)));
        Driver.SelectMultipleBattleLog(waves);
        Assert.Empty(Driver.battleLogic.GetLogData());
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("this is not json")]
    [InlineData("[1]")]
    [InlineData("""{"battle_result":"won","first_unit_info":[]}""")]
    public void A_battle_whose_log_deciphers_but_is_no_battle_log_fails_and_keeps_nothing(string json)
    {
        game.SelectBattle(EBattleType.Chapter, 1);
        game.Log.Expect("cannot be read");
        // Compressed and encrypted like a real log, the text passes deciphering, so the refusal
        // has to come from its content.
        var log = Ostrel.BattleLogic.VorUtil.AesEncrypt(Ostrel.BattleLogic.VorUtil.ZipCompress(json))!;

        Assert.False(Start(Played(log)));

        Assert.Equal((null, null), (Driver.GetBattleLogId(), game.Player.GetBattleWaveBattleToken(1)));
        Assert.Empty(StoredLog(1));
        Assert.Empty(Driver.battleLogic.GetLogData());
    }

    [Fact]
    public void A_battle_that_a_script_gives_no_path_is_played_at_the_battle_path()
    {
        game.SelectBattle(EBattleType.Chapter, 1);
        game.Script(Play, TransportHost.Reply(new() { Data = Played(LogWithSeed(1)) }));

        game.Run("Native.BattleLogCreator.Instance:StartSimulator(function(played) outcome = played end, nil)");
        // The callback may set outcome to false, so the wait checks for nil rather than for true.
        game.Until(() => LuaMgr.Instance.GetLuaEnv().DoString("return outcome")[0] is not null);

        Assert.Equal(true, LuaMgr.Instance.GetLuaEnv().DoString("return outcome")[0]);
        Assert.Equal(1, Assert.Single(game.Received(Play)).BattlePlay.Type);
        Assert.Equal("77", Driver.GetBattleLogId());
    }

    [Theory]
    [InlineData("the tables reload")]
    [InlineData("a ban")]
    [InlineData("a refusal")]
    public void A_battle_whose_request_is_given_up_fails_once(string ending)
    {
        game.SelectBattle(EBattleType.Chapter, 1);
        // For the table reload the reply is a good battle, so the failure can come from nothing
        // but Loaded being cleared while the request is under way.
        game.Script(
            Play,
            ending switch
            {
                "a ban" => TransportHost.Code((int)NetworkConfig.ResultCode.ERR_BAN),
                "a refusal" => TransportHost.Code(4242),
                _ => TransportHost.Reply(new() { Data = Played(LogWithSeed(1)) }),
            }
        );
        List<bool> calls = [];

        Driver.StartSimulator(calls.Add, Play);
        // As while a change of language or a download parses the tables anew.
        if (ending == "the tables reload")
            DataMgr.Instance.Loaded = false;
        game.Until(() => calls.Count > 0);
        // Further frames give a second, unwanted callback the chance to show up in the list.
        game.StepFrames(5);

        Assert.Equal([false], calls);
        Assert.Null(Driver.GetBattleLogId());
    }

    [Fact]
    public void A_guild_boss_battle_saved_before_the_guild_login_fails()
    {
        game.Log.Expect("BossBattleEnd");

        Assert.False(game.Await<bool>(done => Driver.GuildBattleSave(done)));
    }

    /// <summary>
    /// The first two rows have no readable reply and must report false with no id; the last is the
    /// contrast, where a trans_id and a token are enough to count as played.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("{ \"trans_id\": ", false)]
    [InlineData("{ \"trans_id\": \"9\", \"token\": \"t\" }", true)]
    public void A_guild_start_reply_without_a_battle_in_it_fails_once(string text, bool isPlayed)
    {
        if (text.Length > 0 && !isPlayed)
            game.Log.Expect("");
        List<(bool, string?)> calls = [];

        new NetworkBattleLogic().TakeGuildReply(text, (played, result) => calls.Add((played, result.TransId)));

        Assert.Equal([(isPlayed, isPlayed ? "9" : null)], calls);
    }

    [Fact]
    public void Guild_requests_leave_out_a_missing_pet_and_the_units_of_cleared_waves()
    {
        const int War = (int)EBattleType.GuildWarAttack;
        game.SelectBattle(EBattleType.GuildWarAttack, 5, heroes: 1, waves: 2);
        game.Player.DictPet[501] = new() { Unique = 501, Index = 501 };
        game.Player.SetDeckUnique(War, 2, 1, game.GiveHero(9, 109).Unique);
        game.Player.SetDeckUnique(War, 2, BattleConfig.PET_POS, 501);
        game.Player.SetBattleWaveClear(1);

        var war = BattleRequests.ForGuildWar(War, "5");

        // Wave 1 is cleared, so its eight places are sent as 0 instead of being dropped, and hero
        // 9 of wave 2 stays at index 8.
        Assert.Equal([.. new long[8], 9, .. new long[7]], war.hero_unique);
        // Wave 1 has no pet but keeps an empty entry, so the list index still matches the wave.
        Assert.Equal([null, 501], war.pet_deck_list.Select(deck => deck.position_info_list.SingleOrDefault()?.uid));
        Assert.Empty(BattleRequests.ForGuildBoss(War).PetDeckList);
    }

    [Fact]
    public void A_guild_war_pet_is_sent_under_its_whole_unique_id()
    {
        const int War = (int)EBattleType.GuildWarAttack;
        // The id exceeds the range of int; cut to 32 bits it would arrive as 705032705. Index
        // differs from it too, so sending the wrong field would also show.
        const long Unique = 5_000_000_001;
        game.SelectBattle(EBattleType.GuildWarAttack, 5, heroes: 1, waves: 1);
        game.Player.DictPet[Unique] = new() { Unique = Unique, Index = 501 };
        game.Player.SetDeckUnique(War, 1, BattleConfig.PET_POS, Unique);

        var pet = BattleRequests.ForGuildWar(War, "5").pet_deck_list.Single().position_info_list.Single();

        Assert.Equal(Unique, pet.uid);
    }

    /// <summary>
    /// Each log must be Base64, since FromBase64 throws on other text. The fixed id and token are
    /// the values that the tests look for afterwards.
    /// </summary>
    static Proto.UserDataRes Played(params string[] logs) =>
        new()
        {
            BattlePlayClientResult = new()
            {
                TransId = "77",
                Token = "secret",
                Logs = { logs.Select(log => new Proto.BattleLog { Log = ByteString.FromBase64(log) }) },
            },
        };

    /// <summary>
    /// The reply is scripted first so that it is in place when the request goes out. The result is
    /// the value that StartSimulator hands to its callback.
    /// </summary>
    bool Start(Proto.UserDataRes reply, string path = Play, int parameter = 0)
    {
        game.Script(path, TransportHost.Reply(new() { Data = reply }));
        return game.Await<bool>(done => Driver.StartSimulator(done, path, parameter));
    }

    /// <summary>
    /// The wave is the last key of the record; a wave without a log reads as empty text, which the
    /// failure tests rely on.
    /// </summary>
    string StoredLog(int wave) => game.Player.Record("BattleLog", 0, wave).GetStrValue("user_battle_log");
}
