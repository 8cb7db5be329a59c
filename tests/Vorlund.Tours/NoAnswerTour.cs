/*
 * Checks what the shop, the mailbox and the guilds show when the server refuses requests or is
 * slow to answer: an alert that can ask again, a loading sign, and a mail mark that stays lit.
 * Faults go through the lobby's proxy, and a slow answer is a reply held until _answer is
 * completed, by the test or at the latest by Dispose.
 */
namespace Vorlund.Tours;

/// <summary>The screens that list what the server holds, once it stops answering.</summary>
public sealed class NoAnswerTour : IDisposable
{
    readonly ProxiedLobby _lobby = new(inWindow: true, prepare: tour => tour.Log.Expect(""));
    readonly TaskCompletionSource _answer = new();

    UIDriver UI => _lobby.UI;

    public void Dispose()
    {
        // TrySetResult, because the test may have completed it already and SetResult would then
        // throw. It comes before the lobby's disposal, so that no reply is still held then.
        _answer.TrySetResult();
        _lobby.Dispose();
    }

    [Theory]
    [InlineData("Shop", "/gifts", "Nothing is on offer here right now.", "$2.99")]
    [InlineData("Mail", "/mails/list", "No letters today.", "Welcome to Vorlund")]
    [InlineData("Guild", "/teams", null, null)]
    public void A_list_that_could_not_be_asked_for_says_the_server_does_not_answer_and_asks_again(
        string screen,
        string path,
        string? none,
        string? listed
    )
    {
        _lobby.Proxy.Spoil("", Faults.Refuse, FaultProxy.Always);

        UI.Click($"LayerMain/{screen}");

        UI.WaitForShown("Alert");
        UI.WaitForText("The server does not answer.");
        // The first set is the one that must be contained: these three texts have to be on the
        // screen, and others may be there too.
        Assert.Superset(new HashSet<string> { "No answer", "Close", "Try again" }, UI.VisibleTexts.ToHashSet());
        // An empty list would tell the player something the client does not know. The guild case
        // has no such text and skips this.
        if (none is not null)
            Assert.DoesNotContain(none, UI.VisibleTexts);
        _lobby.Tour.Screenshot($"{screen.ToLowerInvariant()}-no-answer");

        // Counted before the proxy is healed, so that the refused requests are not taken for the
        // new one.
        var asked = _lobby.Proxy.RequestsTo(path).Count;
        _lobby.Proxy.Heal();
        // On this alert No is the button that asks again, while Yes gives up and closes the
        // screen.
        UI.Click("Alert/No");
        UI.WaitUntil(
            () => _lobby.Proxy.RequestsTo(path).Count > asked && (listed is null || UI.VisibleTexts.Contains(listed)),
            () =>
                $"Asked {_lobby.Proxy.RequestsTo(path).Count - asked} times more; on the screen: {string.Join(" | ", UI.VisibleTexts)}"
        );
        // Gives an alert that comes late the time to show itself.
        UI.Step(30);
        Assert.False(UI.IsShown("Alert"), "The server answered, and the alert came again.");
        Assert.DoesNotContain("The server does not answer.", UI.VisibleTexts);
    }

    [Theory]
    [InlineData("Mail", "/mails/reward", "PopupReward/Done")]
    [InlineData("Guild", "/teams", "Guilds/Join")]
    public void A_question_whose_answer_is_long_in_coming_shows_the_loading_sign_until_it_comes(
        string screen,
        string path,
        string answered
    )
    {
        // The claim's button is inside the mailbox, which must therefore be opened before replies
        // are held. For the guilds, opening the screen is itself the question.
        if (screen == "Mail")
        {
            UI.Click("LayerMain/Mail");
            UI.WaitForText("Welcome to Vorlund");
        }
        _lobby.Proxy.Spoil(path, Faults.Delay(_answer.Task), FaultProxy.Always);

        UI.Click(screen == "Mail" ? "PopupMail/Claim" : "LayerMain/Guild");

        UI.WaitForText("Loading...");
        _lobby.Tour.Screenshot($"{screen.ToLowerInvariant()}-waiting");
        // Released only after the sign has been seen, so the sign cannot have been missed through
        // a quick answer.
        _answer.SetResult();
        UI.WaitForShown(answered);
        UI.WaitUntil(() => !UI.VisibleTexts.Contains("Loading..."));
    }

    [Fact]
    public void The_lobby_still_marks_the_unread_letter_after_its_list_did_not_come()
    {
        // The mark must be lit beforehand, or finding it lit at the end would prove nothing.
        UI.WaitForShown("LayerMain/Mail/Alarm");
        _lobby.Proxy.Spoil("/mails/list", Faults.Refuse, FaultProxy.Always);

        UI.Click("LayerMain/Mail");
        UI.WaitForText("The server does not answer.");
        UI.Click("Alert/Yes");
        UI.WaitForHidden("PopupMail");
        // Leaves some frames in which closing the popup could still put the mark out.
        UI.Step(10);

        Assert.True(UI.IsShown("LayerMain/Mail/Alarm"), "The lobby's mail mark went out.");
    }
}
