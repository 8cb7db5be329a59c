/*
 * Follows requests through NetworkMgr to a scripted server: what they carry, the order in which
 * channels send them, how failures, time-outs and retries end, and which work follows a reply. A
 * test scripts the answers for a path, sends, and then steps the game until the callbacks have
 * added their lines to game.Outcomes. Where a reply is held back on purpose, WaitsForWork is
 * switched off so that frames and game time can pass without it, and switched on again before the
 * outcome is awaited.
 */
using Vorlund.Engine.Net;
using static Vorlund.Client.Tests.TransportHost;

namespace Vorlund.Client.Tests;

public sealed class RequestTests : IDisposable
{
    const string Call = TransportHost.Path;
    const string GetData = "/user/get_data.php";

    readonly TransportHost game = new();

    NetworkMgr Net => game.Net;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_request_carries_its_partitions_steps_token_and_headers()
    {
        game.Script(Call, Success);
        Net.Token = "secret";
        Net.InitRequestData();
        // The repeated name and key fold into one partition with one parameter, while the call
        // without a key makes a partition of its own with none; hence the counts 1 and 0 below.
        Net.AddRequestUDList("UD_item_list", "change");
        Net.AddRequestUDList("UD_item_list", "change");
        Net.AddRequestUDList("UD_item_list");
        Net.AddRequestPreProcess("PREFN_power", "a", 7);
        // The list is read as pairs of name and value: mode gets fast, and extra, which has no
        // value after it, is left out.
        Net.AddRequestPreProcess("PREFN_way", ["mode", "fast", "extra"]);

        game.Send();
        game.AwaitOutcomes(1);

        var envelope = Assert.Single(game.Received());
        Assert.Equal(
            ("secret", 1, 14688),
            (envelope.ApiToken, envelope.DataContentType, envelope.VersionData.ClientMstDataVersion)
        );
        Assert.Equal([1, 0], envelope.ResponseUserData.Select(partition => partition.Parameters.Count));
        Assert.Equal(7, envelope.PreProcessData[0].Parameters["a"].Int64Value);
        Assert.Equal("fast", Assert.Single(envelope.PreProcessData[1].Parameters).Value.StringValue);
        var request = game.Server.Requests[0];
        Assert.Equal(("application/x-protobuf", "2"), (request.Header("Content-Type"), request.Header("Channel-Id")));
    }

    /// <summary>
    /// Each row has nil where a parameter's name belongs. The second has a complete pair before it,
    /// which would show up at the server if a half-built step were kept.
    /// </summary>
    [Theory]
    [InlineData("'PREFN_way', nil, 'fast'")]
    [InlineData("'PREFN_way', 'mode', 'fast', nil, 'slow'")]
    [InlineData("'PREFN_power', nil, 7")]
    public void A_step_refused_for_a_missing_name_leaves_nothing_for_the_server(string arguments)
    {
        game.Script(Call, Success);
        Net.InitRequestData();

        var refused = Assert.Throws<Engine.Lua.LuaException>(() =>
            game.Run($"Native.NetworkMgr.Instance:AddRequestPreProcess({arguments})")
        );
        game.Send();
        game.AwaitOutcomes(1);

        Assert.Contains("key", refused.Message);
        Assert.Empty(Assert.Single(game.Received()).PreProcessData);
    }

    [Fact]
    public void A_filler_that_throws_runs_once_and_its_request_still_goes_out()
    {
        game.Script(Call, Success, Success);
        game.Log.Expect("Data Resolve Error! url: /call  broken");
        // The filler is set once and two requests follow. A single logged error shows that it is
        // not run again for the second, and two outcomes show that neither request was lost.
        Net.SetMessageBody(_ => throw new InvalidOperationException("broken"));

        game.Send();
        game.Send();
        game.AwaitOutcomes(2);

        Assert.Single(game.Log.Errors, error => error.Contains("broken"));
    }

    /// <summary>
    /// While /first is held open, /second waits behind it on the same channel, /urgent goes out at
    /// once, and /idle stays back until the others are through. The final list of outcomes shows
    /// exactly that order.
    /// </summary>
    [Fact]
    public void A_channel_sends_one_at_a_time_while_an_unqueued_request_overtakes_and_an_idle_one_waits()
    {
        var release = new TaskCompletionSource();
        game.Script("/first", SuccessAfter(release.Task));
        // Answers the paths that have no script of their own; /first keeps its held reply.
        game.Server.Spoil("/", Success, FaultProxy.Always);

        game.Send("/first");
        game.Send("/second");
        game.Send("/idle", NetworkMgr.IdleChannel);
        game.Send("/urgent", NetworkMgr.UnqueuedChannel);
        game.Until(() => game.Outcomes.Count == 1 && game.Server.Requests.Count >= 2);
        // These frames give /second and /idle the chance to go out too early. The targets are then
        // sorted, as the order in which two open requests arrive does not matter here.
        game.StepFrames(10);
        Assert.Equal(["/first", "/urgent"], game.Server.Requests.Select(request => request.Target).Order());

        release.SetResult();
        game.AwaitOutcomes(4);
        Assert.Equal(["ok /urgent", "ok /first", "ok /second", "ok /idle"], game.Outcomes);
    }

    [Fact]
    public void A_channel_rests_after_a_request_with_a_delay()
    {
        game.Script(Call, Success, Success);
        // The delay belongs to the first request and starts to count when that one has ended.
        Net.QueueDelay = 2.5f;
        game.Send();
        game.Send();
        game.AwaitOutcomes(1);

        // Just short of the 2.5 seconds, so the second request must still be unsent; AwaitOutcomes
        // then lets the rest of the time pass.
        game.Advance(2.4f);
        Assert.Single(game.Received());
        game.AwaitOutcomes(2);
    }

    /// <summary>
    /// Going from one network to another aborts the request. Going from no network to one does not,
    /// so the held reply still arrives and succeeds.
    /// </summary>
    [Theory]
    [InlineData(Reachability.LocalAreaNetwork, Reachability.CarrierDataNetwork, "failed /call")]
    [InlineData(Reachability.NotReachable, Reachability.LocalAreaNetwork, "ok /call")]
    public void Leaving_a_network_aborts_the_requests_in_flight(Reachability before, Reachability after, string outcome)
    {
        var release = new TaskCompletionSource();
        Network.Reachability = before;
        // A frame with the starting network lets the manager take note of it before the request
        // goes out, so that only the later change counts as one.
        game.StepFrames(1);
        game.Script(Call, SuccessAfter(release.Task));
        game.Send();
        game.Until(() => game.Server.Requests.Count == 1);
        game.WaitsForWork = false;

        Network.Reachability = after;
        game.StepFrames(1);
        game.WaitsForWork = true;
        // Released in both cases: the surviving request needs the reply to succeed, while for the
        // aborted one it comes too late to change the outcome.
        release.SetResult();
        game.AwaitOutcomes(1);

        Assert.Equal([outcome], game.Outcomes);
    }

    [Fact]
    public void A_request_shows_its_loading_indicator_only_after_a_moment()
    {
        var release = new TaskCompletionSource();
        game.WaitsForWork = false;
        game.Script(Call, SuccessAfter(release.Task));
        game.Send();
        game.StepFrames(2);

        // IsLoading holds from the first frames on, but IsLoadingShowClose follows only when some
        // time has passed, so a quick reply ends before it.
        Assert.True(game.Popups.IsLoading());
        Assert.False(game.Popups.IsLoadingShowClose());
        game.Advance(1.5f);
        Assert.True(game.Popups.IsLoadingShowClose());

        game.WaitsForWork = true;
        release.SetResult();
        game.AwaitOutcomes(1);
        Assert.False(game.Popups.IsLoading());
    }

    /// <summary>
    /// One earlier failure still lets the request go out; with two it ends at once with an alert
    /// and nothing reaches the server.
    /// </summary>
    [Theory]
    [InlineData(1, "ok /call", 1)]
    [InlineData(2, "failed /call", 0)]
    public void A_request_that_failed_twice_is_refused_unsent_and_leaves_the_next_requests_settings(
        short failures,
        string outcome,
        int sent
    )
    {
        game.Script(Call, Success);
        // Built by hand so that FailCount is already set when the request starts.
        var handler = new NetworkHandler
        {
            Url = Call,
            FullUrl = Net.GetUrl(Call),
            ProtoRequest = new(),
            FailCount = failures,
            ResultSuccessDelegate = _ => game.Outcomes.Add("ok /call"),
            ResultFailDelegate = _ => game.Outcomes.Add("failed /call"),
        };
        // A request that is sent uses up this setting and puts it back to 0. A refused one must
        // leave the 4 for the next request.
        Net.QueueDelay = 4;

        Net.StartRequest(handler, isNestedRequest: false);
        game.AwaitOutcomes(1);

        Assert.Equal((outcome, sent), (string.Join(", ", game.Outcomes), game.Received().Count));
        Assert.Equal(
            failures > 1,
            game.Popups.IsAlert() && game.Popups._alertDesc.Content == Lang.Trans("connect_err_111")
        );
        Assert.Equal(failures > 1 ? 4 : 0, Net.QueueDelay);
    }

    [Fact]
    public void A_request_waits_the_full_time_out_whatever_time_out_was_set_before_it_was_built()
    {
        // Nobody completes this task, so only the time-out can end the request.
        game.Script(Call, SuccessAfter(new TaskCompletionSource().Task));
        Net.Timeout = 2;
        game.Send();
        game.Until(() => game.Server.Requests.Count == 1);
        game.WaitsForWork = false;

        // One second before the limit nothing has ended; two more seconds pass it by one. Had the
        // 2 set above counted, the request would have failed long before the first check.
        game.Advance(NetworkMgr.RequestTimeout - 1);
        Assert.Empty(game.Outcomes);
        game.Advance(2);
        game.WaitsForWork = true;
        game.AwaitOutcomes(1);

        Assert.Equal(["failed /call"], game.Outcomes);
    }

    [Fact]
    public void A_handler_without_an_envelope_fails_and_leaves_its_channel_free()
    {
        game.Script(Call, Success);
        // Send has already queued the handler when ClearAll empties it, so the failure shows up
        // when its turn comes. It must still free the channel, or the second request would never
        // go out.
        game.Send("/empty").ClearAll();
        game.Send();
        game.AwaitOutcomes(2);

        Assert.Equal(["failed /empty", "ok /call"], game.Outcomes);
        Assert.False(game.Popups.IsAlert());
    }

    [Theory]
    [InlineData("dropped")]
    [InlineData("page")]
    [InlineData("empty")]
    [InlineData("silent")]
    public void A_transport_failure_fails_once_and_the_retry_sends_the_same_request(string fault)
    {
        // A page or an empty body is an answer, but not the game's: the log names the server that gave it.
        if (fault is "page" or "empty")
            game.Log.Expect("not the game's protocol");
        game.Script(Call, FaultNamed(fault), Success);
        // Gives the envelope some content, so that comparing the two sent envelopes at the end
        // says more than that both were empty.
        Net.AddUd_Reward();
        game.Send();
        // The request goes out on threads of their own, in real time, however slowly; a silent server's time-out
        // runs on the host's clock only once the request has reached it.
        game.Until(() => game.Server.Requests.Count == 1, seen: game.Seen);
        if (fault == "silent")
            RunOutTheTimeout();
        game.Until(() => game.Popups.IsAlert(), seen: game.Seen);
        Assert.Equal(["failed /call"], game.Outcomes);

        // Answering no is what sends the request again here. The failed callback has already run
        // once and must not run a second time.
        game.Popups.OnClick_Alert(yes: false);
        game.AwaitOutcomes(2);

        Assert.Equal(["failed /call", "ok /call"], game.Outcomes);
        Assert.Equal(game.Received()[0], game.Received()[1]);
        // The retry's sign stays for a moment at the least, so that a person sees that it tried.
        game.Until(() => !game.Popups.IsLoading());
        Assert.False(game.Popups.IsAlert());
    }

    [Fact]
    public void A_quiet_request_fails_without_callback_popup_or_loading_indicator()
    {
        game.Script(Call, Faults.Refuse);
        // The setting applies to the next request sent, which then fails without telling its
        // caller or the player.
        Net.IgnoreHandlerFailCallbak = true;
        var handler = game.Send();
        Assert.True(game.Popups.IsLoading());

        // No callback comes, so the handler's error text is the only sign that the request has
        // ended.
        game.Until(() => handler.ErrorMsg is not null);

        Assert.Empty(game.Outcomes);
        Assert.False(game.Popups.IsAlert() || game.Popups.IsLoading());
    }

    /// <summary>
    /// Properties 5 and 6 want the same partition and key, so refreshing 5 serves 6 too, with one
    /// request and one partition. The pending marks must be cleared after a failure as well as
    /// after a success, or 6 would go on counting as due for a refresh.
    /// </summary>
    [Theory]
    [InlineData("success")]
    [InlineData("dropped")]
    [InlineData("error")]
    public void A_refresh_asks_once_for_all_keys_and_releases_its_waiters_however_it_ends(string ending)
    {
        game.Script(GetData, FaultNamed(ending));
        Net.RefreshDataSetting(5, "UD_item_list", ["change"]);
        Net.RefreshDataSetting(6, "UD_item_list", ["change"]);

        game.Await(done => Net.RefreshDataRequest(5, done));

        Assert.Single(Assert.Single(game.Received(GetData)).ResponseUserData);
        Assert.False(Net.NextRequestProcess || Net.IsRefreshProperty(6) || game.Popups.IsLoading());
    }

    [Fact]
    public void A_refresh_without_a_partition_name_is_refused_where_the_script_asks_for_it()
    {
        game.Script(Call, Success);
        game.Script(GetData, Success);
        Net.RefreshDataSetting(6, "UD_item_list", ["change"]);

        // The missing name has to be refused in the script's own call; otherwise the error would
        // surface only when the refresh is built, far from its cause.
        var refused = Assert.ThrowsAny<Exception>(() =>
            NotingScript.Run("Native.NetworkMgr.Instance:RefreshDataSetting(5, nil, nil)")
        );
        // An ordinary request sets off the refresh still pending for property 6, which shows that
        // the refused call did not spoil it.
        game.Send();
        game.AwaitOutcomes(1);
        game.Until(() => game.Received(GetData).Count == 1 && !Net.NextRequestProcess);

        Assert.Contains("name", refused.Message);
        Assert.Equal("UD_item_list", Assert.Single(game.Received(GetData)[0].ResponseUserData).Key);
        Assert.False(Net.IsRefreshProperty(5));
    }

    /// <summary>
    /// Both nil and an empty table lead to a request with no partitions, and the callback still
    /// runs, which the script's global variable shows.
    /// </summary>
    [Theory]
    [InlineData("nil")]
    [InlineData("{}")]
    public void A_data_request_that_a_script_gives_no_partitions_asks_for_none_and_still_calls_back(string names)
    {
        game.Script(GetData, Success);

        game.Run($"Native.NetworkMgr.Instance:RequestUserData({names}, function() refreshed = true end)");
        game.Until(() => LuaMgr.Instance.GetLuaEnv().DoString("return refreshed")[0] is true);

        Assert.Empty(Assert.Single(game.Received(GetData)).ResponseUserData);
    }

    [Fact]
    public void A_script_sends_a_request_of_its_own_and_hears_how_it_ended()
    {
        game.Script(Call, Success, Code(1234));
        const string Send =
            "Native.NetworkMgr.Instance:CreateHandler('/call', function(h) ended = 'ok' end, function(h) ended = 'failed ' .. h.ResultCode end)";

        // The server answers the first round with success and the second with code 1234. The
        // variable is set to nil before each send, so the second round cannot pass on the first
        // one's result.
        foreach (var outcome in new[] { "ok", "failed 1234" })
        {
            game.Run($"ended = nil {Send}");
            game.Until(() => LuaMgr.Instance.GetLuaEnv().DoString("return ended")[0] is string);
            Assert.Equal(outcome, LuaMgr.Instance.GetLuaEnv().DoString("return ended")[0]);
        }
    }

    /// <summary>
    /// The record's red dot makes the reply to an ordinary request lead to an opening of content
    /// 1001. The first opening is refused, so the second round must ask for the same content again,
    /// and the player sees no alert for either.
    /// </summary>
    [Fact]
    public void A_content_opening_that_gets_no_reply_is_tried_again_after_the_next_reply()
    {
        game.Player.IsLoadedUserData = true;
        game.Player.Record("UD_contents_info", 1001).SetValue("RedDot", true);
        game.Script(Call, Success, Success);
        game.Script("/contents/open.php", Faults.Refuse, Success);

        foreach (var round in new[] { 1, 2 })
        {
            game.Send();
            // The flag has to fall as well as the outcome come in; otherwise the next round could
            // start while this round's opening is still under way.
            game.Until(() => game.Outcomes.Count == round && !Net.isMainThread_FindRequestContentsOpen);
        }

        Assert.Equal(
            [1001, 1001],
            game.Received("/contents/open.php")
                .Select(request => (int)request.OpenContents.OpenContentList[0].MstContentsId)
        );
        Assert.False(game.Popups.IsAlert());
    }

    [Fact]
    public void Contents_are_opened_and_tried_again_even_when_the_red_dot_script_fails()
    {
        game.Log.Expect("red dots broken");
        // Replaces the script's function with one that throws, to show that its error does not
        // stop the opening of contents in either round.
        game.Run("Native.LuaMgr.Instance.luaTable.CheckRedDot = function() error('red dots broken') end");
        game.Player.IsLoadedUserData = true;
        game.Player.Record("UD_contents_info", 1001).SetValue("RedDot", true);
        game.Script(Call, Success, Success);
        game.Script("/contents/open.php", Success, Success);

        foreach (var round in new[] { 1, 2 })
        {
            game.Send();
            game.Until(() => game.Outcomes.Count == round && game.Received("/contents/open.php").Count == round);
            game.Until(() => !Net.isMainThread_FindRequestContentsOpen);
        }

        Assert.Equal(2, game.Received("/contents/open.php").Count);
    }

    [Fact]
    public void A_craft_list_that_fails_to_rebuild_still_lets_the_fusion_list_and_red_dots_follow()
    {
        game.Log.Expect("NullReferenceException");
        // The null list makes the craft rebuild throw. The later steps have to run all the same:
        // the fusion flag falls and CheckRedDot is still called.
        UserData.Instance.ListEquipmentArtifactCraft = null!;
        game.Run("Native.LuaMgr.Instance.luaTable.CheckRedDot = function() redDots = (redDots or 0) + 1 end");
        game.Player.IsLoadedUserData = true;
        game.Script(Call, Success);
        (Net.isMainThread_FindArtifactCraft, Net.isMainThread_FindHeroFusionData) = (true, true);

        game.Send();
        game.AwaitOutcomes(1);

        var redDots = LuaMgr.Instance.GetLuaEnv().DoString("return redDots")[0];
        // The count is compared as text, so that it does not matter which .NET number type the Lua
        // value arrives as.
        Assert.Equal((false, "2"), (Net.isMainThread_FindHeroFusionData, $"{redDots}"));
    }

    /// <summary>
    /// The cached check keeps the 303 reply to itself. The first live call takes that reply over,
    /// so the alert appears without a second request; the reply is then used up, and the next live
    /// call goes to the server.
    /// </summary>
    [Fact]
    public void A_cached_version_check_holds_its_reply_until_a_live_call_joins()
    {
        game.Script("/chk_version.php", Code(303), Success);

        game.Await(done => Net.RequestVersionCheck(done, isCache: true));
        Assert.False(game.Popups.IsAlert());
        game.Await(done => Net.RequestVersionCheck(done, isCache: false));
        Assert.True(game.Popups.IsAlert());
        Assert.Single(game.Server.Requests);

        game.Await(done => Net.RequestVersionCheck(done, isCache: false));
        Assert.Equal(2, game.Server.Requests.Count);
    }

    /// <summary>
    /// The reset ends the held check and calls "first" and "joined". The check that "first" starts
    /// from inside its callback needs a request of its own, the second, and brings "again". The
    /// last live call joins that second reply, so the server sees two requests and not three.
    /// </summary>
    [Fact]
    public void A_cached_version_check_that_a_reset_ends_still_calls_back_each_caller_once()
    {
        var release = new TaskCompletionSource();
        game.Script("/chk_version.php", SuccessAfter(release.Task), Success);
        var told = new List<string>();
        Net.RequestVersionCheck(
            () =>
            {
                told.Add("first");
                Net.RequestVersionCheck(() => told.Add("again"), isCache: true);
            },
            isCache: true
        );
        Net.RequestVersionCheck(() => told.Add("joined"), isCache: true);
        game.Until(() => game.Server.Requests.Count == 1);
        game.WaitsForWork = false;

        Net.RestCache();
        release.SetResult();
        // The reply that the reset left behind must have come and gone before the last check, or that check joins it.
        game.WaitsForWork = true;
        game.Until(() => told.Count == 3);
        game.StepFrames(10);
        game.Await(done => Net.RequestVersionCheck(done, isCache: false));

        Assert.Equal(["first", "joined", "again"], told);
        Assert.Equal(2, game.Server.Requests.Count);
    }

    // The cancelled exchange ends on a thread of its own, which the host then waits for in real time.
    void RunOutTheTimeout()
    {
        game.WaitsForWork = false;
        // One second over the limit, so that the silent request is certain to have run out.
        game.Advance(NetworkMgr.RequestTimeout + 1);
        game.WaitsForWork = true;
    }

    /// <summary>
    /// A name without an arm of its own counts as success, so a misspelt one in a test's data would
    /// quietly give a good reply. The silent fault waits for a task that nobody completes.
    /// </summary>
    static Fault FaultNamed(string name) =>
        name switch
        {
            "dropped" => Faults.Refuse,
            "page" => Faults.Replace(502, "<html><body>Bad Gateway</body></html>"),
            "empty" => Bytes([]),
            "silent" => SuccessAfter(new TaskCompletionSource().Task),
            "error" => Code(100),
            _ => Success,
        };
}
