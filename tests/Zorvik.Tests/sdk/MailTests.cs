/*
 * Runs the mail client through a proxy in front of the local server, which records the requests
 * and can replace or alter the replies. Start logs a game in, points MailManager at the proxy and
 * hands over the access token; a test then makes its calls through game.Call or Heard and compares
 * the results with the caches and the recorded requests. MailManager's settings are static, so the
 * theories that depend on allReadUseGet set it themselves right after Start. Spoilt replies are
 * installed after the calls that fill the caches, because those need the real answers.
 */
using System.Text;
using Newtonsoft.Json.Linq;
using Zorvik.Mail;
using Zorvik.Mail.Data;
using Zorvik.Tool.Http;

namespace Zorvik.Tests;

public sealed class MailTests(TestServer server) : IClassFixture<TestServer>
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Mail_announcements_and_configuration_work_against_the_server(bool useGet)
    {
        using var game = Start();
        MailManager.allReadUseGet = useGet;
        List<MailData> List() => game.Call<List<MailData>>(MailManager.GetMailList).Value!;

        var mail = Assert.Single(List());
        var id = mail.mailId!;
        Assert.Equal((false, false, 300ul), (mail.readed, mail.claimed, mail.rewards![0].count));
        // The call back gets the very object that was listed, so a caller holding the mail sees
        // readed change without listing again.
        Assert.Same(mail, game.Call<MailData>(done => MailManager.MarkMailAsRead(id, mail.mailScope, done)).Value);
        Assert.True(mail.readed);

        // The same id twice in one claim: the results keep the order of the ids, the first
        // succeeds with 0 and the repeat gets 404, as the reward is then already taken.
        var claims = game.Call<List<MailRewardObject>>(done => MailManager.GetMailReward([id, id], done)).Value!;
        Assert.Equal([0, 404], claims.Select(claim => claim.code));
        Assert.Contains("300", claims[0].rewards);
        Assert.True(Assert.Single(List()) is { readed: true, claimed: true });

        // Deleting does not drop the mail from the client's cache; it is still found there, while
        // the next list from the server is empty.
        game.Call<MailsDeleteResponse>(done => MailManager.DeleteMails([id], done));
        Assert.NotNull(MailManager.GetMailDataFromCache(id));
        Assert.Empty(List());

        var news = game.Call<AnnouncementsResponse>(MailManager.GetAnnouncements).Value!.announcements![0];
        Assert.Same(
            news,
            game.Call<MarkAnnouncementResponse>(done =>
                MailManager.MarkAnnouncementAsRead(news.announcementId!, done)
            ).Value?.item
        );
        // Listing again shows that the server stored the mark, which the shared object above could
        // not prove.
        Assert.True(game.Call<AnnouncementsResponse>(MailManager.GetAnnouncements).Value!.announcements![0].readed);

        Assert.Contains("maintenance", game.Call<GetConfigResponse>(MailManager.GetConfig).Value?.jsonStr);
        var config = game.Proxy.Requests[^1];
        // With GET the client's data travel in the query, where the space in the version "1 a" is
        // written as a plus sign; with POST they sit in the body under clientData.
        Assert.StartsWith(
            useGet ? "/mail/api/v1/config?protocolVersion=1+a&deviceId=" : """{"userId":"","clientData":{""",
            useGet ? config.Target : config.Text
        );
        Assert.Equal(0, game.Call<ABTestResponse>(MailManager.GetABTestConfig).Code);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_call_goes_out_with_its_method_path_query_and_body_members(bool useGet)
    {
        using var game = Start();
        MailManager.allReadUseGet = useGet;
        // Custom fields join the client's data: the expected query ends with level and has no
        // entry for blank.
        MailManager.SetCustomField("level", 3);
        MailManager.SetCustomField("blank", "");
        var user = MailManager.Setting.userId;
        // Makes one call and describes the request it caused, taken as the last one the proxy
        // recorded. A claim, for example, becomes "POST api/v1/mails/reward/receive ?
        // clientData,mailIds,userId", and an absent query or body leaves its place empty.
        string Sent(Func<HttpResponseEvent<object>, HttpObject> call)
        {
            game.Call(call);
            var request = game.Proxy.Requests[^1];
            Assert.Equal(
                (MailManager.SDKVersion, "application/json", $"Bearer {game.Account.accessToken}"),
                (request.Header("SDKVersion"), request.Header("Content-Type"), request.Header("Authorization"))
            );
            Assert.NotNull(request.Header("SendTime"));
            var target = request.Target.Replace("/mail/", "");
            // Query keys stay in the order sent, so the expected text fixes that order; the names
            // of the body's members are sorted below, so theirs does not matter.
            var query = target.Contains('?') ? string.Join('&', target.Split('?')[1].Split('&').Select(Key)) : "";
            var body =
                request.Body.Length == 0
                    ? ""
                    : string.Join(',', JObject.Parse(request.Text).Properties().Select(m => m.Name).Order());
            return $"{request.Method} {target.Split('?')[0]} ?{query} {body}";
        }
        static string Key(string item) => item.Split('=')[0];
        var clientQuery = "protocolVersion&deviceId&appVersion&osVersion&systemLanguage&appBundle&deviceModel&level";

        // The list of calls must follow the order of the expected lines. Their callbacks differ in
        // type, so each is wrapped to pass on null with the message and code; only the request
        // matters here. The read, claim and delete calls that change something keep their method
        // whatever useGet says.
        Assert.Equal(
            [
                useGet ? $"GET api/v1/mails/list ?userId&{clientQuery} " : "POST api/v1/mails/list ? clientData,userId",
                "POST api/v1/mails/reward/receive ? clientData,mailIds,userId",
                "PATCH api/v1/mails/read ? clientData,mailId,mailScope,userId",
                "DELETE api/v1/mails ? clientData,mails,userId",
                useGet
                    ? $"GET api/v1/announcements/list ?userId&{clientQuery} "
                    : "POST api/v1/announcements/list ? clientData,userId",
                "POST api/v1/announcements/read ? announcementId,clientData,userId",
                useGet ? $"GET api/v1/config ?{clientQuery} " : "POST api/v1/config ? clientData,userId",
                useGet
                    ? $"GET api/v1/abtest/experiments ?userId&{clientQuery} "
                    : "POST api/v1/abtest/experiments ? clientData,userId",
            ],
            [
                Sent(done => MailManager.GetMailList((_, m, c) => done(null, m, c))),
                Sent(done => MailManager.GetMailReward(["1"], (_, m, c) => done(null, m, c))!),
                Sent(done => MailManager.MarkMailAsRead("1", 1, (_, m, c) => done(null, m, c))),
                Sent(done => MailManager.DeleteMails(["1"], (_, m, c) => done(null, m, c))),
                Sent(done => MailManager.GetAnnouncements((_, m, c) => done(null, m, c))),
                Sent(done => MailManager.MarkAnnouncementAsRead("1", (_, m, c) => done(null, m, c))),
                Sent(done => MailManager.GetConfig((_, m, c) => done(null, m, c))),
                Sent(done => MailManager.GetABTestConfig((_, m, c) => done(null, m, c))),
            ]
        );
        // The user is looked for in the body when there is one and otherwise in the query. The
        // configuration call, seventh in the list, is the one that does not name the user.
        var sentUsers = game
            .Proxy.RequestsTo("/mail/")
            .Select(request =>
                request.Body.Length > 0 ? JObject.Parse(request.Text)["userId"]?.ToString()
                : request.Target.Contains("userId=") ? user
                : null
            );
        Assert.Equal(
            useGet ? [user, user, user, user, user, user, null, user] : [user, user, user, user, user, user, "", user],
            sentUsers
        );
    }

    [Fact]
    public void A_null_among_the_mails_or_their_rewards_is_left_out_of_what_callers_get()
    {
        using var game = Start();
        game.Proxy.Spoil(
            "/mails/list",
            Faults.Change(reply =>
            {
                var json = JObject.Parse(reply.Text);
                var mails = (JArray)json["data"]!["mails"]!;
                ((JArray)mails[0]["rewards"]!).Insert(0, JValue.CreateNull());
                // The null mail goes in last: inserted earlier, it would be mails[0], and the line
                // that reaches for that mail's rewards would fail.
                mails.Insert(0, JValue.CreateNull());
                return reply with { Body = Encoding.UTF8.GetBytes(json.ToString()) };
            })
        );

        var (code, mails) = game.Call<List<MailData>>(MailManager.GetMailList);

        Assert.Equal(0, code);
        // The nested Single demands exactly one mail with exactly one reward, so neither null
        // survives and nothing real is lost with them.
        Assert.Equal(300ul, Assert.Single(Assert.Single(mails!).rewards!).count);
    }

    [Fact]
    public void A_null_among_the_announcements_banners_or_experiments_is_left_out_of_what_callers_get()
    {
        using var game = Start();
        game.Proxy.Spoil(
            "/announcements/list",
            Faults.Change(reply => WithNullFirst(reply, "announcements", "banners"))
        );
        game.Proxy.Spoil("/abtest/experiments", Faults.Change(reply => WithNullFirst(reply, "experiments")));

        var listed = game.Call<AnnouncementsResponse>(MailManager.GetAnnouncements).Value!;
        var experiments = game.Call<ABTestResponse>(MailManager.GetABTestConfig).Value!.experiments;

        Assert.DoesNotContain(null, listed.announcements!);
        Assert.NotEmpty(listed.announcements!);
        // The banners and experiments hold nothing but the inserted null, so leaving it out yields
        // an empty list and not a missing one.
        Assert.Empty(listed.banners!);
        Assert.Empty(experiments!);
    }

    /// <summary>
    /// Puts a null at the head of each named list under data. A list that is missing or null is
    /// first created, and since the new array is attached to the document before the insert, the
    /// null lands in the reply.
    /// </summary>
    static HttpMessage WithNullFirst(HttpMessage reply, params string[] lists)
    {
        var json = JObject.Parse(reply.Text);
        foreach (var list in lists)
        {
            if (json["data"]![list] is not JArray entries)
                json["data"]![list] = entries = [];
            entries.Insert(0, JValue.CreateNull());
        }
        return reply with { Body = Encoding.UTF8.GetBytes(json.ToString()) };
    }

    [Fact]
    public void An_error_page_without_a_code_is_a_failure_that_leaves_the_caches_alone()
    {
        using var game = Start();
        game.Host.Log.Expect("The mail service answered");
        var mail = game.Call<List<MailData>>(MailManager.GetMailList).Value![0];
        var news = game.Call<AnnouncementsResponse>(MailManager.GetAnnouncements).Value!.announcements![0];
        int MarkRead() =>
            game.Call<MarkAnnouncementResponse>(done =>
                MailManager.MarkAnnouncementAsRead(news.announcementId!, done)
            ).Code;
        Assert.Equal(0, MarkRead());
        Assert.True(news.readed);
        // Two replies are spoilt, one for the listing and one for the mark below; the later
        // refusal is installed once both are used up.
        game.Proxy.Spoil("/mail/", Faults.Replace(500, """{"data":{}}"""), times: 2);

        // The body has no code of its own, so the caller gets the HTTP status, 500, in its place.
        Assert.Equal((500, null), game.Call<List<MailData>>(MailManager.GetMailList));
        Assert.Equal(500, MarkRead());
        Assert.Same(mail, MailManager.GetMailDataFromCache(mail.mailId));
        Assert.True(news.readed);

        // A refusal of the service itself unmarks the announcement, though it carries no data.
        game.Proxy.Spoil("/mail/", Faults.Replace(200, """{"code":9}"""));
        Assert.Equal(9, MarkRead());
        Assert.False(news.readed);
    }

    /// <summary>
    /// The data is missing, null, empty, or present with null members; all four must end alike for
    /// the four reads.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0}""")]
    [InlineData("""{"code":0,"data":null}""")]
    [InlineData("""{"code":0,"data":{}}""")]
    [InlineData("""{"code":0,"data":{"mails":null,"announcements":null,"jsonStr":null,"experiments":null}}""")]
    public void A_success_without_its_data_is_unreadable_and_leaves_the_caches_alone(string body)
    {
        using var game = Start();
        var mail = game.Call<List<MailData>>(MailManager.GetMailList).Value![0];
        var news = game.Call<AnnouncementsResponse>(MailManager.GetAnnouncements).Value!.announcements![0];
        game.Proxy.Spoil("/mail/", Faults.Replace(200, body), FaultProxy.Always);

        // Distinct folds equal outcomes together, so a single expected entry means that all four
        // reads ended with code 4, this message and no data.
        Assert.Equal(
            [(4, "The reply holds no data.", false)],
            new[]
            {
                Heard<List<MailData>>(game, MailManager.GetMailList),
                Heard<AnnouncementsResponse>(game, MailManager.GetAnnouncements),
                Heard<GetConfigResponse>(game, MailManager.GetConfig),
                Heard<ABTestResponse>(game, MailManager.GetABTestConfig),
            }.Distinct()
        );
        Assert.Same(mail, MailManager.GetMailDataFromCache(mail.mailId));
        Assert.Same(news, MailManager.GetAnnouncementFromCache(news.announcementId));
    }

    [Fact]
    public void A_refusal_has_the_services_code_and_message_and_no_data_and_leaves_the_mails_alone()
    {
        using var game = Start();
        var mail = game.Call<List<MailData>>(MailManager.GetMailList).Value![0];
        var news = game.Call<AnnouncementsResponse>(MailManager.GetAnnouncements).Value!.announcements![0];
        // The refusal carries data that would be readable in a success, with ids of its own, so
        // the lookups of "other" and "refused" at the end can tell whether any of it reached a
        // cache.
        game.Proxy.Spoil(
            "/mail/",
            Faults.Replace(
                200,
                """{"code":9,"message":"closed","data":{"mails":[{"mailId":"other"}],"announcements":[{"announcementId":"refused"}],"jsonStr":"{}","experiments":[],"item":{}}}"""
            ),
            FaultProxy.Always
        );

        Assert.Equal(
            [(9, "closed", false)],
            new[]
            {
                Heard<List<MailData>>(game, MailManager.GetMailList),
                Heard<MailData>(game, done => MailManager.MarkMailAsRead(mail.mailId!, mail.mailScope, done)),
                Heard<MailsDeleteResponse>(game, done => MailManager.DeleteMails([mail.mailId!], done)),
                Heard<AnnouncementsResponse>(game, MailManager.GetAnnouncements),
                Heard<MarkAnnouncementResponse>(
                    game,
                    done => MailManager.MarkAnnouncementAsRead(news.announcementId!, done)
                ),
                Heard<GetConfigResponse>(game, MailManager.GetConfig),
                Heard<ABTestResponse>(game, MailManager.GetABTestConfig),
            }.Distinct()
        );
        // The claim is checked apart from the others because a refusal gives it an empty list, not
        // null, and Heard would report that as data.
        var (code, message, claims) = game.Once<(int, string?, List<MailRewardObject>?)>(done =>
            MailManager.GetMailReward([mail.mailId!], (value, text, status) => done((status, text, value)))
        );
        Assert.Equal((9, "closed", 0), (code, message, claims!.Count));
        Assert.Same(mail, MailManager.GetMailDataFromCache(mail.mailId));
        Assert.Null(MailManager.GetMailDataFromCache("other"));
        Assert.Null(MailManager.GetAnnouncementFromCache("refused"));
    }

    /// <summary>
    /// Turns the callback's value, message and code into a tuple that can be compared, keeping of
    /// the value only whether there was one; this lets calls with different reply types share one
    /// array.
    /// </summary>
    static (int Code, string? Message, bool HasData) Heard<T>(
        SdkGame game,
        Func<HttpResponseEvent<T>, HttpObject?> start
    ) => game.Once<(int, string?, bool)>(done => start((value, message, code) => done((code, message, value != null))));

    [Fact]
    public void A_claim_without_a_list_of_mails_claims_none_without_a_request_and_still_calls_back()
    {
        using var game = Start();
        // Start has already sent requests through the proxy, so the count is compared with this
        // one and not with zero.
        var before = game.Proxy.Requests.Count;

        var (code, claims) = game.Call<List<MailRewardObject>>(done => MailManager.GetMailReward(null, done));

        Assert.Equal(0, code);
        Assert.Empty(Assert.IsType<List<MailRewardObject>>(claims));
        Assert.Equal(before, game.Proxy.Requests.Count);
    }

    [Fact]
    public void A_claim_fails_unsent_when_the_signal_is_never_cleared()
    {
        using var game = Start();
        // The handler takes the signal and does nothing, so the claim waits for a clearing that
        // does not come.
        ZorvikEventDispatch.SetSignal(ZorvikSDKSignalKey.zorvikSignal_MetaGameActionClear, _ => { });

        Assert.Equal(4, game.Call<List<MailRewardObject>>(done => MailManager.GetMailReward(["1"], done)).Code);

        // The wait is given up after about a minute of the host's clock, and only then does the
        // callback get code 4. No request to the mail service may have been made by that time.
        Assert.InRange(Time.RealTime, 61, 63);
        Assert.Empty(game.Proxy.RequestsTo("/mail/"));
    }

    /// <summary>
    /// The service's address is the proxy's, so that requests can be recorded and replies spoilt.
    /// The token is the one the Authorization header is later compared with, and the space in the
    /// version is there to be encoded in a query.
    /// </summary>
    SdkGame Start()
    {
        var game = SdkGame.LoggedIn(server);
        MailManager.Init(
            new()
            {
                serverUrl = game.Proxy.UrlOf("mail_server_url"),
                userId = game.Account.gameUser.userId,
                netVersion = "1 a",
            }
        );
        MailHttpManager.Instance.Token = game.Account.accessToken;
        return game;
    }
}
