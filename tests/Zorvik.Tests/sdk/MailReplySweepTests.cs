/*
 * Takes a real answer of the local server, has DocumentMutations derive spoilt versions of it, and
 * plays them back one by one through the game's proxy. The read under test is picked from Reads by
 * its key, which is also the theory's argument. Failures are gathered in a list and asserted once
 * at the end, so one run reports all the mutations that went wrong.
 */
using Zorvik.Mail;
using Zorvik.Mail.Data;

namespace Zorvik.Tests;

/// <summary>
/// The local server's real answers to the mail client's reads, each member spoilt in every way: every call still
/// calls back exactly once, nothing throws, a success holds its data, and the mails listed before stay cached
/// unless a success lists others.
/// </summary>
public sealed class MailReplySweepTests(TestServer server) : IClassFixture<TestServer>
{
    static readonly Dictionary<string, (string Path, Func<SdkGame, (int, object?)> Call)> Reads = new()
    {
        ["mails"] = ("/mails", game => game.Call<List<MailData>>(MailManager.GetMailList)),
        ["announcements"] = ("/announcements", game => game.Call<AnnouncementsResponse>(MailManager.GetAnnouncements)),
        ["configuration"] = ("/config", game => game.Call<GetConfigResponse>(MailManager.GetConfig)),
    };

    public static TheoryData<string> Calls => [.. Reads.Keys];

    [Theory]
    [MemberData(nameof(Calls))]
    public void A_spoilt_answer_calls_back_once(string call)
    {
        using var game = SdkGame.LoggedIn(server);
        MailManager.Init(
            new()
            {
                serverUrl = game.Proxy.UrlOf("mail_server_url"),
                userId = game.Account.gameUser.userId,
                netVersion = "1",
            }
        );
        MailHttpManager.Instance.Token = game.Account.accessToken;
        game.Host.Log.Expect("");
        var (path, read) = Reads[call];
        string? answer = null;
        // Listed before anything is spoilt, so the cache holds a known mail to look for after a
        // failed read.
        var mail = game.Call<List<MailData>>(MailManager.GetMailList).Value![0];
        // The change returns the reply untouched; the tuple only serves to store its text in
        // answer on the way through.
        game.Proxy.Spoil(path, Faults.Change(reply => (answer = reply.Text, reply).reply));
        read(game);
        var faults = new List<string>();
        foreach (var (name, json) in DocumentMutations.Of(answer!))
        {
            // The previous mutation was set to last for good, so it has to be removed before the
            // next one is installed.
            game.Proxy.Heal();
            game.Proxy.Spoil(path, Faults.Replace(200, json), FaultProxy.Always);
            try
            {
                var (code, value) = read(game);
                if (code == 0 && value is null)
                    faults.Add($"{name}: a success without data");
                if (code != 0 && MailManager.GetMailDataFromCache(mail.mailId) is null)
                    faults.Add($"{name}: ended with code {code}, and the mails listed before are gone");
                // A success may have listed other mails and pushed this one out, so it is put back
                // for the next mutation's check.
                MailManager.Instance.AddMailToCache(mail);
            }
            catch (Exception failure)
            {
                faults.Add($"{name}: {failure.GetType().Name}: {failure.Message}");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
