/*
 * Scripts the result code of a reply and checks what the player is shown and how often the caller
 * hears back. Each test builds its own TransportHost, queues replies for a path, sends, and steps
 * the host until the expected alert, outcome or flag is there. Replies are taken in the order they
 * were scripted, so a request sent again gets the next one. Tests that need an account or the
 * long-lived connection hand the shared TestServer to the host.
 */
using static Vorlund.Client.Tests.TransportHost;

namespace Vorlund.Client.Tests;

public sealed class ResultCodeTests(TestServer services) : IClassFixture<TestServer>
{
    const string Call = TransportHost.Path;

    /// <summary>
    /// In each row a null title means that no alert may be up, and a null toast that the toast
    /// object must be inactive. Code 1234 shows the bare number as its toast, and 304 shows nothing
    /// at all but still has to fail the request.
    /// </summary>
    [Theory]
    [InlineData(200, "ui_disconnect_popup_title", "ERR_SESSION_VERIFY")]
    [InlineData(201, "ui_disconnect_popup_title", null)]
    [InlineData(170002, "ui_disconnect_popup_title", "ERR_TOKEN_VERIFY_ERR2_ZORVIK")]
    [InlineData(301, "ui_new_version_popup_title", "ERR_CLIENT_NEW_VERSION_UPDATE")]
    [InlineData(304, null, null)]
    [InlineData(305, "ui_ServerUnknowError_Title", null)]
    [InlineData(640006, "ban_title", null)]
    [InlineData(2120003, "ban_title", null)]
    [InlineData(1100012, null, "ERR_PLAY_BATTLE_TOKEN")]
    [InlineData(2123004, null, "ERR_ALREADY_LOOTED")]
    [InlineData(1234, null, "1234")]
    [InlineData(-100, "ban_title", "ERR_MST_DATA_LOAD_FAIL")]
    public void A_failing_code_gets_its_alert_and_toast_and_fails_once(int code, string? alertTitle, string? toast)
    {
        using var game = new TransportHost();
        game.Script(Call, Code(code));

        var handler = game.Send();
        game.AwaitOutcomes(1);

        Assert.Equal(["failed /call"], game.Outcomes);
        Assert.Equal((code, 1), (handler.ResultCode, (int)handler.FailCount));
        // The title is compared after translation, while the toast is compared as it stands in the
        // row.
        Assert.Equal(
            alertTitle is null ? null : Lang.Trans(alertTitle),
            game.Popups.IsAlert() ? game.Popups._alertTitle.Content : null
        );
        Assert.Equal(toast, game.Popups._toastObject.ActiveSelf ? game.Popups._toastText.Content : null);
        Assert.False(game.Popups.IsLoading());
    }

    [Fact]
    public void A_failing_code_fails_once_even_when_its_reaction_breaks_in_the_scene()
    {
        // The host starts without tables because the test loads a small ContentsInfo of its own
        // further down.
        using var game = new TransportHost(loadTables: false);
        game.Log.Expect("main phase broken");
        // Sending the player back to the main phase raises an error in the scene's script.
        LuaMgr.Instance.AddLuaFile("SceneMain.lua", "function PhaseMain()\n error('main phase broken')\nend");
        new SceneObject(nameof(SceneMain)).AddComponent<SceneMain>().Enabled = false;
        Assert.True(game.Load("ContentsInfo: k,,, / id,content_active,open_notice / 1001,1,0"));
        // The first reply triggers the broken reaction. The second shows that the transport still
        // carries requests after the script error.
        game.Script(Call, Code(1100012), Success);

        game.Send();
        game.AwaitOutcomes(1);
        game.Send();
        game.AwaitOutcomes(2);

        Assert.Equal(["failed /call", "ok /call"], game.Outcomes);
    }

    [Fact]
    public void An_ended_event_in_battle_is_told_unlocked_and_left_even_when_a_popup_fails_to_hide()
    {
        // Started without tables, as the test loads the ContentsInfo it needs itself.
        using var game = new TransportHost(loadTables: false);
        game.Log.Expect("hide broken");
        var scripts = LuaMgr.Instance;
        // PhaseMain leaves its mark in the global "left", which the test reads back to learn
        // whether the player was sent to the main phase.
        scripts.AddLuaFile("SceneMain.lua", "function PhaseMain() _G.left = true end\n");
        scripts.AddLuaFile("PopupBroken.lua", "function LuaHide() error('hide broken') end\n");
        scripts.AddLuaFile("PopupParked.lua", "function LuaHide() end\n");
        var screen = new SceneObject("Screen");
        screen.AddComponent<Engine.UI.Canvas>();
        var main = new SceneObject(nameof(SceneMain)).AddComponent<SceneMain>();
        (main.Enabled, main.AreaPopup, main.CurrentLayer) = (false, screen, (int)EMainLayerType.Viewer);
        // This shown popup raises an error when it is hidden, and the alert, the unlocking and the
        // return to the main phase must all come about in spite of it.
        var popup = main.GetLuaPopup("PopupBroken")!;
        popup.IsShow = true;
        popup.SceneObject.SetActive(true);
        // A popup parked on the main stack sends the player back to the main phase on leaving.
        var parked = main.GetLuaPopup("PopupParked")!;
        parked.IsShow = true;
        parked.SceneObject.SetActive(true);
        main.LuaTempMainList.Add(parked);
        Assert.True(game.Load("ContentsInfo: k,,, / id,content_active,open_notice / 1001,1,0"));
        // Locked beforehand, so that finding the lock gone later proves that the reaction released
        // it.
        game.Popups.Lock(true);
        game.Script(Call, Code(2001500));

        game.Send();
        game.AwaitOutcomes(1);

        Assert.Equal(["failed /call"], game.Outcomes);
        Assert.Equal((true, false), (game.Popups.IsAlert(), game.Popups.IsLock()));
        // The request has already failed, but the player has not left yet: "left" stays null until
        // the alert's Yes is clicked, and only then turns true.
        Assert.Null(scripts.GetLuaEnv().DoString("return left")[0]);
        game.UI.Click("Alert/Frame/Yes");
        Assert.Equal(true, scripts.GetLuaEnv().DoString("return left")[0]);
    }

    [Fact]
    public void A_missing_item_is_named_in_the_toast()
    {
        using var game = new TransportHost();
        // The toast is put together from two texts: result 2004 picks server_err_2004, and Value01
        // = 1002 picks Item_1002, whose "gold" fills the {0}.
        Lang.DictStr["server_err_2004"] = new() { text = "Not enough {0}." };
        Lang.DictStr["Item_1002"] = new() { text = "gold" };
        game.Script(
            Call,
            Reply(
                new()
                {
                    Result = 2004,
                    ResErrMessage = new() { Value01 = 1002 },
                }
            )
        );

        game.Send();
        game.AwaitOutcomes(1);

        Assert.Equal("Not enough gold.", game.Popups._toastText.Content);
    }

    [Theory]
    [InlineData(0, "ok /user/get_data.php")]
    [InlineData(1234, "failed /user/get_data.php")]
    public void A_reply_calls_back_even_when_the_red_dot_script_fails(int code, string outcome)
    {
        using var game = new TransportHost();
        game.Log.Expect("red dots broken");
        // Replaces the red dot check with one that raises an error. The caller must still hear its
        // outcome, for a good reply as for a failing one, and the error must be logged exactly
        // once.
        game.Run("Native.LuaMgr.Instance.luaTable.CheckRedDot = function() error('red dots broken') end");
        game.Script("/user/get_data.php", code == 0 ? Success : Code(code));

        game.Send("/user/get_data.php");
        game.AwaitOutcomes(1);

        Assert.Equal([outcome], game.Outcomes);
        Assert.Single(game.Log.Errors, error => error.Contains("red dots broken"));
    }

    [Fact]
    public void A_ban_with_an_end_counts_down_the_time_left_in_its_own_words()
    {
        using var game = new TransportHost();
        Lang.DictStr["ban_popup_1"] = new() { text = "Banned for {0} more." };
        // The ban ends one hour from now, in Unix seconds, so the countdown starts at about
        // 01:00:00.
        var end = VorUtil.UnixTimeNow() + 3600;
        game.Script(
            Call,
            Reply(
                new()
                {
                    Result = 730005,
                    ResErrMessage = new() { Value01 = end },
                }
            )
        );

        game.Send();
        game.Until(game.Popups.IsAlert);
        game.StepFrames(2);

        // Accepts 01:00:00 and anything from 00:59:59 down to 00:59:50, which leaves a slow run
        // about ten seconds before the match fails.
        Assert.Matches(@"^Banned for (01:00:00|00:59:5\d) more\.$", game.Popups._alertDesc.Content);
    }

    [Fact]
    public void The_ban_countdown_ends_with_its_alert_and_leaves_the_next_alert_its_own_text()
    {
        using var game = new TransportHost();
        Lang.DictStr["ban_popup_1"] = new() { text = "Banned for {0} more." };
        var end = VorUtil.UnixTimeNow() + 3600;
        game.Script(
            Call,
            Reply(
                new()
                {
                    Result = 730005,
                    ResErrMessage = new() { Value01 = end },
                }
            ),
            Code(305)
        );
        game.Send();
        game.Until(game.Popups.IsAlert);
        game.StepFrames(2);
        Assert.StartsWith("Banned for", game.Popups._alertDesc.Content);

        // Yes sends the request again, and it takes the scripted 305, which brings up an alert of
        // its own and fails the request.
        game.Popups.OnClick_Alert(yes: true);
        game.AwaitOutcomes(1);
        var next = game.Popups._alertDesc.Content;
        // These 2.5 seconds give a countdown that was still running the time to write over the new
        // alert's text, which would make the last comparison fail.
        game.Advance(2.5f);

        Assert.Equal(Lang.Trans("ui_ServerUnknowError_Title"), game.Popups._alertTitle.Content);
        Assert.DoesNotContain("Banned for", next);
        Assert.Equal(next, game.Popups._alertDesc.Content);
    }

    [Fact]
    public void The_ban_popup_sends_the_request_again_before_the_player_is_in()
    {
        using var game = new TransportHost();
        // This ban carries no end time. The host has not logged in, and in that state Yes repeats
        // the request instead of failing it, so the single outcome is the ok of the second reply.
        game.Script(Call, Code(730005), Success);
        game.Send();
        game.Until(game.Popups.IsAlert);

        game.Popups.OnClick_Alert(yes: true);
        game.AwaitOutcomes(1);

        Assert.Equal(["ok /call"], game.Outcomes);
    }

    [Fact]
    public void New_content_with_nothing_to_download_sends_the_same_request_again()
    {
        using var game = new TransportHost();
        game.Script(Call, Code(302), Success);

        game.Send();
        game.AwaitOutcomes(1);

        Assert.Equal(["ok /call"], game.Outcomes);
        // Nothing was downloaded, so the repeated request must equal the first one in full.
        Assert.Equal(game.Received()[0], game.Received()[1]);
    }

    [Fact]
    public void A_reply_before_the_tables_are_loaded_is_dropped_with_its_loading_indicator_and_fails_its_request()
    {
        using var game = new TransportHost(loadTables: false);
        game.Script(Call, Success);

        game.Send();
        // Waits for the loading indicator instead of an outcome, so the test cannot pass with the
        // indicator left on screen. The checks below then show that the request was not sent again
        // and was reported as failed.
        game.Until(() => !game.Popups.IsLoading());

        Assert.Single(game.Received());
        Assert.Equal(["failed /call"], game.Outcomes);
    }

    /// <summary>
    /// With one refusal the replies are the code and then Success, so the second sending goes
    /// through. With two, both sendings are refused and the queued Success is never taken, because
    /// the request is not sent a third time.
    /// </summary>
    [Theory]
    [InlineData(170003, 1, "ok /call")]
    [InlineData(170003, 2, "failed /call")]
    [InlineData(200, 1, "ok /call")]
    [InlineData(200, 2, "failed /call")]
    public void A_refused_token_is_renewed_and_the_request_sent_twice_at_most(int code, int refusals, string outcome)
    {
        using var game = new TransportHost(services);
        // The account comes first, so that there is a player whose token can be renewed. The token
        // is then overwritten with "stale" to make the renewed one recognisable.
        Assert.True(game.Await<bool>(done => game.Net.RequestZorvikAccount((success, _, _) => done(success))));
        Assert.NotEqual(0, game.Player.Usid);
        game.Net.Token = "stale";
        game.Script(Call, [.. Enumerable.Repeat(Code(code), refusals), Success]);

        game.Send();
        game.AwaitOutcomes(1);

        Assert.Equal([outcome], game.Outcomes);
        Assert.NotEqual("stale", game.Net.Token);
        // Exactly two requests arrived, the first with the old token and the second with the one
        // the host holds now.
        Assert.Equal(["stale", game.Net.Token], game.Received().Select(request => request.ApiToken));
    }

    [Fact]
    public void A_login_opens_the_long_lived_connection()
    {
        using var game = new TransportHost(services);

        // No callback is passed, as the test waits for the connection's login flag and not for the
        // account.
        game.Net.RequestZorvikAccount(null);

        game.Until(() => game.Net.IsLLCLogin);
    }
}
