/*
 * Drives the mailbox popup as a player would while a proxy between the client and the mail service
 * replaces, delays or refuses chosen replies. A test spoils a path, presses a button, then waits
 * for a toast or a text, since answers come back some frames after the press. Where a fault must
 * meet a late step, such as a deletion, it is set only once the earlier requests have passed.
 * xUnit builds a new instance for each test case, so the lobby, its proxy's faults and the toast
 * log start fresh each time.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>The mailbox, over a mail service whose replies may be spoiled.</summary>
public sealed class MailboxTour : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order they are written, so the lobby is up before the next
    /// field makes a scene object for the toast log.
    /// </summary>
    readonly ProxiedLobby _lobby = new(inWindow: true);
    readonly ToastLog _toasts = new SceneObject(nameof(ToastLog)).AddComponent<ToastLog>();

    UIDriver UI => _lobby.UI;

    public void Dispose() => _lobby.Dispose();

    [Fact]
    public void An_unread_letter_that_the_service_lists_without_its_id_is_passed_over()
    {
        // The status is 200 and the reply is well formed; only its single entry is faulty, having
        // no id. It is unread, so it would otherwise be marked read once shown.
        const string Listed = """{"code":0,"data":{"mails":[{"mailTitle":"Nameless","readed":false}]}}""";
        _lobby.Proxy.Spoil("/mails/list", Faults.Replace(200, Listed), FaultProxy.Always);

        UI.Click("LayerMain/Mail");
        // This wait proves that the entry was dropped, and also that the spoiled list has been
        // handled before the requests are looked at below.
        UI.WaitForText("No letters today.");
        UI.Click("PopupMail/Close");

        Assert.Empty(_lobby.Proxy.RequestsTo("/mails/read"));
    }

    // Mail left open across a letter's last moment still shows it; the service has taken it away.
    [Fact]
    public void A_letter_claimed_after_its_time_ran_out_says_that_it_has_gone_and_pays_nothing()
    {
        const int Ruby = 2003;
        // Raised with Interlocked and read with Volatile, as the proxy's callback may run on
        // another thread than the test.
        var lists = 0;
        // The reply goes through unchanged: the fault serves only to count the lists as they pass.
        _lobby.Proxy.Spoil(
            "/mails/list",
            Faults.Change(reply =>
            {
                Interlocked.Increment(ref lists);
                return reply;
            }),
            FaultProxy.Always
        );
        UI.Click("LayerMain/Mail");
        // The letter is marked read as it is shown, and the list asked for again after that.
        UI.WaitUntil(() => Volatile.Read(ref lists) >= 2, () => $"The list came {lists} times.");
        // The count rises while the reply is still in the proxy. These frames let the client take
        // in the second list, which still holds the letter; ending the letter's time before that
        // list was made would leave nothing to claim.
        UI.Step(10);
        UI.WaitForText("Welcome to Vorlund");
        // Read before the claim, so that a reward paid in spite of the refusal would show as a
        // difference at the end.
        var rubies = UserData.Instance.GetItemCountByIndex(Ruby);
        EndEveryLettersTime();

        // The popup has not asked for a list since the letters ran out, so the button is still
        // there and the claim reaches the service, which turns it down.
        UI.Click("PopupMail/Claim");

        WaitForToast("That letter has gone: its time ran out.");
        // Nothing here reopens the popup, so the empty list shows that the client itself let go of
        // the letter after the refusal.
        UI.WaitUntil(
            () => UI.VisibleTexts.Contains("No letters today."),
            () => $"The letter that has gone is still listed: {string.Join(" | ", UI.VisibleTexts)}"
        );
        Assert.False(UI.IsShown("PopupReward"), "A letter that paid nothing showed its rewards.");
        Assert.Equal(rubies, UserData.Instance.GetItemCountByIndex(Ruby));
    }

    // Each refusal that the mail service answers, told in the player's words; its own English message never shows.
    [Theory]
    [InlineData(400, false, "The mail service could not take that request. Please try again.")]
    [InlineData(401, false, "Your sign-in has expired. Please sign in again.")]
    [InlineData(403, false, "That letter is not yours.")]
    [InlineData(404, false, "That letter has gone: its time ran out.")]
    [InlineData(409, false, "The mailbox changed meanwhile. Please try again.")]
    [InlineData(413, false, "That request is too large for the mail service.")]
    [InlineData(507, false, "The server cannot keep anything more: its disk is full. Try again once there is room.")]
    [InlineData(418, false, "The mail service refused this (code 418). Please try again later.")]
    [InlineData(401, true, "로그인이 만료되었어요. 다시 로그인해 주세요.")]
    [InlineData(403, true, "그 편지는 당신의 것이 아니에요.")]
    [InlineData(413, true, "우편 서비스가 받기에는 요청이 너무 커요.")]
    [InlineData(418, true, "우편 서비스가 요청을 거절했어요 (코드 418). 잠시 후 다시 시도해 주세요.")]
    public void A_refused_claim_says_why_in_the_players_words(int code, bool korean, string shown)
    {
        const string Raw = "The service's own words, for its operator";
        // With the $$ prefix, single braces are plain JSON and double ones are filled in: code 403
        // gives a body with "code":403, sent with the status 403. Only the claim's path is
        // spoiled, so the mailbox still opens and lists its letter.
        _lobby.Proxy.Spoil(
            "/mails/reward/receive",
            Faults.Replace(code, $$"""{"code":{{code}},"message":"{{Raw}}","details":[]}"""),
            FaultProxy.Always
        );
        // The language is switched before the mailbox opens, so the letter waited for below is
        // already the Korean one.
        if (korean)
            SpeakKorean();
        UI.Click("LayerMain/Mail");
        UI.WaitForText(korean ? "보를룬드에 어서 오세요" : "Welcome to Vorlund");

        UI.Click("PopupMail/Claim");

        WaitForToast(shown);
        // Looked at after the toast has come, when the refusal has been handled. Each text is
        // searched for the raw words, so they are also found inside a longer sentence.
        Assert.DoesNotContain(UI.VisibleTexts, text => text.Contains(Raw));
    }

    // A letter is marked read as it is shown, and deleted once claimed: a refusal of either is told as a claim's is.
    [Theory]
    [InlineData("read", 404, false, "That letter has gone: its time ran out.")]
    [InlineData("read", 500, true, "우편 서비스에 문제가 생겼어요. 잠시 후 다시 시도해 주세요.")]
    [InlineData("read", 401, false, "Your sign-in has expired. Please sign in again.")]
    [InlineData("delete", 403, false, "That letter is not yours.")]
    [InlineData("delete", 404, true, "그 편지는 보관 기간이 끝나 사라졌어요.")]
    [InlineData(
        "delete",
        507,
        true,
        "서버 디스크가 가득 차서 더 저장할 수 없습니다. 공간이 생기면 다시 시도해 주세요."
    )]
    [InlineData("delete", 418, false, "The mail service refused this (code 418). Please try again later.")]
    public void A_refused_read_mark_or_deletion_says_why_in_the_players_words(
        string refused,
        int code,
        bool korean,
        string shown
    )
    {
        const string Raw = "The service's own words, for its operator";
        var refusal = HttpMessage.Reply(
            code,
            Encoding.UTF8.GetBytes($$"""{"code":{{code}},"message":"{{Raw}}","details":[]}""")
        );
        if (korean)
            SpeakKorean();
        // The read mark is sent as soon as the letter is shown, so its fault must be in place
        // before the mailbox opens.
        if (refused == "read")
            _lobby.Proxy.Spoil("/mails/read", Faults.Answer(_ => refusal), FaultProxy.Always);
        UI.Click("LayerMain/Mail");
        if (refused == "delete")
        {
            UI.Click("PopupMail/Claim");
            UI.Click("PopupReward/Done");
            // Aimed at without a press, so that the fault below is set only when the button can be
            // reached and the claim's own requests have had their true answers.
            UI.Aim("PopupMail/Delete");
            // The list's own path begins as the deletion's does.
            _lobby.Proxy.Spoil(
                "/api/v1/mails",
                async (request, forward) => request.Method == "DELETE" ? refusal : await forward(),
                FaultProxy.Always
            );
            UI.Click("PopupMail/Delete");
        }

        WaitForToast(shown);
        Assert.DoesNotContain(UI.VisibleTexts, text => text.Contains(Raw));
        // The case is in the name, so that no picture overwrites another: "read", 500 and Korean
        // give mail-read-refused-500-ko.
        _lobby.Tour.Screenshot($"mail-{refused}-refused-{code}{(korean ? "-ko" : "")}");
    }

    // A deletion waits on the service as a claim does: the sign shows, and holds off a second press meanwhile.
    [Fact]
    public void A_deletion_whose_answer_is_long_in_coming_shows_the_loading_sign_and_is_asked_once()
    {
        UI.Click("LayerMain/Mail");
        UI.Click("PopupMail/Claim");
        UI.Click("PopupReward/Done");
        // The target is kept for both presses, so that the second need not look the button up
        // again while the loading sign is over it.
        var delete = UI.Aim("PopupMail/Delete");
        var answer = new TaskCompletionSource();
        _lobby.Proxy.Spoil(
            "/api/v1/mails",
            async (request, forward) =>
            {
                // Only the deletion is held; the list, whose path begins alike, passes at once.
                // When released, the deletion is forwarded, so the service really deletes the
                // letter.
                if (request.Method == "DELETE")
                    await answer.Task;
                return await forward();
            },
            FaultProxy.Always
        );
        try
        {
            UI.Click(delete);
            // The proxy must have seen the first deletion before the second press, or that press
            // would not fall into the wait that is being tested.
            UI.WaitUntil(
                () => _lobby.Proxy.RequestsTo("/api/v1/mails").Any(request => request.Method == "DELETE"),
                () => "The deletion was not asked for."
            );
            UI.Click(delete);
            UI.WaitForText("Loading...");
        }
        finally
        {
            // Released even when a wait above fails, so that no held request is left when the
            // lobby is disposed.
            answer.SetResult();
        }
        UI.WaitForText("No letters today.");
        var deletions = _lobby.Proxy.RequestsTo("/api/v1/mails").Count(request => request.Method == "DELETE");
        Assert.True(deletions == 1, $"Two presses on Delete asked {deletions} times.");
        // A second deletion would find no letter, and its refusal would be told with the toast
        // "That letter has gone: its time ran out."
        Assert.DoesNotContain(_toasts.Shown, toast => toast.Contains("gone", StringComparison.Ordinal));
    }

    // A claim that no answer came to is not told as a refusal, with a code that the transport made up.
    [Fact]
    public void A_claim_that_the_server_did_not_answer_says_so()
    {
        UI.Click("LayerMain/Mail");
        UI.WaitForText("Welcome to Vorlund");
        // Set once the letter is on the screen, so that the claim is the request that gets no
        // answer.
        _lobby.Proxy.Spoil("/mails/reward/receive", Faults.Refuse, FaultProxy.Always);

        UI.Click("PopupMail/Claim");

        WaitForToast("The server does not answer.");
    }

    // A claim that a page answered is told as the mail service answering wrongly, at its address, and not as a refusal
    // with the status for its code.
    [Fact]
    public void A_claim_that_is_answered_with_what_is_not_the_protocol_names_the_address_and_what_came()
    {
        // Both log lines are announced before the claim that brings them about.
        _lobby.Tour.Log.Expect("The mail service answered");
        // The mail client's reading of the page, which the development build logs.
        _lobby.Tour.Log.Expect("FromJson:error=");
        UI.Click("LayerMain/Mail");
        UI.WaitForText("Welcome to Vorlund");
        _lobby.Proxy.Spoil(
            "/mails/reward/receive",
            Faults.Replace(404, "There is no such path.", "Content-Type: text/plain"),
            FaultProxy.Always
        );
        // The toast's beginning, up to the colon. The wait below compares with StartsWith, so the
        // wording after the status is left open.
        var said =
            $"The mail service answered {_lobby.Proxy.UrlOf("mail_server_url")}/api/v1/mails/reward/receive with the status 404: ";

        UI.Click("PopupMail/Claim");

        UI.WaitUntil(
            () => _toasts.Shown.Any(toast => toast.StartsWith(said, StringComparison.Ordinal)),
            () => $"The toasts said: {string.Join(" | ", _toasts.Shown)}"
        );
    }

    /// <summary>
    /// Goes through the settings popup and returns only when it is hidden, so the caller can press
    /// the lobby's buttons at once. It must be called from the lobby, with no popup open. The wait
    /// for the Korean title makes sure that the switch has happened before the popup closes.
    /// </summary>
    void SpeakKorean()
    {
        UI.Click("LayerMain/Settings");
        UI.Click("Choice/Tab2");
        UI.WaitForText("설정");
        UI.Click("PopupSettings/Close");
        UI.WaitForHidden("PopupSettings");
    }

    /// <summary>
    /// Compares whole toasts, not parts of them. When the wait fails, the message lists both the
    /// toasts and the screen's texts, to tell a wrong wording from a toast that never came.
    /// </summary>
    void WaitForToast(string shown) =>
        UI.WaitUntil(
            () => _toasts.Shown.Contains(shown),
            () =>
                $"The toasts said: {string.Join(" | ", _toasts.Shown)}; on the screen: {string.Join(" | ", UI.VisibleTexts)}"
        );

    // Another program's write, as the server's clock passing every letter's end would be.
    void EndEveryLettersTime()
    {
        // Without pooling, disposing the connection really closes the file; a pooled one would
        // keep the server's database open after this method returns.
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(_lobby.Server.DataFolder, "server", "state.db")};Pooling=False"
        );
        connection.Open();
        using var update = connection.CreateCommand();
        update.CommandText = "UPDATE mails SET expires_at = 0";
        // ExecuteNonQuery returns the number of rows changed, so 0 means that there was no letter
        // whose time could be ended.
        Assert.True(update.ExecuteNonQuery() > 0, "The player has no letter.");
    }

    /// <summary>
    /// Holds back the list that follows a deletion and looks at the popup meanwhile: the row must
    /// go on the strength of the deletion's own answer, without waiting for the new list.
    /// </summary>
    [Fact]
    public void A_deleted_letter_leaves_the_list_once_the_service_has_deleted_it_while_the_next_list_is_on_its_way()
    {
        UI.Click("LayerMain/Mail");
        UI.Click("PopupMail/Claim");
        UI.Click("PopupReward/Done");
        UI.Aim("PopupMail/Delete");
        // The rows and the list requests are both counted before the press, as marks to compare
        // with: 3 rows here must be 2 afterwards.
        var before = Letters();
        var lists = _lobby.Proxy.RequestsTo("/mails/list").Count;
        var next = new TaskCompletionSource();
        _lobby.Proxy.Spoil("/mails/list", Faults.Delay(next.Task), FaultProxy.Always);
        try
        {
            UI.Click("PopupMail/Delete");
            UI.WaitUntil(
                () => _lobby.Proxy.RequestsTo("/mails/list").Count > lists,
                () => "No new list was asked for."
            );
            // One frame more, so that the popup is drawn without the row before it is counted.
            UI.Step();
            Assert.True(
                Letters() == before - 1,
                $"Of {before} letters, one deleted, the list still shows {Letters()} while its new list is on its way."
            );
        }
        finally
        {
            // The fault is taken away first, so that later lists pass undelayed; then the held one
            // is let go, also after a failure.
            _lobby.Proxy.Heal();
            next.SetResult();
        }
        UI.Click("PopupMail/Close");
    }

    /// <summary>
    /// Sums the rows in view over the drawn lists named under PopupMail/. Letters scrolled out of
    /// sight are not counted.
    /// </summary>
    static int Letters() =>
        ScreenInspection
            .DrawnLists()
            .Where(list => ListWalk.NameOf(list).StartsWith("PopupMail/", StringComparison.Ordinal))
            .Sum(list => ScreenInspection.RowsInView(list).Count);
}
