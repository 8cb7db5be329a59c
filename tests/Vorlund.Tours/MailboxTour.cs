namespace Vorlund.Tours;

/// <summary>The mailbox, over a mail service whose replies may be spoiled.</summary>
public sealed class MailboxTour : IDisposable
{
    readonly ProxiedLobby _lobby = new(inWindow: false);

    UIDriver UI => _lobby.UI;

    public void Dispose() => _lobby.Dispose();

    [Fact]
    public void An_unread_letter_that_the_service_lists_without_its_id_is_passed_over()
    {
        const string Listed = """{"code":0,"data":{"mails":[{"mailTitle":"Nameless","readed":false}]}}""";
        _lobby.Proxy.Spoil("/mails/list", Faults.Replace(200, Listed), FaultProxy.Always);

        UI.Click("LayerMain/Mail");
        UI.WaitForText("No letters today.");
        UI.Click("PopupMail/Close");

        Assert.Empty(_lobby.Proxy.RequestsTo("/mails/read"));
    }

    [Fact]
    public void A_deleted_letter_leaves_the_list_once_the_service_has_deleted_it_while_the_next_list_is_on_its_way()
    {
        UI.Click("LayerMain/Mail");
        UI.Click("PopupMail/Claim");
        UI.Click("PopupReward/Done");
        UI.Aim("PopupMail/Delete");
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
            UI.Step();
            Assert.True(
                Letters() == before - 1,
                $"Of {before} letters, one deleted, the list still shows {Letters()} while its new list is on its way."
            );
        }
        finally
        {
            _lobby.Proxy.Heal();
            next.SetResult();
        }
        UI.Click("PopupMail/Close");
    }

    static int Letters() =>
        ScreenInspection
            .DrawnLists()
            .Where(list => ListWalk.NameOf(list).StartsWith("PopupMail/", StringComparison.Ordinal))
            .Sum(list => ScreenInspection.RowsInView(list).Count);
}
