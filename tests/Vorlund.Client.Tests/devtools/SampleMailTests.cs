/*
 * Runs the sample login and the sample mail screen while the account address gives no login. The
 * constructor points accounts at a reserved port and mail at the host's own server, so the login
 * fails while mail requests can still be recorded.
 */
using Vorlund.DevTools;
using Vorlund.Engine.UI;
using Zorvik.Account.Data;
using Zorvik.Mail;

namespace Vorlund.Client.Tests;

public sealed class SampleMailTests : IDisposable
{
    readonly ShellHost game = new();
    /// <summary>
    /// Held for the whole test so that no other program takes the port and answers the login.
    /// </summary>
    readonly LoopbackPort.Reserved silentAccounts = LoopbackPort.Reserve();

    public SampleMailTests()
    {
        DevSettings.Current = new()
        {
            SampleAccountUrl = $"http://127.0.0.1:{silentAccounts.Port}",
            SampleMailUrl = game.Server.Url,
        };
        game.Log.Expect("login failed");
    }

    public void Dispose()
    {
        game.Dispose();
        silentAccounts.Dispose();
    }

    [Fact]
    public void A_failed_sample_login_calls_back_without_an_account()
    {
        Assert.Null(
            game.Await<ZorvikAccountData?>(done =>
                SampleLogin.Start(RectTransform.Create("Sample"), account => done(account))
            )
        );
    }

    [Fact]
    public void Without_a_login_the_mail_sample_calls_as_its_test_player()
    {
        var screen = RectTransform.Create("Mail").SceneObject;
        // Kept inactive until all six buttons are assigned, since SampleMail starts on activation.
        screen.SetActive(false);
        var sample = screen.AddComponent<SampleMail>();
        Button ButtonOf(string name) => RectTransform.Create(name, screen.Transform).AddComponent<Button>();
        (sample.list, sample.reward, sample.mark, sample.gglist, sample.ggmark, sample.config) = (
            ButtonOf("list"),
            ButtonOf("reward"),
            ButtonOf("mark"),
            ButtonOf("gglist"),
            ButtonOf("ggmark"),
            ButtonOf("config")
        );
        screen.SetActive(true);
        // The click has to wait for the failure, because only then does the sample fall back to
        // its test player.
        game.Until(() => game.Log.Entries.Any(entry => entry.Message.Contains("login failed")));

        sample.list.OnClick.Invoke();
        game.Until(() => game.Server.Requests.Count > 0);

        // Start line and body are searched together, unescaped, so the check holds wherever the
        // request carries its JSON.
        var sent = string.Join('\n', game.Server.Requests.Select(request => request.StartLine + request.Text));
        Assert.Contains("\"usid\":\"sample-player\"", Uri.UnescapeDataString(sent));
    }
}
