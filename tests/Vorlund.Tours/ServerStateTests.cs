/*
 * Checks what the local server does when its SQLite state, its copy or its journal is lost or
 * damaged, and when its disk is full. The file tests run the real server program to a clean stop
 * with Serve, change the files between runs with AddAccount and Spoil, then run it again and
 * compare its exit code, its lines and Accounts. The disk tests mount a SmallDisk at Data, fill it
 * just before the step under test and free it afterwards; many of them play through a Tour. State
 * may be spoiled only after a clean run has made it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

/// <summary>The local server's state outlives a lost, emptied or damaged file, and a full disk is named in one line.</summary>
public sealed class ServerStateTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share this
    /// folder or the files in it.
    /// </summary>
    readonly TemporaryFolder folder = new();

    /// <summary>
    /// The disk tests mount their small file system here, so that whatever the server writes lands
    /// on it.
    /// </summary>
    string Data => folder.PathOf("data");

    string ServerFolder => Path.Combine(Data, "server");

    /// <summary>
    /// The tests open this database directly as well. SQLite keeps its journal beside it under the
    /// same name with -wal added.
    /// </summary>
    string State => Path.Combine(ServerFolder, "state.db");

    string Copy => Path.Combine(ServerFolder, "state.copy.db");

    public void Dispose() => folder.Dispose();

    // Restored, the state is said in the one text that the game says too; a start that stops names SQLite's reason.
    [Theory]
    [InlineData("emptied", "is empty")]
    [InlineData("cut short", "is damaged")]
    [InlineData("filled with noise", "is damaged")]
    [InlineData("deleted", "is missing")]
    public void A_lost_state_comes_back_from_the_copy_of_the_last_clean_run_and_says_so_in_one_line(
        string damage,
        string fault
    )
    {
        // The first run makes the database; without it AddAccount would find no accounts table.
        Assert.Equal(0, Serve().ExitCode);
        AddAccount(7);
        // The copy from the first run knows no account, so this second clean run is what brings
        // account 7 into it.
        Assert.Equal(0, Serve().ExitCode);

        Spoil(State, damage);
        var (exitCode, errors) = Serve();

        Assert.Equal(0, exitCode);
        // Single also holds the server to one line for the person, however the file was damaged.
        Assert.StartsWith($"The server's state {State} {fault}", Assert.Single(errors));
        Assert.Contains("it was restored from its copy of", errors[0]);
        // Account 7 tells a restored state from a new one, which would have no accounts.
        Assert.Equal([7], Accounts());
    }

    /// <summary>
    /// The advice names only files that are there to be moved. With a deleted state and an emptied
    /// copy it says to move state.copy.db alone; with both spoiled in place it names both.
    /// </summary>
    [Theory]
    [InlineData("emptied", "deleted", "is empty, and there is no copy to restore it from. Move state.db")]
    [InlineData(
        "filled with noise",
        "deleted",
        "is damaged (file is not a database), and there is no copy to restore it from. Move state.db"
    )]
    [InlineData(
        "emptied",
        "filled with noise",
        "is empty, and its copy COPY is damaged (file is not a database). Move state.db and state.copy.db"
    )]
    [InlineData("deleted", "emptied", "is missing, and its copy COPY is empty. Move state.copy.db")]
    public void A_lost_state_that_no_copy_can_stand_in_for_stops_the_start_and_says_what_each_file_is(
        string damage,
        string copyDamage,
        string words
    )
    {
        Assert.Equal(0, Serve().ExitCode);
        AddAccount(7);
        Assert.Equal(0, Serve().ExitCode);
        Spoil(Copy, copyDamage);
        Spoil(State, damage);
        // Taken after the spoiling and before the start, this records every file's bytes in name
        // order. The comparison at the end shows that a refused start changed, added and removed
        // nothing.
        var before = Directory.GetFiles(ServerFolder).Order().Select(File.ReadAllBytes).ToList();

        var (exitCode, errors) = Serve();

        Assert.Equal(1, exitCode);
        // Attribute arguments must be constants and the folder's path is known only now, so COPY
        // stands for the copy's path until here.
        Assert.Equal(
            $"The server's state {State} {words.Replace("COPY", Copy)} away to start with a new player.",
            Assert.Single(errors)
        );
        Assert.Equal(before, Directory.GetFiles(ServerFolder).Order().Select(File.ReadAllBytes));
    }

    // The server names the reason beside its line, so that a Korean player reads it in Korean.
    [Theory]
    [InlineData("en", "it was restored from its copy of")]
    [InlineData("ko", "파일이 비어 있어서")]
    public void A_restored_state_is_said_on_the_title_too(string language, string words)
    {
        Assert.Equal(0, Serve().ExitCode);
        AddAccount(7);
        Assert.Equal(0, Serve().ExitCode);
        Spoil(State, "emptied");
        // The language must be in the game's preferences before the tour starts, since the title
        // is the first thing that the test reads.
        if (language == "ko")
            folder.Write("data/preferences.json", $$"""{ "lang_type": {{(int)Client.SystemLanguage.Korean}} }""");

        // The game starts its own server on this data folder, so the restore happens during this
        // start and its reason has to travel from the server to the title.
        using var tour = new Tour(inWindow: true, dataFolder: Data, attachServer: true);

        tour.UI.WaitForText(words);
        tour.Screenshot($"title-state-restored-{language}");
        // One and the same text must hold both the words and the path, so that the player learns
        // which file was lost.
        Assert.Contains(tour.UI.VisibleTexts, text => text.Contains(words) && text.Contains(State));
    }

    [Fact]
    public void Each_restore_keeps_its_damaged_file_beside_those_kept_before()
    {
        Assert.Equal(0, Serve().ExitCode);
        AddAccount(7);
        Assert.Equal(0, Serve().ExitCode);

        Spoil(State, "filled with noise");
        // The bytes are read before the next start moves the file aside, to be compared with what
        // was kept.
        var noise = File.ReadAllBytes(State);
        Assert.Equal(0, Serve().ExitCode);
        // What is cut short here is the state that the start above restored, so the two damaged
        // files differ in content.
        Spoil(State, "cut short");
        var half = File.ReadAllBytes(State);
        var (exitCode, errors) = Serve();

        Assert.Equal(0, exitCode);
        // The first damaged file already has the plain name, so the second one gets a number.
        Assert.EndsWith("and the damaged file is kept as state.damaged.2.db.", Assert.Single(errors));
        // The second restore must not overwrite what the first one kept.
        Assert.Equal(noise, File.ReadAllBytes(Path.Combine(ServerFolder, "state.damaged.db")));
        Assert.Equal(half, File.ReadAllBytes(Path.Combine(ServerFolder, "state.damaged.2.db")));
        Assert.Equal([7], Accounts());
    }

    [Fact]
    public void A_full_disk_at_the_start_is_named_and_keeps_the_state_for_the_start_after_it()
    {
        // Mount gives null where this machine allows no such mount, which using accepts; the test
        // is then skipped before the disk is used.
        using var disk = SmallDisk.Mount(Data);
        Assert.SkipWhen(disk is null, "No small file system can be mounted here.");
        Assert.Equal(0, Serve().ExitCode);
        AddAccount(7);
        Assert.Equal(0, Serve().ExitCode);

        // The disk is filled between two runs, so the state and its copy are whole and only the
        // new start lacks room.
        disk!.Fill();
        var (exitCode, errors) = Serve();
        disk.Free();

        Assert.Equal(1, exitCode);
        Assert.Equal(
            [
                $"The disk of {ServerFolder} is full; the server's state is kept as it is, for a start once there is room.",
            ],
            errors
        );
        // A start without a single line shows that the state was used as it was: a restore would
        // have been reported.
        var after = Serve();
        Assert.Equal((0, ""), (after.ExitCode, string.Join('\n', after.Errors)));
        Assert.Equal([7], Accounts());
        // A write that fails for lack of room must not be taken for damage to the file.
        Assert.False(File.Exists(Path.Combine(ServerFolder, "state.damaged.db")), "A sound state was set aside.");
    }

    // From no room at all to about what a new state needs, so that the disk runs out at each step of its making.
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(64)]
    [InlineData(96)]
    [InlineData(128)]
    [InlineData(192)]
    [InlineData(256)]
    public void A_first_start_on_a_full_disk_leaves_nothing_that_keeps_the_next_start_from_a_new_player(int room)
    {
        using var disk = SmallDisk.Mount(Data);
        Assert.SkipWhen(disk is null, "No small file system can be mounted here.");

        // The room is given in KiB, so 4 leaves 4096 bytes and 256 leaves 262144.
        disk!.Fill(leaving: room * 1024);
        var (exitCode, errors) = Serve();
        disk.Free();

        // With enough room left the first start may succeed, so the words are checked only where
        // it failed.
        if (exitCode != 0)
            Assert.Equal(
                $"The disk of {ServerFolder} is full; the server's state is kept as it is, for a start once there is room.",
                string.Join('\n', errors)
            );
        // Whatever the first start left half made, this one must neither stop on it nor mention
        // it.
        var after = Serve();
        Assert.Equal((0, ""), (after.ExitCode, string.Join('\n', after.Errors)));
        Assert.Empty(Accounts());
        Assert.True(File.Exists(Copy), "The new player's state has no copy.");
    }

    [Fact]
    public async Task A_full_disk_refuses_the_request_in_one_line_and_the_server_goes_on_once_there_is_room()
    {
        using var disk = SmallDisk.Mount(Data);
        Assert.SkipWhen(disk is null, "No small file system can be mounted here.");
        // Serve would stop the server at once, and this test needs it running across two requests,
        // so it starts the process itself.
        using var server = OwnedProcess.Started(
            new ProcessStartInfo(Repository.ProgramPath("Vorlund.Sample.Server"), ["--attached", "--data", Data])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        );
        var errors = new List<string>();
        // The lines arrive on another thread, hence the lock here and around the assertion. A null
        // line marks the end of the stream and is left out.
        server.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
                if (line.Data is { } text)
                    errors.Add(text);
        };
        server.BeginErrorReadLine();
        // The server's first line on standard output is the path of its gateway file. Waiting for
        // it also means waiting until the server can be asked.
        var gateway = JsonNode.Parse(File.ReadAllText(server.StandardOutput.ReadLine()!))!["real_server_info"]!;
        // A proxy set on the machine must not come between the test and a server on the same
        // machine.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var login = $"{gateway["token_verify_server"]}/v1/identityProviders/device?action=login";

        disk!.Fill();
        using var refused = await http.PostAsJsonAsync(login, new { deviceId = "full" });
        disk.Free();
        // The same running server must serve this one: nothing from the refused request may keep
        // it from writing again.
        using var served = await http.PostAsJsonAsync(login, new { deviceId = "room" });
        // An attached server stops when its standard input closes.
        server.StandardInput.Close();
        // This also waits for the end of the redirected error lines, so the list is complete when
        // it is compared.
        await server.WaitForExitAsync();

        // InsufficientStorage is status 507, which sets a full disk apart from other failures of
        // the server.
        Assert.Equal((HttpStatusCode.InsufficientStorage, HttpStatusCode.OK), (refused.StatusCode, served.StatusCode));
        Assert.Contains("its disk is full", await refused.Content.ReadAsStringAsync());
        lock (errors)
            Assert.Equal(["/account/v1/identityProviders/device failed: the disk is full."], errors);
    }

    [Fact]
    public void A_player_whose_server_runs_out_of_disk_is_told_so()
    {
        using var disk = SmallDisk.Mount(Data);
        Assert.SkipWhen(disk is null, "No small file system can be mounted here.");
        using var server = TestServer.On(Data);
        // The game's data folder lies outside the small disk, so the server alone runs out of
        // room.
        using var tour = new Tour(inWindow: true, dataFolder: folder.PathOf("game"), gatewayFile: server.GatewayPath);
        tour.UI.Click("Skip");
        tour.UI.Click("LayerMain/Fight");
        // The battle's screen must be up before the disk fills, so that the press of Fight is the
        // request that meets the full disk.
        tour.UI.WaitForShown("LayerBattleReady/Fight");

        disk!.Fill();
        tour.UI.Click("LayerBattleReady/Fight");

        tour.UI.WaitForText("its disk is full");
        tour.Screenshot("server-disk-full");
        // Room returns before the tour and the server are disposed. Using declarations end in
        // reverse order, so the disk goes last, after both have let go of it.
        disk.Free();
    }

    /// <summary>
    /// The item index under which the player's data counts what this letter pays.
    /// </summary>
    const int Rubies = 2003;

    // The game's own data folder on the full disk too, as where the game runs its own server.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_letter_claimed_while_the_server_runs_out_of_disk_says_that_the_server_cannot_save_now_and_pays_once_there_is_room(
        bool gameOnTheDisk
    )
    {
        using var disk = SmallDisk.Mount(Data);
        Assert.SkipWhen(disk is null, "No small file system can be mounted here.");
        // On the shared disk the game runs its own server, so a second one here would collide with
        // it over the data folder.
        using var server = gameOnTheDisk ? null : TestServer.On(Data);
        using var tour = gameOnTheDisk
            ? new Tour(inWindow: true, dataFolder: Data, attachServer: true)
            : new Tour(inWindow: true, dataFolder: folder.PathOf("game"), gatewayFile: server!.GatewayPath);
        tour.UI.Click("Skip");
        tour.UI.Click("LayerMain/Mail");
        tour.UI.Aim("PopupMail/Claim");
        // Read before the claim, as the measure for both later checks: unchanged after the
        // refusal, higher after the payment.
        var rubies = UserData.Instance.GetItemCountByIndex(Rubies);

        disk!.Fill();
        tour.UI.Click("PopupMail/Claim");
        tour.UI.WaitForText("Try again once there is room.");
        tour.Screenshot($"mail-claim-disk-full-{(gameOnTheDisk ? "game-too" : "server")}");
        disk.Free();

        Assert.Equal(rubies, UserData.Instance.GetItemCountByIndex(Rubies));
        // The same button is pressed again, which works only if the refused claim left the letter
        // unclaimed.
        tour.UI.Click("PopupMail/Claim");
        tour.UI.Click("PopupReward/Done");
        tour.UI.WaitUntil(
            () => UserData.Instance.GetItemCountByIndex(Rubies) > rubies,
            () => "The claim was never paid."
        );
    }

    [Fact]
    public void A_victory_that_a_full_disk_could_not_save_is_kept_by_trying_again_once_there_is_room()
    {
        using var disk = SmallDisk.Mount(Data);
        Assert.SkipWhen(disk is null, "No small file system can be mounted here.");
        using var server = TestServer.On(Data);
        using var tour = new Tour(inWindow: true, dataFolder: folder.PathOf("game"), gatewayFile: server.GatewayPath);
        tour.UI.Click("Skip");
        tour.UI.Click("LayerMain/Fight");
        tour.UI.Click("LayerBattleReady/Fight");
        // The battle is fought and its replay is showing before the disk fills, so the lack of
        // room strikes the saving of the result and not the start of the battle.
        tour.WaitForReplay();

        disk!.Fill();
        tour.UI.Click("LayerBattleViewer/Skip");
        tour.UI.WaitForText("its disk is full");
        tour.UI.Step(15);
        tour.Screenshot("battle-save-disk-full");
        // The texts and the toast are read while the alert stands, and judged once the disk is
        // free again.
        var offered = tour.UI.VisibleTexts;
        var popups = PopupMgr.Instance!;
        // The toast's text can outlast its showing, so it counts only while its object is active.
        var toasted = popups._toastObject.ActiveInHierarchy && popups._toastText.Content.Contains("disk is full");
        disk.Free();
        Assert.True(
            tour.UI.IsShown("Alert/No") && offered.Contains("Try again"),
            $"No retry is offered: {string.Join(" | ", offered)}"
        );
        Assert.False(toasted, "A toast says again what the alert says, over it.");
        // On this alert the No button is the one that tries again, and Yes is the way back to the
        // title.
        tour.UI.Click("Alert/No");

        tour.UI.Aim("PopupViewerResult/Leave");
        tour.Still("battle-saved-once-there-is-room");
        Assert.True(tour.UI.IsShown("PopupViewerResult/Won"), "The result shows no victory.");
        // The player's data must hold the cleared stage too, since the result screen alone would
        // not prove that it was saved.
        Assert.Equal(1, UserData.Instance.GetBattleClearIndex(EBattleType.Chapter));
    }

    [Fact]
    public void At_a_victory_that_a_full_disk_could_not_save_the_keys_try_again_and_Back_to_title_asks_first()
    {
        using var disk = SmallDisk.Mount(Data);
        Assert.SkipWhen(disk is null, "No small file system can be mounted here.");
        using var server = TestServer.On(Data);
        using var tour = new Tour(inWindow: true, dataFolder: folder.PathOf("game"), gatewayFile: server.GatewayPath);
        var ui = tour.UI;
        var popups = PopupMgr.Instance!;
        ui.Click("Skip");
        ui.Click("LayerMain/Fight");
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();

        disk!.Fill();
        ui.Click("LayerBattleViewer/Skip");
        ui.WaitUntil(() => popups.IsAlert() && popups._alertDesc.Content.Contains("its disk is full"));
        // The disk must still be full here: the helper presses the retry keys and expects each try
        // to fail. It leaves the alert standing for the Return below.
        var problems = KeysKeepAndLeavingAsks(tour);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        disk.Free();
        ui.Key(KeyCode.Return);

        ui.WaitUntil(
            () => ui.IsShown("PopupViewerResult/Leave"),
            () => $"Trying again once there is room led to \"{string.Join(" | ", ui.VisibleTexts.Take(8))}\"."
        );
        Assert.True(ui.IsShown("PopupViewerResult/Won"), "The result shows no victory.");
        Assert.Equal(1, UserData.Instance.GetBattleClearIndex(EBattleType.Chapter));
    }

    [Fact]
    public void Back_to_title_from_a_victory_that_a_full_disk_could_not_save_says_on_the_title_that_it_was_given_up()
    {
        using var disk = SmallDisk.Mount(Data);
        Assert.SkipWhen(disk is null, "No small file system can be mounted here.");
        using var server = TestServer.On(Data);
        using var tour = new Tour(inWindow: true, dataFolder: folder.PathOf("game"), gatewayFile: server.GatewayPath);
        var ui = tour.UI;
        ui.Click("Skip");
        ui.Click("LayerMain/Fight");
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        disk!.Fill();
        ui.Click("LayerBattleViewer/Skip");
        ui.WaitUntil(() => PopupMgr.Instance!.IsAlert() && ui.VisibleTexts.Any(text => text.Contains("disk is full")));
        // With room back before the title loads, the title has no disk alert of its own to cover
        // the message.
        disk.Free();

        // The first Yes is the save alert's way out, which only opens a question; the second Yes,
        // on that question, gives the battle up.
        ui.Click("Alert/Yes");
        ui.WaitForText("gives this battle up");
        ui.Click("Alert/Yes");

        ui.WaitUntil(
            () => ui.IsShown("LayerStart") && ui.VisibleTexts.Any(text => text.Contains("The battle was given up")),
            () => "The title says nothing of the battle given up."
        );
        tour.Screenshot("title-after-giving-a-battle-up");
    }

    [Fact]
    public void A_battle_given_up_while_the_disk_stays_full_is_told_on_the_title_once_its_full_disk_alert_is_answered()
    {
        using var disk = SmallDisk.Mount(Data);
        Assert.SkipWhen(disk is null, "No small file system can be mounted here.");
        using var server = TestServer.On(Data);
        using var tour = new Tour(inWindow: true, dataFolder: folder.PathOf("game"), gatewayFile: server.GatewayPath);
        tour.Log.Expect("");
        var ui = tour.UI;
        // Back to the title is a new start, with an overlay of its own.
        PopupMgr Popups() => PopupMgr.Instance!;
        ui.Click("Skip");
        ui.Click("LayerMain/Fight");
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        disk!.Fill();
        ui.Click("LayerBattleViewer/Skip");
        ui.WaitUntil(() => Popups().IsAlert() && Popups()._alertDesc.Content.Contains("its disk is full"));
        ui.Click("Alert/Yes");
        ui.WaitForText("gives this battle up");
        ui.Click("Alert/Yes");

        // The title meets the full disk too, and its alert comes over whatever is said on arriving.
        ui.WaitUntil(
            () =>
                Popups().IsAlert()
                && Popups()._alertDesc.Content.Contains("its disk is full")
                && ui.VisibleTexts.Contains("Leave Vorlund"),
            () => $"The title shows \"{string.Join(" | ", ui.VisibleTexts.Take(8))}\"."
        );
        // The player reads the alert before answering it, and then the toast as long as any other.
        ui.Within(1, () => false);
        // The room comes back before Return answers the alert, so the title's next try succeeds
        // and no new alert covers the toast.
        disk.Free();
        ui.Key(KeyCode.Return);

        // Counted in the game's time, which the toast's lingering counts in too. Its 2 s may lose a long frame at either
        // end on a busy machine; one that was taken down under the alert was readable for less than one second.
        const float ReadableSeconds = 1.5f;
        // The limit of 8 s ends the wait if the toast never comes or is cut off, and the assertion
        // then reports how long it was readable.
        var (read, until) = (0f, Time.UnscaledTime + 8);
        while (read < ReadableSeconds && Time.UnscaledTime < until)
        {
            // The step comes before the look, so the frame time added below belongs to the frame
            // that was examined. A frame without a readable toast adds nothing and does not reset
            // the sum.
            ui.Step();
            if (!ToastReadable(Popups(), "The battle was given up"))
                continue;
            read += Time.UnscaledDeltaTime;
            // True for the frame in which the sum crosses half a second, so one picture is taken.
            // From 0.48 a frame of 0.03 leads to 0.51, and 0.51 less 0.03 is still below 0.5.
            if (read >= 0.5f && read - Time.UnscaledDeltaTime < 0.5f)
                tour.Screenshot("title-tells-the-battle-given-up-after-its-alert");
        }
        Assert.True(
            read >= ReadableSeconds,
            $"The battle given up was readable for {read:0.0} s once the title's alert was answered: the toast said \"{Popups()._toastText.Content}\"."
        );
    }

    /// <summary>
    /// The toast says these words, and nothing that is seen lies over the middle of them, as an alert's shade would:
    /// the toast itself takes no presses, and a clear sheet that only holds presses off hides nothing.
    /// </summary>
    static bool ToastReadable(PopupMgr popups, string words) =>
        popups._toastObject.ActiveInHierarchy
        && popups._toastText.Content.Contains(words)
        && popups._toastText.Color.A > 0.5f
        && (
            EventSystem.Raycast(RectTransformUtility.ScreenRect(popups._toastText.RectTransform).Center).Graphic
                is not { } top
            || top.Transform.IsChildOf(popups._toastObject.Transform)
            || top.Color.A * top.Tint.A < 0.05f
        );

    [Fact]
    public void The_title_that_waits_for_a_full_disk_is_never_covered_by_the_login_watch_and_gets_in_once_there_is_room()
    {
        using var disk = SmallDisk.Mount(Data);
        Assert.SkipWhen(disk is null, "No small file system can be mounted here.");
        using var server = TestServer.On(Data);
        // The server started with room and the disk fills before the game does, so the login is
        // what meets it.
        disk!.Fill();
        using var tour = new Tour(inWindow: true, dataFolder: folder.PathOf("game"), gatewayFile: server.GatewayPath);
        tour.Log.Expect("");
        var ui = tour.UI;
        ui.WaitForText("its disk is full");
        // A short watch, so that the player's wait at the alert outlasts it.
        var popups = PopupMgr.Instance!;
        // The watch is set while the alert is already up, and both waits below are twice as long:
        // 4 seconds against its 2.
        popups.DelayLoginFailTime = 2;

        // Within ends early with true as soon as the login watch shows itself, and gives false if
        // the whole time passes without it.
        var covered = ui.Within(popups.DelayLoginFailTime * 2, () => ui.IsShown("LoginFail"));
        tour.Screenshot("title-disk-full-waiting");
        disk.Free();
        Assert.False(covered, $"The login watch covered the alert: {string.Join(" | ", ui.VisibleTexts)}");
        ui.Key(KeyCode.Return);

        ui.Aim("LayerMain/Fight");
        // A watch still running from the long wait at the title would come up over the lobby, so
        // the lobby is observed for as long again.
        Assert.False(
            ui.Within(popups.DelayLoginFailTime * 2, () => ui.IsShown("LoginFail")),
            $"The lobby is covered: {string.Join(" | ", ui.VisibleTexts)}"
        );
    }

    /// <summary>
    /// At the alert of a battle's save that met a full disk: Return and Escape try again, and meet the full disk again;
    /// the way out asks first whether to give the battle up, and Escape and Cancel at that question bring the alert back.
    /// </summary>
    static List<string> KeysKeepAndLeavingAsks(Tour tour)
    {
        // Needs the save's alert on the screen and the disk still full, and ends with that alert
        // on the screen again if nothing went wrong.
        var ui = tour.UI;
        var popups = PopupMgr.Instance!;
        // The problems are gathered and not asserted on the spot, so that the caller can free the
        // disk first and then report all of them together.
        List<string> problems = [];
        foreach (var key in new[] { KeyCode.Return, KeyCode.Escape })
        {
            // A failed retry brings back an alert with the same words, so the words alone could be
            // those of the old one. The counter, read before the key, shows that a new alert came.
            var shown = popups.AlertsShown;
            ui.Key(key);
            if (!ui.Within(10, () => popups.AlertsShown > shown && Says("its disk is full")))
                problems.Add($"{key} on the full disk's alert led to \"{Where()}\".");
        }
        AskAndKeep(() => ui.Key(KeyCode.Escape), "Escape");
        // At the question the No button means Cancel, while on the save's alert the same button
        // tries again.
        AskAndKeep(() => ui.Click("Alert/No"), "Cancel");
        return problems;

        void AskAndKeep(Action keep, string how)
        {
            // If the question did not come, the key or press that should answer it would act on
            // something else, so the step ends here with its problem noted.
            if (!ui.TryClick("Alert/Yes") || !ui.Within(5, () => Says("gives this battle up")))
            {
                problems.Add($"The way out asked nothing, and led to \"{Where()}\".");
                return;
            }
            tour.Still("battle-save-give-up-question");
            keep();
            // No counter is needed here: the question has other words, so the full disk's words
            // can only mean that its alert is back.
            if (!ui.Within(5, () => Says("its disk is full")))
                problems.Add($"{how} at the question led to \"{Where()}\".");
        }

        bool Says(string words) => popups.IsAlert() && popups._alertDesc.Content.Contains(words);

        string Where() =>
            popups.IsAlert() ? $"the alert {popups._alertDesc.Content}" : string.Join(" | ", ui.VisibleTexts.Take(8));
    }

    [Fact]
    public void A_guild_boss_battle_that_a_full_disk_could_not_save_is_kept_once_by_trying_again_once_there_is_room()
    {
        // The item index of the currency that the boss pays, and below it the amount for one
        // battle.
        const int Gold = 2001;
        const int BossReward = 400;
        using var disk = SmallDisk.Mount(Data);
        Assert.SkipWhen(disk is null, "No small file system can be mounted here.");
        using var server = TestServer.On(Data);
        using var tour = new Tour(inWindow: true, dataFolder: folder.PathOf("game"), gatewayFile: server.GatewayPath);
        tour.Log.Expect("BossBattleEnd");
        // The server answers a full disk with status 507, so the game's log will name that code,
        // and the tour is told to expect it.
        tour.Log.Expect("The error code = 507");
        tour.UI.Click("Skip");
        tour.UI.Click("LayerMain/Guild");
        tour.UI.WaitForText("Night Owls");
        tour.UI.Click("Guilds/Join");
        tour.UI.WaitForText("Old Tallow");
        tour.UI.Click("Rooms/Tab2");
        tour.UI.Click("Boss/Fight");
        tour.UI.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        // Read after the battle and before its result is saved, so the difference at the end is
        // the reward alone.
        var gold = UserData.Instance.GetItemCountByIndex(Gold);

        disk!.Fill();
        tour.UI.Click("LayerBattleViewer/Skip");
        // Either outcome ends the wait, so a result shown as kept in spite of the full disk is
        // reported by its own assertion below and not as a wait that ran out.
        tour.UI.WaitUntil(() => tour.UI.IsShown("Alert") || tour.UI.IsShown("PopupViewerResult"));
        tour.UI.Step(15);
        tour.Screenshot("guild-boss-save-disk-full");
        var offered = tour.UI.VisibleTexts.ToList();
        var shownAsKept = tour.UI.IsShown("PopupViewerResult");
        // Of what the inspection finds, only problems with the toast matter here: it must not lie
        // over the alert or be hidden by it.
        var covered = ScreenInspection
            .Problems(isKorean: false, Untranslatable.Now())
            .Where(problem => problem.Contains("Toast", StringComparison.Ordinal))
            .ToList();
        // Without an alert there are no keys to try, so the helper runs only if the result was not
        // shown.
        List<string> notKept = shownAsKept ? [] : KeysKeepAndLeavingAsks(tour);
        disk.Free();
        Assert.False(shownAsKept, $"The result is shown as kept: {string.Join(" | ", offered)}");
        Assert.True(
            offered.Contains("Try again") && offered.Exists(text => text.Contains("its disk is full")),
            $"No retry is offered for the full disk: {string.Join(" | ", offered)}"
        );
        Assert.True(covered.Count == 0, string.Join("\n", covered));
        Assert.True(notKept.Count == 0, string.Join("\n", notKept));
        tour.UI.Click("Alert/No");

        tour.UI.Aim("PopupViewerResult/Leave");
        tour.Still("guild-boss-saved-once-there-is-room");
        // The save was tried several times before it succeeded, so an exact sum shows that the
        // reward was paid once and not once for each try.
        Assert.Equal(gold + BossReward, UserData.Instance.GetItemCountByIndex(Gold));
        tour.UI.Click("PopupViewerResult/Leave");
        tour.UI.Aim("Boss/Fight");
        // The battle must count in the player's own ranking too. While the row is missing the
        // comparison with null is false, and the wait goes on.
        tour.UI.WaitUntil(() => UserData.Instance.GetDynamicInfoData("GDRanking_My", 1)?.GetLongValue("value_01") > 0);
    }

    [Fact]
    public void A_player_whose_server_has_no_room_for_the_login_is_told_so_on_the_title()
    {
        using var disk = SmallDisk.Mount(Data);
        Assert.SkipWhen(disk is null, "No small file system can be mounted here.");
        using var server = TestServer.On(Data);
        // The server is already up when the disk fills, so it is the login that is refused and not
        // the server's start.
        disk!.Fill();

        using var tour = new Tour(inWindow: true, dataFolder: folder.PathOf("game"), gatewayFile: server.GatewayPath);
        tour.Log.Expect("");

        tour.UI.WaitForText("its disk is full");
        tour.Screenshot("title-disk-full");
        disk.Free();
    }

    /// <summary>
    /// The file must exist, even where it is to be deleted, since its bytes are read first. Call it
    /// between runs, when no server has the file open.
    /// </summary>
    static void Spoil(string file, string damage)
    {
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "emptied":
                File.WriteAllBytes(file, []);
                break;
            case "cut short":
                // Half of the file keeps SQLite's header but lacks pages that the header counts,
                // so it is damaged in another way than noise is.
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            case "filled with noise":
                // At least 8192 bytes, so that a file emptied or very small before is still
                // spoiled by content and not by its size.
                var noise = new byte[Math.Max(bytes.Length, 8192)];
                // The fixed seed gives the same noise on every run, so a failure can be repeated.
                new Random(1).NextBytes(noise);
                File.WriteAllBytes(file, noise);
                break;
            case "deleted":
                File.Delete(file);
                break;
        }
    }

    /// <summary>
    /// Writes to the database behind the server's back, so a run must have made the table already.
    /// The row carries only an id, a creation time of 0 and server 1.
    /// </summary>
    void AddAccount(long id)
    {
        using var state = Open();
        using var insert = state.CreateCommand();
        insert.CommandText = $"INSERT INTO accounts (id, created_at, server_id) VALUES ({id}, 0, 1)";
        insert.ExecuteNonQuery();
    }

    /// <summary>
    /// Reads the database directly and not through the server, so it shows what is really in the
    /// file and its journal.
    /// </summary>
    List<long> Accounts()
    {
        using var state = Open();
        using var query = state.CreateCommand();
        query.CommandText = "SELECT id FROM accounts";
        using var rows = query.ExecuteReader();
        List<long> ids = [];
        while (rows.Read())
            ids.Add(rows.GetInt64(0));
        return ids;
    }

    SqliteConnection Open()
    {
        // Without pooling, disposing the connection closes the file. A pooled one would keep its
        // handle and locks while the test replaces the file or a server starts on it.
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = State, Pooling = false }.ToString()
        );
        connection.Open();
        return connection;
    }

    // Accounts 8, 9 and 10 are one change each, and each change is one frame of the journal.
    [Theory]
    [InlineData(
        3,
        "is damaged at its end: the last change that it holds could not be read, and the journal is kept as state.damaged.wal.",
        new long[] { 7, 8, 9 }
    )]
    [InlineData(
        2,
        "is damaged before its end: 1 of its 3 changes were kept, and the 2 from the damaged one on could not be read; the journal is kept as state.damaged.wal.",
        new long[] { 7, 8 }
    )]
    [InlineData(
        1,
        "is damaged before its end: 0 of its 3 changes were kept, and the 3 from the damaged one on could not be read; the journal is kept as state.damaged.wal.",
        new long[] { 7 }
    )]
    public void A_damaged_journal_is_kept_aside_and_said_with_what_was_kept_and_the_server_goes_on_with_that(
        int damagedFrame,
        string words,
        long[] kept
    )
    {
        const int PageSize = 4096;
        // In SQLite's journal each frame is a header of 24 bytes and one page, here 4120 bytes
        // together; the journal itself begins with a header of 32 bytes.
        const int FrameSize = 24 + PageSize;
        Assert.Equal(0, Serve().ExitCode);
        // The connection closes at once and its change moves into the database file, so account 7
        // survives even if the first frame of the journal is the damaged one.
        AddAccount(7);
        var journal = State + "-wal";
        // The state as a killed server leaves it: the last changes still in its journal.
        byte[] state,
            damaged;
        // Both files are read while the connection is open, because SQLite moves the journal into
        // the database and deletes it when the last connection closes.
        using (var open = Open())
        {
            using var insert = open.CreateCommand();
            // SQLite would otherwise move the changes into the database by itself once the journal
            // is long enough.
            insert.CommandText = "PRAGMA wal_autocheckpoint = 0";
            insert.ExecuteNonQuery();
            foreach (var id in new[] { 8, 9, 10 })
            {
                // Without a surrounding transaction each insert commits alone, which gives one
                // frame for each account.
                insert.CommandText = $"INSERT INTO accounts (id, created_at, server_id) VALUES ({id}, 0, 1)";
                insert.ExecuteNonQuery();
            }
            (state, damaged) = (File.ReadAllBytes(State), File.ReadAllBytes(journal));
        }
        // Guards the arithmetic below: 32 + 3 * 4120 = 12392 bytes. Another page size, or a change
        // that took two frames, would make the damage hit the wrong place.
        Assert.Equal(32 + 3 * FrameSize, damaged.Length);
        // Flips one byte of page data 100 bytes before the frame's end. For frame 2 that is 32 + 2
        // * 4120 - 100 = 8172, inside its bytes 4152 to 8271. A frame's checksum builds on those
        // before it, so the frames after the damaged one are lost as well.
        damaged[32 + damagedFrame * FrameSize - 100] ^= 0xff;
        // Closing the connection has just moved the changes into the database and removed the
        // journal, so both files are put back as they were while it was open.
        File.WriteAllBytes(State, state);
        File.WriteAllBytes(journal, damaged);

        var (exitCode, errors) = Serve();

        Assert.Equal(0, exitCode);
        Assert.Equal($"The server's journal {journal} {words}", Assert.Single(errors));
        // The journal is kept with all its bytes, including the changes that could not be read.
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(ServerFolder, "state.damaged.wal")));
        Assert.Equal(kept, Accounts());
    }

    // A game maker's look at the state, or a backup, beside the running server. Each reader takes the journal for
    // unused as it closes, unless the server still holds SQLite's locks on the file; with the journal gone, every
    // change answered after it would be lost at the next start.
    [Fact]
    public async Task Another_program_that_reads_the_state_while_the_server_runs_leaves_every_answered_change_through_a_kill()
    {
        // Each turn reads, adds two accounts and reads again, so the counts go 0 to 2, 2 to 4 and
        // 4 to 6. The second reader is this test process with its own SQLite library.
        var readers = new (string Name, Func<int> Count)[]
        {
            ("the sqlite3 program", CountBySqliteProgram),
            ("a second process's SQLite", () => Accounts().Count),
            ("the sqlite3 program", CountBySqliteProgram),
        };
        using var server = OwnedProcess.Started(
            new ProcessStartInfo(Repository.ProgramPath("Vorlund.Sample.Server"), ["--attached", "--data", Data])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            }
        );
        var gateway = JsonNode.Parse(File.ReadAllText(server.StandardOutput.ReadLine()!))!["real_server_info"]!;
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var login = $"{gateway["token_verify_server"]}/v1/identityProviders/device?action=login";

        List<long> answered = [];
        foreach (var (name, count) in readers)
        {
            // This reader opens and closes the state before the sign-ups, which is the moment at
            // which it could take the journal away from the server.
            Assert.Equal(answered.Count, count());
            for (var signUp = 0; signUp < 2; signUp++)
            {
                // A new device id for each request makes each login a new account.
                using var reply = await http.PostAsJsonAsync(login, new { deviceId = Guid.NewGuid().ToString("N") });
                var session = JsonNode.Parse(await reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
                answered.Add(long.Parse((string)session["data"]!["gameUser"]!["accountId"]!));
            }
            // The message counts once more whether or not the check passes, since C# builds it
            // before the call; the reader thus opens and closes the state again each time.
            Assert.True(
                count() == answered.Count,
                $"After {name} had read the state, {count()} of {answered.Count} accounts were there."
            );
        }
        // A kill gives the server no chance to tidy up, so the accounts must already be in the
        // files when it has answered.
        server.Kill();
        server.WaitForExit();

        var (exitCode, errors) = Serve();
        // The start must also be silent: a journal found damaged or a state restored would be said
        // in a line.
        Assert.Equal((0, ""), (exitCode, string.Join('\n', errors)));
        Assert.Equal(answered, Accounts());
    }

    int CountBySqliteProgram()
    {
        using var reader = OwnedProcess.Started(
            new ProcessStartInfo("sqlite3", [State, "SELECT count(*) FROM accounts"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        );
        var count = reader.StandardOutput.ReadToEnd();
        var errors = reader.StandardError.ReadToEnd();
        reader.WaitForExit();
        // A failed read is reported with sqlite3's own words, before its output is taken for a
        // number.
        Assert.True(reader.ExitCode == 0, $"sqlite3 ended with {reader.ExitCode}: {errors}");
        return int.Parse(count.Trim());
    }

    // An immutable file stands for every file that cannot be written; a folder in a file's place for every such mistake.
    [Theory]
    [InlineData("state.db", "immutable")]
    [InlineData("state.copy.db", "immutable")]
    [InlineData("lock", "immutable")]
    [InlineData("lock", "a folder")]
    [InlineData("gateway.json", "a folder")]
    public async Task A_server_file_that_cannot_be_written_stops_the_start_in_words_that_name_it(
        string file,
        string damage
    )
    {
        // The first run makes the server's files, so that there is something to mark or replace.
        Assert.Equal(0, Serve().ExitCode);
        var path = Path.Combine(ServerFolder, file);
        using var immutable = damage == "immutable" ? ImmutableFile.Keep(path) : null;
        // Null means two things here: a case that needs no immutable file, or a machine that
        // refuses to make one. Only the second is a reason to skip.
        Assert.SkipWhen(damage == "immutable" && immutable is null, "This machine lets no file be made immutable.");
        if (damage == "a folder")
        {
            // A folder cannot take a name that a file still has. Delete does not mind if the clean
            // stop has already removed the file.
            File.Delete(path);
            // The folder inside keeps the outer one from being empty, so it cannot simply be
            // removed as an empty folder to make way for the file.
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        }

        // This goes through the program's serve command and not through the server itself, which
        // is why the expected sentence opens with the program's words about the start.
        var run = await ProgramRun.Of(["serve", "--data", Data]);

        Assert.Equal(
            "The local server cannot start: "
                + (
                    damage == "a folder"
                        ? $"the server's file {path} is a folder; move that folder away, and the server makes its file anew."
                        : $"the server cannot write its file {path}, which may be read-only or marked immutable; make it writable, and start again."
                ),
            run.Refusal()
        );
        // The refused start must not leave a half-written file with the ending .draft behind.
        Assert.Empty(Directory.GetFiles(ServerFolder, "*.draft"));
    }

    /// <summary>Starts the server, stops it as soon as it listens, and gives what it said on standard error.</summary>
    (int ExitCode, string[] Errors) Serve()
    {
        using var server = OwnedProcess.Started(
            new ProcessStartInfo(Repository.ProgramPath("Vorlund.Sample.Server"), ["--attached", "--data", Data])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        );
        // Reading begins before the wait for standard output, so a server with much to say on
        // standard error cannot block on a full pipe.
        var errors = server.StandardError.ReadToEndAsync();
        // A server that listens writes its first line, and one that refuses ends its output, which
        // gives null. Either way the wait is over, so Serve works for both.
        server.StandardOutput.ReadLine();
        // Closing the input asks the attached server for a clean stop, the kind of run whose state
        // the copy holds.
        server.StandardInput.Close();
        server.WaitForExit();
        // Result waits until standard error has ended. Lines that only carry a reason for the
        // starting program are dropped, so the tests compare what a person would read.
        return (
            server.ExitCode,
            [.. errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(IsForThePerson)]
        );
    }

    // Beside its lines, the server names their reasons for the program that started it.
    static bool IsForThePerson(string line) => !ReasonLine.TryRead(line, out _, out _);
}
