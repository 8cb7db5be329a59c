using Zorvik.Mail;
using Zorvik.Mail.Data;

namespace Zorvik.Tests;

/// <summary>
/// The local server's real answers to the mail client's reads, each member spoilt in every way: every call still
/// calls back exactly once, and nothing throws.
/// </summary>
public sealed class MailReplySweepTests(TestServer server) : IClassFixture<TestServer>
{
    static readonly Dictionary<string, (string Path, Action<SdkGame> Call)> Reads = new()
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
        game.Host.Log.Expect("");
        var (path, read) = Reads[call];
        string? answer = null;
        game.Proxy.Spoil(path, Faults.Change(reply => (answer = reply.Text, reply).reply));
        read(game);
        var faults = new List<string>();
        foreach (var (name, json) in DocumentMutations.Of(answer!))
        {
            game.Proxy.Heal();
            game.Proxy.Spoil(path, Faults.Replace(200, json), FaultProxy.Always);
            try
            {
                read(game);
            }
            catch (Exception failure)
            {
                faults.Add($"{name}: {failure.GetType().Name}: {failure.Message}");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
