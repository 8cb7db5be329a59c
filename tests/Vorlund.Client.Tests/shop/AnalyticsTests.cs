/*
 * Raises the game's analytics reports on a host loaded with sample tables, and reads the events
 * back from the JSON lines of the service journals. A report only queues its event, and one queued
 * event leaves in a frame, so a test raises its reports, steps enough frames and then looks the
 * events up by name through Sent. Named actions in two dictionaries supply the single cases and
 * the special steps of a walk over the public reports. That walk compares the player's records
 * before and after each report, because reporting must not change them.
 */
using System.Reflection;
using Newtonsoft.Json.Linq;
using Ostrel.BattleLogic;

namespace Vorlund.Client.Tests;

/// <summary>
/// xUnit creates an instance for each test case, so the constructor and Dispose give every case its
/// own folder and host.
/// </summary>
public sealed class AnalyticsTests : IDisposable
{
    const int Rune = 8101;

    /// <summary>
    /// Attribute arguments must be constants and cannot hold delegates, so the theory's rows name
    /// their action by its key here.
    /// </summary>
    static readonly Dictionary<string, Action<UserData>> Raise = new()
    {
        ["rune"] = _ => TGAWrapper.RuneUpgrade(new InfoItem(Rune, 1) { EquipmentLevel = 2 }, 2, null),
        ["performance"] = _ => TGAWrapper.GameSetting("p", "s", "game_performence", "2"),
        ["sound"] = _ => TGAWrapper.GameSetting("p", "s", "sound", "2"),
        ["free event"] = _ => TGAWrapper.GameEvent(1, "e", "s", 0, 0),
        ["lake"] = player =>
        {
            // The matching row expects rift_stage 3, so this 5 is not reported as it stands.
            player.SelectBattleValue3 = 5;
            TGAWrapper.DimensionalRift("lake_recovery");
        },
        ["no loot"] = _ => TGAWrapper.CasualField("exploration_complete", 2, 0, []),
        ["saved battle"] = player =>
        {
            // The row expects the source to be the name of this battle type, not the path that is
            // given to Get.
            player.SelectBattleType = (int)EBattleType.ArenaAttack;
            player.ListLastAddItem.Add(new(2001, 5));
            TGAWrapper.Get("/battle/savev2");
        },
        ["gems spent twice"] = player =>
        {
            // Two entries of the same item: the row expects the amount of the last one, 4, and not
            // the sum of 14.
            player.ListLastSubItem.AddRange([new(2003, 10), new(2003, 4)]);
            TGAWrapper.Cost("/hero/levelup");
        },
        ["war reward"] = _ =>
        {
            // The row expects an item_amount of 6: the 3 passed below times this reward_amount of
            // 2.
            GuildMgr.Instance.GuildWarBattleRewardData = new() { guild_war_result_info = new() { reward_amount = 2 } };
            TGAWrapper.GuildWarBattleEnd("collect", [new(2001, 3)]);
        },
        ["unseen rival"] = player =>
        {
            (player.SelectBattleType, player.SelectBattleValue1) = ((int)EBattleType.ArenaAdvancedAttack, 5);
            // Nothing here records a rival, and the report must still leave, with enemy_uid 0 and
            // is_bot False.
            TGAWrapper.BattleStart();
        },
        ["top talent"] = player =>
        {
            // The row expects this 2 as talent_after, with a cost of 0 and an empty item name.
            player.Record("UD_user_talent").SetValue("minor_talent_current_level", 2);
            TGAWrapper.Talent("upgrade", 1);
        },
    };

    readonly TemporaryFolder data = new();
    readonly TablesHost game;

    public AnalyticsTests()
    {
        game = new(data.Path, SampleContent.Folder);
        (TablesHost.Keys with { Gateway = """{"real_server_info":{}}""" }).Install();
        Assert.True(game.LoadAll());
        game.Player.IsLoadedUserData = true;
        TGAWrapper.Init();
        // Starting up queues app_launch and app_start. Two frames send both, so the first frame
        // that a test steps is free for its own event.
        game.StepFrames(2);
    }

    [Fact]
    public void Events_leave_one_a_frame_and_the_rest_before_the_app_quits()
    {
        game.Player.Usid = 7;
        Array.ForEach(["a", "b", "c"], TGAWrapper.Login);
        game.Step();
        // Three logins are queued and one frame has passed, so two are still waiting.
        Assert.Single(Sent("log_in"));
        // Losing and regaining focus writes app_end and app_start without a frame being stepped,
        // so both come ahead of the two waiting logins.
        game.SetFocused(false);
        game.SetFocused(true);
        var journal = ServiceJournal.PathOf(Analytics.JournalName);

        Assert.Equal([false, true], Sent("app_start").Select(start => (bool)start["#resume_from_background"]!));
        var login = Sent("log_in")[0];
        // Indexing a JObject gives null only for a missing key, while a written JSON null would be
        // a JValue. The last item therefore requires that guild_id is left out for a player
        // without a guild.
        Assert.Equal(
            (7, "1_0", 0, null),
            ((int)login["usid"]!, (string?)login["main_stage_max"], (int)login["gemes_num"]!, login["guild_id"])
        );
        // Closing the game writes the two waiting logins before app_end and app_quit. The test
        // class's own Dispose closes the same host again, so the host must accept a second call.
        game.Dispose();
        Assert.Equal(
            ["app_launch", "app_start", "log_in", "app_end", "app_start", "log_in", "log_in", "app_end", "app_quit"],
            File.ReadLines(journal).Select(line => (string?)JObject.Parse(line)["name"])
        );
    }

    [Theory]
    [InlineData("rune", "rune_upgrade", "level", "1,2")]
    [InlineData("performance", "setting", "sub_setting_detail", "middle")]
    [InlineData("sound", "setting", "sub_setting_detail", "2")]
    [InlineData("free event", "event", "cost_item_name cost_amount open_button_times", "-/-/-")]
    [InlineData("lake", "dimensional_rift", "rift_stage", "3")]
    [InlineData("no loot", "unknown_territory", "is_loot loot_item tier", "False/-/rare")]
    [InlineData("saved battle", "get", "source", "ArenaAttack")]
    [InlineData("gems spent twice", "cost", "gem_spent_amount source", "4//hero/levelup")]
    [InlineData("war reward", "guild_war_battle_end", "reward_list[0].item_amount", "6")]
    [InlineData("top talent", "Talent", "talent_after cost_amount cost_item_name", "2/0/")]
    [InlineData("unseen rival", "advance_arena", "step enemy_uid is_bot", "advance_arena_battle_start/0/False")]
    public void An_event_carries_what_its_rules_make_of_its_arguments(
        string raised,
        string name,
        string keys,
        string values
    )
    {
        Raise[raised](game.Player);
        game.StepFrames(5);

        // Events of one name are joined by commas, and the keys of each by slashes. The rune row's
        // "1,2" thus means two events, one for each level. A missing key shows as "-" and an empty
        // string as nothing, which is why "2/0/" ends in a slash.
        Assert.Equal(
            values,
            string.Join(
                ",",
                Sent(name)
                    .Select(sent =>
                        string.Join("/", keys.Split(' ').Select(key => sent.SelectToken(key)?.ToString() ?? "-"))
                    )
            )
        );
    }

    [Fact]
    public void The_wish_list_report_names_the_wished_heroes_and_adds_no_empty_wishes()
    {
        game.Player.Record("UD_character_wishlist", 1000, 2).SetValue("mst_character_id", 1203);

        TGAWrapper.WishList([1203], null);
        game.StepFrames(5);

        // Each hero is reported as text with the id before the first colon, and only the id is
        // compared.
        var current = Sent("Wish_List").Single()["wish_list_hero_current"]!.Select(hero => (string?)hero);
        // The count of 1 is the record set above: looking up the other wishes must not create
        // records for them.
        Assert.Equal(
            ("1203", 1),
            (
                string.Join(",", current.Select(hero => hero?.Split(':')[0])),
                game.Player.GetDynamicInfoDict("UD_character_wishlist").Count
            )
        );
    }

    [Fact]
    public void An_exploration_sent_with_one_hero_leaves_no_blank_slots_behind()
    {
        // One hero is recorded under the 4 that the report is given. A lookup that created the
        // missing slots would raise the final count above 1.
        game.Player.Record("UD_abyss_cave_exploration_mission_hero", 4, 1).SetValue("user_character_id", 77);

        TGAWrapper.AbyssExploreSend(4);
        game.StepFrames(5);

        Assert.Equal(
            (1, 1),
            (
                Sent("Abyss_Explore").Count,
                game.Player.GetDynamicInfoDict("UD_abyss_cave_exploration_mission_hero").Count
            )
        );
    }

    // Some reports read their records only for one step or one kind of battle.
    static readonly Dictionary<string, Action<UserData>> Steps = new()
    {
        ["field battle"] = _ => TGAWrapper.CasualField("chapter_battle", 1),
        ["field exploration"] = _ => TGAWrapper.CasualField("exploration_start", 1),
        ["champions' reward"] = _ => TGAWrapper.ArenaChampion("champions_arena", "collect"),
        ["rift card"] = _ => TGAWrapper.DimensionalRift("buff_choose"),
        ["duel"] = player =>
        {
            player.SelectBattleType = (int)EBattleType.ArenaAttack;
            TGAWrapper.BattleStart();
        },
        ["advanced arena"] = Raise["unseen rival"],
    };

    // A report reads the player's records and must leave them as they were: the wish list, an exploration's heroes
    // and many other tables are lists that screens walk. The walk calls each public method (105 of them) once with
    // plain arguments, and then the steps above, on a player with a few records.
    [Fact]
    public void No_report_adds_or_changes_a_player_record()
    {
        var methods = typeof(TGAWrapper)
            .GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(method => !method.IsSpecialName)
            .ToList();
        IEnumerable<(string Name, Action<UserData> Raise)> reports =
        [
            .. methods.Select(method =>
                (
                    Signature(method),
                    (Action<UserData>)(_ => method.Invoke(null, [.. method.GetParameters().Select(PlainArgument)]))
                )
            ),
            .. Steps.Select(step => (step.Key, step.Value)),
        ];
        // An empty product id is no product of the store.
        game.Log.Expect("can't find productInfo by id: ");
        List<(string Change, string Report)> changes = [];
        List<string> failures = [];

        foreach (var (name, raise) in reports)
        {
            // Records are set anew for every report, so a change made by one is not counted
            // against the next.
            KeepAFewRecords(game.Player);
            var before = RecordLines(game.Player);
            try
            {
                raise(game.Player);
            }
            catch (Exception thrown)
            {
                // Reflection wraps what a method throws in a TargetInvocationException, while the
                // named steps throw directly. The inner exception is preferred so that the message
                // shows the real cause.
                failures.Add($"{name} threw {(thrown as TargetInvocationException)?.InnerException ?? thrown}");
            }
            // The frame lets the queue run before the records are read again, so changes made
            // while sending are seen too.
            game.Step();
            // The list is copied because excusing an error may alter the collection being walked.
            // Once excused, the error is not reported again for the next method.
            foreach (var error in game.Log.UnexpectedErrors.ToList())
            {
                game.Log.Excuse(error);
                failures.Add($"{name} logged {error.Message}");
            }
            var after = RecordLines(game.Player);
            // Lines are compared as sets, so a changed value appears twice: a level going from 2
            // to 3 gives an added line with 3 and a lost line with 2.
            changes.AddRange(after.Except(before).Select(line => ($"added {line}", name)));
            changes.AddRange(before.Except(after).Select(line => ($"lost {line}", name)));
        }

        // Without a lower bound, a filter that found few or no methods would let the test pass
        // having checked little.
        Assert.True(methods.Count >= 105, $"walked only {methods.Count} methods");
        var changed = changes
            .GroupBy(change => change.Change, change => change.Report)
            .Select(by => $"{by.Key} by {by.Count()}: {string.Join(", ", by.Take(4))}");
        Assert.True(
            changes.Count == 0 && failures.Count == 0,
            string.Join("\n", [.. changed, "--- and these threw or logged an error:", .. failures])
        );
    }

    static void KeepAFewRecords(UserData player)
    {
        // Replacing the whole dictionary also removes the tables that an earlier report may have
        // added.
        player.DynamicDictInfo = [];
        player.Record("UD_character_wishlist", 1000, 2).SetValue("mst_character_id", 1203);
        player.Record("UD_abyss_cave_exploration_mission_hero", 4, 1).SetValue("user_character_id", 77);
        player.Record("UD_user_talent").SetValue("minor_talent_current_level", 2);
        // A text beside the number above, so that a change to either sort of value can be noticed.
        player.Record("UD_user_talent").SetValue("note", "kept");
    }

    // One line for each table and for each record: its table, its key and every value it holds.
    static HashSet<string> RecordLines(UserData player) =>
        [
            .. player.DynamicDictInfo.Keys,
            .. from table in player.DynamicDictInfo
            from entry in table.Value
            let key = entry.Key
            let record = entry.Value
            select $"{table.Key} ({key._key1},{key._key2},{key._key3},{key._key4},{key._key5}) "
                + string.Join(
                    " ",
                    record
                        .Values.Select(value => $"{value.Key}={value.Value.Value}")
                        .Concat(record.ValueStrs.Select(value => $"{value.Key}='{value.Value}'"))
                        .Concat(record.ValuesInfo.Keys.Select(name => $"{name}={{}}"))
                        .Order()
                ),
        ];

    /// <summary>
    /// Reads the nullable annotations of reference parameters, which their runtime types do not
    /// carry.
    /// </summary>
    static readonly NullabilityInfoContext Nullability = new();

    /// <summary>
    /// Picks the simplest argument that a parameter accepts. It runs inside the reporting action,
    /// so a type that cannot be built ends up among the walk's failures instead of stopping it.
    /// </summary>
    static object? PlainArgument(ParameterInfo parameter)
    {
        var type = parameter.ParameterType;
        // This covers nullable value types as well: for int? the activator returns null, and for
        // int it returns 0.
        if (type.IsValueType)
            return Activator.CreateInstance(type);
        if (type == typeof(string))
            return "";
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 0);
        // Strings and arrays have been answered by now, so they are passed empty even where null
        // is allowed.
        if (Nullability.Create(parameter).WriteState == NullabilityState.Nullable)
            return null;
        // An array implements the generic collection interfaces of its element type, such as
        // IEnumerable and IReadOnlyList, so an empty one fits them.
        if (type.IsInterface && type.IsGenericType)
            return Array.CreateInstance(type.GetGenericArguments()[0], 0);
        // Needs a public constructor without parameters, and throws where the type has none.
        return Activator.CreateInstance(type);
    }

    /// <summary>
    /// The parameter types tell overloads of one name apart in the failure text.
    /// </summary>
    static string Signature(MethodInfo method) =>
        $"{method.Name}({string.Join(", ", method.GetParameters().Select(parameter => parameter.ParameterType.Name))})";

    [Fact]
    public void A_script_gives_the_pass_flag_as_a_boolean_or_a_number()
    {
        NotingScript.Start();

        // Lua's ipairs stops at nil but not at false, so all four values are passed. Lua itself
        // counts 0 as true, so the expected "collect" for 0 depends on how the call converts the
        // number.
        NotingScript.Run("for _, show in ipairs({ true, 1, false, 0 }) do Native.TGAWrapper.TilePass(show) end");
        game.StepFrames(5);

        Assert.Equal(["show", "show", "collect", "collect"], Sent("tile_pass").Select(sent => (string?)sent["step"]));
    }

    [Fact]
    public void A_script_s_event_without_values_still_leaves_with_the_common_properties()
    {
        game.Player.Usid = 7;
        NotingScript.Start();

        NotingScript.Run("Native.TGAWrapper.ReportLog('loginFail', nil)");
        game.StepFrames(3);

        // The script gives no values, so the usid of 7 can only come from the properties common to
        // events.
        Assert.Equal(7, (int)Assert.Single(Sent("loginFail"))["usid"]!);
    }

    [Fact]
    public void What_the_basic_rewards_do_not_cover_is_extra()
    {
        game.Player.ListLastAddItem.AddRange([new(2001, 5), new(2001, 2)]);
        var basic = new InfoItem(2001, 5);

        TGAWrapper.Dismantle([basic]);
        game.Step();

        // The gains are 7 in all against a basic 5, yet the extra is 5 and not 2. Entries are
        // weighed one by one: the 2 is taken from the basic item, leaving 3, and the 5 is reported
        // whole.
        Assert.Equal(5, (int)Sent("Dismantle")[0]["extra_reward"]!.Single()["item_amount"]!);
        // The report lowers the count of the very object it was given, so a caller must not expect
        // it unchanged.
        Assert.Equal(3, basic.Count);
    }

    [Fact]
    public void Each_level_gained_is_an_event()
    {
        game.Player.DictPet[501] = new InfoPet { Index = 501, Level = 3 };

        TGAWrapper.PetLevelUp(501, 2);
        game.StepFrames(3);

        // The pet is at level 3 after gaining 2 levels, so the events run from 3 - 2 + 1 = 2 up to
        // 3.
        Assert.Equal([2, 3], Sent("pet_level_up").Select(step => (int)step["pet_level"]!));
    }

    [Fact]
    public void A_refusal_given_before_the_services_are_up_is_kept()
    {
        var marketing = MMPMgr.Instance;
        marketing.Init(isDebug: false);
        // Consent is refused before any frame has passed, and the event tracked next must still
        // carry that refusal once it is written.
        marketing.SetConsent(isGdprUser: true, consent: false);
        marketing.TrackEvent("2nd-login");
        game.StepFrames(2);

        var logged = Journal(AppServices.EventJournalName).Single();
        // The event journal holds the name with a prefix and with underscores for hyphens, while
        // the attribution journal keeps it as it was given.
        Assert.Equal(("fb_2nd_login", false), ((string?)logged["name"], (bool)logged["consent"]!["AdStorage"]!));
        Assert.Equal("2nd-login", (string?)Journal(Attribution.JournalName).Single()["name"]);
    }

    public void Dispose()
    {
        // The game closes first because it still writes its last events while closing, and its
        // folder must exist until then.
        game.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// Lines are read lazily, so each enumeration opens the file again and sees what has been
    /// written by then.
    /// </summary>
    static IEnumerable<JObject> Journal(string service) =>
        File.ReadLines(ServiceJournal.PathOf(service)).Select(JObject.Parse);

    /// <summary>
    /// Builds a list at once, in the order of writing. Events sent later need a new call, and an
    /// unknown name gives an empty list.
    /// </summary>
    static List<JToken> Sent(string name) =>
        [
            .. Journal(Analytics.JournalName)
                .Where(entry => (string?)entry["name"] == name)
                .Select(entry => entry["properties"]!),
        ];
}
