/*
 * Kills the local server under a running game and puts a listener of the test's own on its port,
 * so that the server's new start fails for as long as the listener lives. Each test opens a Tour
 * with an attached server, calls HoldThePortOfTheKilledServer, and checks what the player sees
 * while the port is taken. Leaving the using block frees the port, and most tests then press
 * "Alert/No", the button that tries again, and check that play goes on. The order matters: the
 * button must be pressed after the block to meet a free port. ServerOnData finds the server to
 * kill by its command line, and PortHolder does the holding.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;

namespace Vorlund.Tours;

/// <summary>A local server that cannot start again is tried again at each "Try again", and the player is told why it could not.</summary>
public sealed class ServerBroughtBackTour : IDisposable
{
    const int Ruby = 2003;

    /// <summary>
    /// The test framework makes a new instance for each test, so each has a data folder of its own;
    /// ServerOnData relies on that path to tell this test's server from others.
    /// </summary>
    readonly TemporaryFolder folder = new();

    string Data => folder.PathOf("data");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Each_try_again_starts_a_server_that_could_not_start_again_and_the_screen_says_why_it_could_not()
    {
        using var tour = new Tour(inWindow: true, dataFolder: Data, attachServer: true);
        tour.UI.Click("Skip");
        tour.UI.Click("LayerMain/Fight");
        tour.UI.WaitForShown("LayerBattleReady/Fight");

        // The lobby's socket to the killed server breaks.
        tour.Log.Expect("OnWebSocketError");

        // The first try again falls inside this block and must fail; the second comes after it,
        // when the port is free.
        using (var holder = HoldThePortOfTheKilledServer())
        {
            tour.UI.WaitForText("The local server cannot start again:");
            tour.Screenshot("server-cannot-start-again");
            // The notice of the start that failed by itself has to go first, or the wait further
            // down could be met by that old text and not by the answer to the new try.
            WaitUntilNoLabelSays(tour, "cannot start again");
            tour.UI.Click("LayerBattleReady/Fight");
            tour.UI.Click("Alert/No");
            // The listener lives in the test's own process, so the program that the message must
            // name is this one.
            using (var self = Process.GetCurrentProcess())
                tour.UI.WaitForText(
                    $"The local server cannot start again: another program, {self.ProcessName} (process {Environment.ProcessId}), holds the port"
                );
            tour.UI.WaitForShown("Alert/No");
            // The transport's popup starts the game over, unlike the screens' own that only close.
            Assert.Contains("Back to title", tour.UI.VisibleTexts);
            tour.Screenshot("server-try-again-refused");
        }
        tour.UI.Click("Alert/No");

        // A replay comes only if the fight asked for before the failure is carried through by the
        // second try.
        tour.WaitForReplay();
    }

    [Fact]
    public void At_the_title_the_first_try_again_once_the_port_is_free_plays()
    {
        using var tour = new Tour(inWindow: true, dataFolder: Data, attachServer: true);
        var ui = tour.UI;
        // Only waits for the button and does not press it, so that the server dies while the story
        // still plays and the title is the first to miss it.
        ui.Aim("Skip");
        // The account's socket, open while the story plays, breaks with the server, and the services' clients log
        // each call that the holder of the port hangs up on.
        tour.Log.Expect("OnWebSocketError");
        tour.Log.Expect("Connection reset by peer");
        tour.Log.Expect("Transport endpoint is not connected");
        tour.Log.Expect("The error code = 4");

        using (HoldThePortOfTheKilledServer())
        {
            ui.Click("Skip");
            ui.WaitForShown("Alert/No");
            tour.Screenshot("title-no-answer");
        }
        ui.Click("Alert/No");

        // Either outcome ends the wait, so a try that fails is reported at once by the assertion
        // below, with the texts on the screen, and not by running out of time.
        ui.WaitUntil(
            () => ui.IsShown("Alert/No") || ui.IsShown("LayerMain/Fight"),
            () => "The title neither asks again nor comes into the lobby."
        );
        Assert.False(ui.IsShown("Alert/No"), $"The first try again failed: {string.Join(" | ", ui.VisibleTexts)}");
    }

    [Fact]
    public void A_korean_player_is_told_in_korean_that_another_program_holds_the_local_server_s_port()
    {
        // The language has to be in the preferences before the Tour starts the game on this
        // folder.
        folder.Write("data/preferences.json", $$"""{ "lang_type": {{(int)Client.SystemLanguage.Korean}} }""");
        using var tour = new Tour(inWindow: true, dataFolder: Data, attachServer: true);
        tour.UI.Click("Skip");
        tour.UI.Aim("LayerMain/Fight");
        tour.Log.Expect("OnWebSocketError");
        tour.Log.Expect("Connection reset by peer");
        tour.Log.Expect("Transport endpoint is not connected");
        tour.Log.Expect("The error code = 4");

        using (HoldThePortOfTheKilledServer())
        {
            tour.UI.WaitForText("로컬 서버를 다시 시작할 수 없습니다.");
            // The toast's text is taken as soon as it shows, so the checks below still have it
            // after the toast has gone.
            var toast = Client.PopupMgr.Instance!._toastText.Content;
            tour.Screenshot("server-cannot-start-again-ko");

            using var self = Process.GetCurrentProcess();
            Assert.Contains($"{self.ProcessName}(프로세스 {Environment.ProcessId})", toast);
            Assert.DoesNotContain("another program", toast);
            // The process name stands in the Korean message as it is, so it joins the words that
            // the inspection accepts untranslated. Only problems that mention the toast count
            // here.
            Assert.DoesNotContain(
                ScreenInspection.Problems(isKorean: true, [.. Untranslatable.Now(), self.ProcessName]),
                problem => problem.Contains("Toast", StringComparison.Ordinal)
            );
        }
    }

    [Theory]
    [InlineData("Shop", "$2.99")]
    [InlineData("Mail", "Welcome to Vorlund")]
    [InlineData("Guild", "Night Owls")]
    public void A_screens_try_again_starts_the_server_once_its_port_is_free_and_shows_what_it_asked_for(
        string screen,
        string listed
    )
    {
        using var tour = new Tour(inWindow: true, dataFolder: Data, attachServer: true);
        tour.UI.Click("Skip");
        tour.UI.Aim("LayerMain/Fight");
        tour.Log.Expect("OnWebSocketError");
        // The services' clients log each call that the holder of the port hangs up on: reset, or, when it hung up
        // before the socket was asked whom it reached, not connected.
        tour.Log.Expect("Connection reset by peer");
        tour.Log.Expect("Transport endpoint is not connected");
        tour.Log.Expect("The error code = 4");

        using (HoldThePortOfTheKilledServer())
        {
            tour.UI.WaitForText("The local server cannot start again:");
            // Lets the notice of the failed start go before the screen is opened, so that what
            // follows comes from the screen's own request.
            WaitUntilNoLabelSays(tour, "cannot start again");
            tour.UI.Click($"LayerMain/{screen}");
            tour.UI.WaitForText("The server does not answer.");
            tour.UI.WaitForShown("Alert/No");
            Assert.Contains("Close", tour.UI.VisibleTexts);
        }
        tour.UI.Click("Alert/No");

        // A whole label has to equal the expected text: for "Mail", a label that reads just
        // "Welcome to Vorlund".
        tour.UI.WaitUntil(
            () => tour.UI.VisibleTexts.Contains(listed),
            () => $"On the screen after trying again: {string.Join(" | ", tour.UI.VisibleTexts)}"
        );
        Assert.False(tour.UI.IsShown("Alert"), "The server answered, and the alert is still up.");
    }

    [Fact]
    public void On_a_silent_port_the_shop_shows_that_it_waits_and_its_first_try_again_plays_once_the_port_is_free()
    {
        const string Free = "Daily/PeriodicPackBox/Price";
        using var tour = new Tour(inWindow: true, dataFolder: Data, attachServer: true);
        var ui = tour.UI;
        ui.Click("Skip");
        ui.Aim("LayerMain/Fight");
        tour.Log.Expect("OnWebSocketError");
        // The services' clients log each call that the silent holder drops as it leaves the port.
        tour.Log.Expect("Connection reset by peer");
        tour.Log.Expect("The error code = 4");
        // The shop's client logs each question that a server refuses; whether Try again asked a server that could
        // answer is for the screen to tell.
        tour.Log.Expect("failed, code: 4");
        tour.Log.Expect("failed, giftType");
        // The balance before anything is pressed; both later checks count from it.
        var rubies = UserData.Instance.GetItemCountByIndex(Ruby);

        // A silent holder accepts the connection and sends nothing, so the shop's request stays
        // open and the waiting state lasts long enough to be looked at. A holder that hangs up
        // would end it at once.
        using (HoldThePortOfTheKilledServer(silent: true))
        {
            ui.WaitForText("The local server cannot start again:");
            WaitUntilNoLabelSays(tour, "cannot start again");
            ui.Click("LayerMain/Shop");
            ui.WaitForText("Loading...");
            // The text fades in, so the screenshot waits until it is all but opaque.
            ui.WaitUntil(() => ui.Find<Engine.UI.Text>("PopupMgr/Loading/Text").Color.A > 0.99f);
            tour.Screenshot("shop-waits-for-a-silent-server");
            Assert.True(UIQuery.ReachablePoint(Free) is null, "The free gift takes presses while the shop waits.");
            // Presses the bare point on the screen where the gift lies, since the gift itself
            // cannot be reached there. The check for "PopupReward" below shows that the press did
            // not get through to it.
            ui.Click(Engine.UI.RectTransformUtility.ScreenRect(ui.Find(Free)).Center);
            ui.WaitForText("The server does not answer.");
            ui.WaitForShown("Alert/No");
            Assert.Contains("Back to title", ui.VisibleTexts);
            Assert.False(ui.IsShown("PopupReward"), "The free gift was given while the shop waited.");
        }
        ui.Click("Alert/No");

        // The offers of the last answer stay drawn while the shop asks again, so only the end of its question tells
        // whether the question was answered.
        ui.WaitUntil(
            () =>
                !BusinessMgr.Instance.IsPullingInfo
                && !PopupMgr.Instance!.IsLoading()
                && (ui.IsShown("Alert") || UIQuery.ReachablePoint(Free) is not null),
            () => $"The shop still waits after trying again: {string.Join(" | ", ui.VisibleTexts)}"
        );
        Assert.False(ui.IsShown("Alert"), $"Trying again failed: {string.Join(" | ", ui.VisibleTexts)}");
        Assert.False(BusinessMgr.Instance.IsPullFailed, "The shop's catalogue could not be asked for again.");
        // The balance must not have moved yet, which shows that neither the press during the wait
        // nor the try again claimed the gift.
        Assert.Equal(rubies, UserData.Instance.GetItemCountByIndex(Ruby));
        ui.Click(Free);
        ui.WaitForShown("PopupReward/Done");
        ui.Click("PopupReward/Done");
        ui.Click("Daily/PeriodicPackBox/SoldOut");
        ui.WaitForText("Come back tomorrow");
        // Exactly one gift of 30 is counted: with 100 rubies at the start this must be 130, also
        // after the press on the sold-out offer.
        Assert.Equal(rubies + 30, UserData.Instance.GetItemCountByIndex(Ruby));
    }

    static void WaitUntilNoLabelSays(Tour tour, string words) =>
        tour.UI.WaitUntil(
            () => !tour.UI.VisibleTexts.Any(text => text.Contains(words)),
            () => $"A label still says \"{words}\"."
        );

    /// <summary>Kills the server and takes its port before its new start does, as often as that start wins.</summary>
    PortHolder HoldThePortOfTheKilledServer(bool silent = false)
    {
        // The port is read from the gateway file before the kill, and the holder must take that
        // same one, since the new start is expected on it.
        var gateway = JsonNode.Parse(File.ReadAllText(Path.Combine(Data, "server", "gateway.json")))!;
        var port = new Uri((string)gateway["real_server_info"]!["token_verify_server"]!).Port;
        var patience = Stopwatch.StartNew();
        // Each round kills the server that is running and tries to bind. If a new server was
        // quicker, TryTake gives null and the next round kills that one too. The caller owns the
        // holder that is returned and frees the port by disposing it.
        while (true)
        {
            Assert.True(patience.Elapsed < TimeSpan.FromMinutes(2), "The port could not be taken from the server.");
            // Between the death of one server and the start of the next there may be none to find,
            // so the search just goes round again until the two minutes are over.
            if (ServerOnData() is not { } server)
                continue;
            server.Kill();
            server.WaitForExit();
            if (PortHolder.TryTake(port, silent) is { } holder)
                return holder;
        }
    }

    Process? ServerOnData()
    {
        // Folders in /proc with a number for a name are processes. Both tests on the arguments are
        // needed: the data path picks out this test's folder, and the program's name leaves out
        // other processes that were given the same path.
        foreach (var entry in Directory.EnumerateDirectories("/proc"))
            if (int.TryParse(Path.GetFileName(entry), out var id) && ArgumentsOf(entry) is var arguments)
                if (arguments.Contains(Data) && arguments.Any(argument => argument.EndsWith("Vorlund.Sample.Server")))
                    return Process.GetProcessById(id);
        return null;
    }

    static string[] ArgumentsOf(string processFolder)
    {
        try
        {
            // The kernel separates the arguments in cmdline with NUL characters, so a path with
            // spaces stays in one piece.
            return File.ReadAllText(Path.Combine(processFolder, "cmdline")).Split('\0');
        }
        catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
        {
            // A process may end between the listing and the reading, or be closed to this user;
            // with no arguments it simply does not match.
            return [];
        }
    }

    /// <summary>Another program on the port, which hangs up on whoever calls, or takes each call and never answers.</summary>
    sealed class PortHolder : IDisposable
    {
        readonly TcpListener listener;
        readonly bool silent;
        /// <summary>
        /// Filled by the accepting task alone and read by Dispose after that task has ended, so it
        /// needs no lock.
        /// </summary>
        readonly List<Socket> held = [];
        readonly Task taking;

        PortHolder(TcpListener listener, bool silent)
        {
            this.listener = listener;
            this.silent = silent;
            // Accepting runs in the background because the test goes on driving the game while the
            // port is held.
            taking = Task.Run(TakeEachCall);
        }

        public static PortHolder? TryTake(int port, bool silent)
        {
            var listener = new TcpListener(IPAddress.Loopback, port);
            // Set before Start binds the port: connections of the killed server may still linger
            // on it, and without this they could make the bind fail.
            listener.Server.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
            try
            {
                listener.Start();
                return new(listener, silent);
            }
            catch (SocketException)
            {
                // A port that is already taken is an expected outcome here, and null tells the
                // caller to kill and try again.
                listener.Dispose();
                return null;
            }
        }

        /// <summary>Frees the port, and hangs up on the calls that it held.</summary>
        public void Dispose()
        {
            // The order counts: stopping the listener ends the pending accept and with it the
            // task, and only after the wait is the list sure to grow no more.
            listener.Stop();
            taking.Wait();
            foreach (var call in held)
                call.Dispose();
        }

        /// <summary>
        /// Ends when Dispose stops the listener. The exception that this raises in the pending
        /// accept is swallowed, so that waiting for the task does not throw it again.
        /// </summary>
        async Task TakeEachCall()
        {
            try
            {
                while (true)
                {
                    var call = await listener.AcceptSocketAsync();
                    // Lingering for zero seconds makes closing send a reset instead of an orderly
                    // end, which the game's clients log as "Connection reset by peer".
                    call.LingerState = new LingerOption(true, 0);
                    // A silent holder keeps the call open until its own Dispose; otherwise the
                    // caller is cut off straight after it was accepted.
                    if (silent)
                        held.Add(call);
                    else
                        call.Dispose();
                }
            }
            catch (Exception stopped) when (stopped is SocketException or ObjectDisposedException) { }
        }
    }
}
