/*
 * Walks a table of requests keyed by route: CaseOf finds or builds a Case for each entry of
 * ServerRoutes.All, and the test stops at once if a route has none. Each route gets a new Scene,
 * its Prepare step brings the guild, letter or tokens into being, and then the same request is
 * sent for a null holder, the other gamer and the subject, and once more for the subject unless it
 * is a GET. The scene fixes what a request is about while the holder supplies only the
 * credentials, so one lambda serves for every caller. Faults gather in a list that is asserted at
 * the end, so one run reports them all.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Vorlund.Sample.Server.Tests;

/// <summary>
/// Every route of the local server, found in its endpoints, asked with no token, with another player's token and with
/// the caller's own, and each that can change something twice: a route that needs a player refuses a stranger and a
/// request about another player, and leaves that player's holdings as they were; the caller is never refused as a
/// stranger; nothing fails; and a request sent again pays nothing more.
/// </summary>
public sealed partial class RouteWalkTests : IDisposable
{
    /// <summary>
    /// These name a service whose address is looked up, and are not addresses themselves. The paths
    /// in the table are relative to that service: the route "/account/v1/tokens" is asked as
    /// "/v1/tokens" of Account.
    /// </summary>
    const string Account = "token_verify_server";
    const string Game = "game_server_url";
    const string GuildService = "guild_url";
    const string Mail = "mail_server_url";
    const string Offers = "business_url";
    const string Zvi = "zorvik_id_server";
    /// <summary>
    /// The final slash matters twice: it bounds the match in CaseOf, and the slice there starts at
    /// Length - 1 to keep it, so "/zorvikgame/game/user/get_data.php" is asked as
    /// "/user/get_data.php". POST paths below this prefix get a derived case, except those with
    /// "/admin/" and the version check, which are looked up in Cases.
    /// </summary>
    const string GamePrefix = "/zorvikgame/game/";

    /// <summary>
    /// Holds the server's data, so it must exist before the constructor starts the server and must
    /// outlive it.
    /// </summary>
    readonly TemporaryFolder folder = new();
    readonly TestServer server;
    readonly ITestOutputHelper output;

    public RouteWalkTests(ITestOutputHelper output)
    {
        this.output = output;
        // xUnit builds a new instance of the class for each test, so each test has a server of its
        // own, but all the routes of one walk share it.
        server = TestServer.On(folder.PathOf("data"), "--dev");
    }

    /// <summary>Who a route is about.</summary>
    enum Subject
    {
        /// <summary>Nobody: anyone may ask, or the request carries its own proof.</summary>
        Nobody,

        /// <summary>Whoever bears the token: with another's token, it is that player's own request.</summary>
        Bearer,

        /// <summary>The player, or the guild, that the request names: nobody else may ask it.</summary>
        Named,
    }

    /// <summary>A route's request. <see cref="Prepare"/> sets up what the subject needs before it is asked.</summary>
    sealed record Case(Subject Subject, Func<Scene, Gamer?, Answer> Ask, Action<Scene>? Prepare = null);

    /// <summary>The subject of one route's walk, the other player, and what the route needs of them.</summary>
    sealed class Scene(TestServer server)
    {
        /// <summary>
        /// Both gamers are made on the server as soon as the scene is, so they exist before Prepare
        /// runs. The request is about Subject whoever sends it.
        /// </summary>
        public Gamer Subject { get; } = Gamer.New(server);
        public Gamer Other { get; } = Gamer.New(server);
        /// <summary>
        /// Made at the first read and kept, so only the guild cases that need a third gamer pay for
        /// one, and the id in the path is that of the gamer whom Prepare used.
        /// </summary>
        public Gamer Companion => field ??= Gamer.New(server);
        /// <summary>
        /// Guild, MailId and Battle stay empty until Prepare fills them. The path and body lambdas
        /// read them only when the request is asked, so a case that uses one must come with a
        /// Prepare that sets it.
        /// </summary>
        public string Guild { get; set; } = "";
        public string MailId { get; set; } = "";
        public string Battle { get; set; } = "";
    }

    [Fact]
    public void Every_route_refuses_strangers_and_requests_about_another_and_pays_once()
    {
        var routes = ServerRoutes.All;
        // A route without a case is kept with a null value, so that the assertion below can name
        // all such routes in one message. A new route outside the derived game requests therefore
        // needs an entry in Cases.
        var cases = routes.ToDictionary(route => route, CaseOf);
        Assert.True(
            cases.All(entry => entry.Value is not null),
            "The walk has no request for "
                + string.Join(", ", cases.Where(entry => entry.Value is null).Select(entry => entry.Key))
        );
        List<string> faults = [];
        var (requests, refusals) = (0, 0);
        foreach (var (route, walk) in cases)
        {
            // New gamers for each route keep the holdings, guilds and letters of one route from
            // showing in the checks of the next.
            var scene = new Scene(server);
            // Prepare runs outside Ask, so an exception in it ends the whole test and is not
            // listed as a fault of the route.
            walk!.Prepare?.Invoke(scene);
            // Every request of the walk goes through here, so a Failed outcome is a fault whoever
            // asked, also on routes whose subject is Nobody and which have hardly any other check.
            Answer Ask(Gamer? holder)
            {
                var answer = walk.Ask(scene, holder);
                requests++;
                refusals += answer.IsRefusal ? 1 : 0;
                if (answer.Outcome == Outcome.Failed)
                    faults.Add($"{route} failed: {answer}");
                return answer;
            }
            // Taken after Prepare, so that founding a guild or starting a battle does not count as
            // a change. It stays the baseline for both the stranger and the other player, because
            // the subject sends nothing of its own until both have been checked.
            var before = scene.Subject.Holdings();
            var stranger = Ask(null);
            // A missing token must give exactly RefusedAsStranger. A refusal for some other
            // reason, such as a bad body, would show that the request got past the check of who is
            // asking.
            if (walk.Subject != Subject.Nobody && stranger.Outcome != Outcome.RefusedAsStranger)
                faults.Add($"{route} with no token answered {stranger}");
            if (walk.Subject != Subject.Nobody && scene.Subject.Holdings() != before)
                faults.Add($"{route} with no token changed the player's holdings ({stranger})");
            // Sent for all subjects, but judged further only for Named ones, where any kind of
            // refusal will do. On a Bearer route this is the other player's own request and may
            // rightly succeed.
            var other = Ask(scene.Other);
            if (walk.Subject == Subject.Named && !other.IsRefusal)
                faults.Add($"{route} with another player's token answered {other}");
            if (walk.Subject == Subject.Named && scene.Subject.Holdings() != before)
                faults.Add($"{route} with another player's token changed the player's holdings ({other})");
            // This checks that the caller is recognised, not that the request succeeds: the table
            // sends made-up values to some routes, so every outcome but RefusedAsStranger and
            // Failed is accepted.
            var own = Ask(scene.Subject);
            if (walk.Subject != Subject.Nobody && own.Outcome == Outcome.RefusedAsStranger)
                faults.Add($"{route} refused the player's own token: {own}");
            // Route keys start with the method and a space. A GET is taken to change nothing, so
            // it is not sent twice; this also covers the socket, whose route is a GET.
            if (route.StartsWith("GET ", StringComparison.Ordinal))
                continue;
            // Counted after the subject's first request, so a reward that it rightly paid is
            // already in the baseline and only what the second one adds can be reported.
            var paid = scene.Subject.Items();
            var again = Ask(scene.Subject);
            // Only growth counts, and an item not held before counts as 0. If item 1 goes from 100
            // to 80 and item 5 appears with 3, only item 5 is reported, since 3 > 0 while 80 is
            // not above 100.
            var grown = scene.Subject.Items().Where(item => item.Value > paid.GetValueOrDefault(item.Key)).ToList();
            if (grown.Count > 0)
                faults.Add(
                    $"{route} sent again paid {string.Join(", ", grown.Select(item => $"item {item.Key}"))} again: {again}"
                );
        }
        // Written before the assertion, so that the totals are also there when the walk fails.
        output.WriteLine($"{cases.Count} routes, {requests} requests, {refusals} refusals.");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // Each game request names no player: the game server knows the caller by the token in its envelope alone.
    static Case? CaseOf(string route) =>
        route.Split(' ') is ["POST", var path]
        && path.StartsWith(GamePrefix, StringComparison.Ordinal)
        && !path.Contains("/admin/", StringComparison.Ordinal)
        && path != $"{GamePrefix}chk_version.php"
            ? new(
                Subject.Bearer,
                (scene, holder) =>
                    Answer.Of(
                        Gamer.Http.Send(scene.Subject.GameRequest(path[(GamePrefix.Length - 1)..], holder?.Access))
                    )
            )
            : Cases.GetValueOrDefault(route);

    /// <summary>
    /// These five must stand above Cases: static fields are initialised in the order of the text,
    /// and Cases reads them while it is built. Placed below it, they would still be null when the
    /// requests take them.
    /// </summary>
    static readonly HttpMethod Get = HttpMethod.Get;
    static readonly HttpMethod Post = HttpMethod.Post;
    static readonly HttpMethod Put = HttpMethod.Put;
    static readonly HttpMethod Patch = HttpMethod.Patch;
    static readonly HttpMethod Delete = HttpMethod.Delete;

    /// <summary>
    /// A key must match the text in ServerRoutes.All to the letter, placeholders included, because
    /// CaseOf looks it up as it stands. The indexer form means that a key written twice keeps the
    /// later entry without an error. The table is static and holds no gamer: whatever depends on
    /// one is a lambda that gets the scene.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["POST /account/v1/identityProviders/device"] = Open(
            Account,
            Post,
            "/v1/identityProviders/device?action=login",
            new { deviceId = "walk" }
        ),
        ["POST /account/v1/identityProviders/zorvikid/loginWithCode"] = Open(
            Account,
            Post,
            "/v1/identityProviders/zorvikid/loginWithCode",
            new { verification = new { authCode = "made-up" }, loginType = "login" }
        ),
        ["POST /account/v1/identityProviders/zorvikid/loginWithToken"] = WithRefreshToken(
            "/v1/identityProviders/zorvikid/loginWithToken"
        ),
        ["POST /account/v1/identityProviders/{provider}/logout"] = WithRefreshToken(
            "/v1/identityProviders/device/logout"
        ),
        ["POST /account/v1/tokens"] = WithRefreshToken("/v1/tokens?action=refresh"),
        ["POST /account/v1/severs/select"] = Json(
            Subject.Named,
            Account,
            Post,
            _ => "/v1/severs/select",
            s => new { accountId = s.Subject.Account, serverId = 1 }
        ),
        ["POST /account/v1/users/{userId}/bindings"] = Json(
            Subject.Named,
            Account,
            Post,
            s => $"/v1/users/{s.Subject.Account}/bindings",
            _ => new { type = "mail", data = new { address = "walk@example.com" } },
            s => s.Subject.BindAddress()
        ),
        ["GET /content/{*path}"] = Open("cdn_server_url", Get, "/no-such-file.txt"),
        ["GET /zorvikgame/game/health_check"] = Open(Game, Get, "/health_check"),
        ["POST /zorvikgame/game/chk_version.php"] = new(
            Subject.Nobody,
            (scene, holder) => Answer.Of(Gamer.Http.Send(scene.Subject.GameRequest("/chk_version.php", holder?.Access)))
        ),
        ["POST /zorvikgame/game/v1/admin/devTool/stageMove"] = Json(
            Subject.Named,
            "dev_tool_url",
            Post,
            _ => "/stageMove",
            s => new
            {
                userId = long.Parse(s.Subject.Id),
                chapterNo = 1,
                stageNo = 2,
            }
        ),
        ["POST /guild/login"] = Json(
            Subject.Named,
            GuildService,
            Post,
            _ => "/login",
            s => new { userId = s.Subject.Id }
        ),
        ["GET /guild/teams"] = Json(Subject.Bearer, GuildService, Get, _ => "/teams?keyword=a"),
        ["POST /guild/team"] = Json(
            Subject.Bearer,
            GuildService,
            Post,
            _ => "/team",
            s => new { guildName = $"Walk {s.Subject.Id}", guildOpenType = 1 }
        ),
        ["GET /guild/mySignInfo"] = Json(Subject.Bearer, GuildService, Get, _ => "/mySignInfo"),
        ["GET /guild/team/{guild}"] = InOwnGuild(Subject.Bearer, Get, s => $"/team/{s.Guild}"),
        ["DELETE /guild/team/{guild}"] = InOwnGuild(Subject.Named, Delete, s => $"/team/{s.Guild}"),
        ["GET /guild/team/{guild}/member"] = InOwnGuild(Subject.Bearer, Get, s => $"/team/{s.Guild}/member"),
        ["GET /guild/team/{guild}/member/{user}"] = InOwnGuild(
            Subject.Bearer,
            Get,
            s => $"/team/{s.Guild}/member/{s.Subject.Id}"
        ),
        ["POST /guild/team/{guild}/member/{user}"] = WithMember(Post, s => $"/member/{s.Companion.Id}"),
        ["DELETE /guild/team/{guild}/member/{user}"] = Json(
            Subject.Named,
            GuildService,
            Delete,
            s => $"/team/{s.Guild}/member/{s.Subject.Id}",
            prepare: s =>
            {
                // The roles are the reverse of WithMember: the companion founds the guild and the
                // subject joins it, so the request is that of a member who leaves, not of a
                // founder. The guild must come first, as Apply needs its id.
                s.Guild = s.Companion.Found(open: true);
                s.Subject.Apply(s.Guild);
            }
        ),
        ["POST /guild/team/{guild}/duty/{user}/{rank}"] = WithMember(Post, s => $"/duty/{s.Companion.Id}/2"),
        ["POST /guild/team/{guild}/applyAction"] = Json(
            Subject.Bearer,
            GuildService,
            Post,
            s => $"/team/{s.Guild}/applyAction",
            prepare: s => s.Guild = s.Companion.Found(open: false)
        ),
        ["GET /guild/team/{guild}/applicationList"] = WithApplicant(Get, _ => "/applicationList"),
        ["POST /guild/team/{guild}/applyAction/{user}"] = WithApplicant(Post, s => $"/applyAction/{s.Companion.Id}"),
        ["DELETE /guild/team/{guild}/applyAction/{user}"] = WithApplicant(
            Delete,
            s => $"/applyAction/{s.Companion.Id}"
        ),
        ["GET /guild/team/{guild}/bosses"] = InOwnGuild(Subject.Named, Get, s => $"/team/{s.Guild}/bosses"),
        ["POST /guild/team/{guild}/bosses/{boss}/battleStart"] = InOwnGuild(
            Subject.Named,
            Post,
            s => $"/team/{s.Guild}/bosses/{s.Guild}-boss/battleStart",
            _ => new { customData = BossOrder }
        ),
        ["POST /guild/team/{guild}/bosses/{boss}/battleSave"] = Json(
            Subject.Named,
            GuildService,
            Post,
            s => $"/team/{s.Guild}/bosses/{s.Guild}-boss/battleSave",
            s => new { customData = $$"""{"battleLogIds":["{{s.Battle}}"]}""" },
            s =>
            {
                // A battle can be saved only by the id that its start gave, so the guild is
                // founded and the battle started here, and just the save is walked. The boss's id
                // is the guild's with "-boss" after it, the same in both paths.
                s.Guild = s.Subject.Found(open: false);
                var played = s.Subject.Own(
                    GuildService,
                    Post,
                    $"/team/{s.Guild}/bosses/{s.Guild}-boss/battleStart",
                    new { customData = BossOrder }
                );
                // The answer's customData is a string that itself holds JSON, so it is parsed a
                // second time to reach transId. The body of the save puts that id back into a
                // string of the same kind, as the one entry of battleLogIds.
                s.Battle = (string)JsonNode.Parse((string)played["customData"]!)!["transId"]!;
            }
        ),
        ["GET /guild/team/{guild}/bosses/{boss}/leaderboard"] = InOwnGuild(
            Subject.Named,
            Get,
            s => $"/team/{s.Guild}/bosses/{s.Guild}-boss/leaderboard"
        ),
        ["GET /guild/groups"] = Json(Subject.Bearer, GuildService, Get, _ => "/groups"),
        ["PUT /guild/groups/{group}"] = Json(Subject.Bearer, GuildService, Put, _ => "/groups/English"),
        ["GET /guild/groups/{group}/messages"] = InOwnGuild(Subject.Named, Get, s => $"/groups/{s.Guild}/messages"),
        ["GET /guild/multiLanguage"] = Open(GuildService, Get, "/multiLanguage"),
        ["GET /guild/group/{group}/{seq:long}/message/redPoint"] = InOwnGuild(
            Subject.Named,
            Get,
            s => $"/group/{s.Guild}/0/message/redPoint"
        ),
        ["GET /offers/users/{user}/gameProducts"] = Json(
            Subject.Named,
            Offers,
            Get,
            s => $"/users/{s.Subject.Id}/gameProducts?ordinaryProductIds=all"
        ),
        ["GET /offers/users/{user}/gifts"] = Json(
            Subject.Named,
            Offers,
            Get,
            s => $"/users/{s.Subject.Id}/gifts?giftType=period&giftSubType=daily"
        ),
        ["GET /offers/users/{user}/activities/{id}"] = Json(
            Subject.Named,
            Offers,
            Get,
            s => $"/users/{s.Subject.Id}/activities/1"
        ),
        ["PUT /offers/users/{user}"] = Json(
            Subject.Named,
            Offers,
            Put,
            s => $"/users/{s.Subject.Id}?action=addItems",
            _ => new { type = "gameProduct", id = "10011" }
        ),
        ["GET /mail/api/v1/mails/list"] = Json(
            Subject.Named,
            Mail,
            Get,
            s => $"/api/v1/mails/list?userId={s.Subject.Id}"
        ),
        ["POST /mail/api/v1/mails/list"] = Json(
            Subject.Named,
            Mail,
            Post,
            _ => "/api/v1/mails/list",
            s => new { userId = s.Subject.Id }
        ),
        ["GET /mail/api/v1/announcements/list"] = Json(
            Subject.Named,
            Mail,
            Get,
            s => $"/api/v1/announcements/list?userId={s.Subject.Id}"
        ),
        ["POST /mail/api/v1/announcements/list"] = Json(
            Subject.Named,
            Mail,
            Post,
            _ => "/api/v1/announcements/list",
            s => new { userId = s.Subject.Id }
        ),
        ["GET /mail/api/v1/config"] = Open(Mail, Get, "/api/v1/config"),
        ["POST /mail/api/v1/config"] = Open(Mail, Post, "/api/v1/config", new { userId = "" }),
        ["GET /mail/api/v1/abtest/experiments"] = Open(Mail, Get, "/api/v1/abtest/experiments"),
        ["POST /mail/api/v1/abtest/experiments"] = Open(Mail, Post, "/api/v1/abtest/experiments", new { userId = "" }),
        ["POST /mail/api/v1/mails/reward/receive"] = WithLetter(
            Post,
            "/api/v1/mails/reward/receive",
            s => new { userId = s.Subject.Id, mailIds = new[] { s.MailId } }
        ),
        ["PATCH /mail/api/v1/mails/read"] = WithLetter(
            Patch,
            "/api/v1/mails/read",
            s => new { userId = s.Subject.Id, mailId = s.MailId }
        ),
        ["DELETE /mail/api/v1/mails"] = WithLetter(
            Delete,
            "/api/v1/mails",
            s => new { userId = s.Subject.Id, mails = new[] { s.MailId } }
        ),
        ["POST /mail/api/v1/announcements/read"] = Json(
            Subject.Named,
            Mail,
            Post,
            _ => "/api/v1/announcements/read",
            s => new { userId = s.Subject.Id, announcementId = "local-realm" }
        ),
        ["GET /zvi/zorvikid/auth"] = Open(Zvi, Get, "/zorvikid/auth"),
        ["GET /zvi/zorvikid/auth/token"] = WithZviToken(Get, "/zorvikid/auth/token", refresh: true),
        ["GET /zvi/zorvikid/logout"] = WithZviToken(Get, "/zorvikid/logout"),
        ["GET /zvi/zorvikid/userInfo"] = WithZviToken(Get, "/zorvikid/userInfo"),
        ["PATCH /zvi/zorvikid/userInfo"] = WithZviToken(Patch, "/zorvikid/userInfo", body: new { news = true }),
        ["POST /zvi/zorvikid/verify/gameAccountId"] = Json(
            Subject.Named,
            Zvi,
            Post,
            _ => "/zorvikid/verify/gameAccountId",
            s => new { gameAccountId = s.Subject.Account }
        ),
        ["POST /zvi/zorvikid/verify/email"] = Open(
            Zvi,
            Post,
            "/zorvikid/verify/email",
            new { email = "walk@example.com" }
        ),
        ["POST /zvi/zorvikid/email/sendCode"] = Open(
            Zvi,
            Post,
            "/zorvikid/email/sendCode",
            new
            {
                gameId = "1",
                email = "walk@example.com",
                gameAccountId = "1",
                timestamp = "0",
                sign = "",
            }
        ),
        ["POST /zvi/zorvikid/email/generateCode"] = Open(
            Zvi,
            Post,
            "/zorvikid/email/generateCode",
            new { email = "walk@example.com" }
        ),
        ["POST /zvi/zorvikid/email/login"] = Open(
            Zvi,
            Post,
            "/zorvikid/email/login",
            new
            {
                email = "walk@example.com",
                action = "login",
                emailCode = "000000",
            }
        ),
        ["POST /zvi/zorvikid/email/pollingLogin"] = Open(
            Zvi,
            Post,
            "/zorvikid/email/pollingLogin",
            new { email = "walk@example.com", action = "login" }
        ),
        ["GET /socket/"] = new(Subject.Named, (scene, holder) => SocketLogin(scene, holder?.Access)),
    };

    // The guild boss of the sample, fought by the player's first hero.
    const string BossOrder = """{"type":41,"value1":1,"waveCount":1,"heroUnique":[100001,0,0,0,0,0,0,0]}""";

    /// <summary>
    /// Wraps the fixed path and body in lambdas that ignore the scene. The request is still sent
    /// with each holder's token, but with Nobody as its subject only failures and repeated payment
    /// count against it.
    /// </summary>
    static Case Open(string service, HttpMethod method, string path, object? body = null) =>
        Json(Subject.Nobody, service, method, _ => path, _ => body);

    /// <summary>
    /// The path and body are worked out afresh at each request, always from the scene, while the
    /// token is the holder's. With the other gamer as holder, the request thus names the subject
    /// but bears a foreign token, which is the very case that Named routes must refuse. A null
    /// holder gives a null token, and no body lambda gives a null body. Since the lambdas run after
    /// Prepare, they can read what it stored.
    /// </summary>
    static Case Json(
        Subject subject,
        string service,
        HttpMethod method,
        Func<Scene, string> path,
        Func<Scene, object?>? body = null,
        Action<Scene>? prepare = null
    ) =>
        new(
            subject,
            (scene, holder) =>
                Answer.Of(
                    Gamer.Http.Send(
                        scene.Subject.Request(service, method, path(scene), body?.Invoke(scene), holder?.Access)
                    )
                ),
            prepare
        );

    // A request about the guild that the subject has founded.
    static Case InOwnGuild(
        Subject subject,
        HttpMethod method,
        Func<Scene, string> path,
        Func<Scene, object?>? body = null
    ) => Json(subject, GuildService, method, path, body, s => s.Guild = s.Subject.Found(open: false));

    // The subject has founded an open guild, which the companion has joined.
    static Case WithMember(HttpMethod method, Func<Scene, string> below) =>
        Json(
            Subject.Named,
            GuildService,
            method,
            s => $"/team/{s.Guild}{below(s)}",
            prepare: s =>
            {
                // The guild is open, so the companion's Apply makes it a member at once, and the
                // request can then act on a real member. The subject asks as founder, while the
                // other gamer has no place in the guild.
                s.Guild = s.Subject.Found(open: true);
                s.Companion.Apply(s.Guild);
            }
        );

    // The subject has founded a guild that one joins by application, and the companion has applied.
    static Case WithApplicant(HttpMethod method, Func<Scene, string> below) =>
        Json(
            Subject.Named,
            GuildService,
            method,
            s => $"/team/{s.Guild}{below(s)}",
            prepare: s =>
            {
                // The guild is not open, so the companion's Apply stays a pending application.
                // With an open guild there would be nothing to list, accept or turn down.
                s.Guild = s.Subject.Found(open: false);
                s.Companion.Apply(s.Guild);
            }
        );

    // A request about the subject's welcome letter.
    static Case WithLetter(HttpMethod method, string path, Func<Scene, object> body) =>
        Json(
            Subject.Named,
            Mail,
            method,
            _ => path,
            body,
            s =>
                s.MailId = (string)
                    s.Subject.Own(Mail, Get, $"/api/v1/mails/list?userId={s.Subject.Id}")["mails"]![0]!["mailId"]!
        );

    // The account service knows the caller of these by the refresh token in the body.
    static Case WithRefreshToken(string path) =>
        new(
            Subject.Bearer,
            (scene, holder) =>
                Answer.Of(
                    Gamer.Http.Send(
                        scene.Subject.Request(Account, Post, path, new { refreshToken = holder?.Refresh }, null)
                    )
                )
        );

    // The e-mail account service knows the caller by a token of its own.
    static Case WithZviToken(HttpMethod method, string path, bool refresh = false, object? body = null) =>
        new(
            Subject.Bearer,
            (scene, holder) =>
                Answer.Of(
                    Gamer.Http.Send(
                        scene.Subject.Request(
                            Zvi,
                            method,
                            path,
                            body,
                            holder?.ZviTokens is { } tokens ? (refresh ? tokens.Refresh : tokens.Access) : null
                        )
                    )
                ),
            s =>
            {
                // Both gamers are readied, because the request reads ZviTokens from whoever holds
                // it. A holder without them is sent with a null token, just like the stranger, and
                // the other gamer's request would then test nothing new. The refresh flag chooses
                // which token of the pair is sent.
                s.Subject.Prove();
                s.Other.Prove();
            }
        );

    // The socket's login names the player, and bears a token.
    static Answer SocketLogin(Scene scene, string? token)
    {
        // A null proxy makes the socket connect directly, whatever proxy the machine is set to
        // use.
        using var socket = new ClientWebSocket { Options = { Proxy = null } };
        // Cases are synchronous, so each socket call is waited for. A connection that cannot be
        // made throws out of the walk and is not recorded as a fault.
        socket.ConnectAsync(new(scene.Subject.Url("chat_server_url")), CancellationToken.None).Wait();
        // The user id is always the subject's and only the token changes with the holder. For the
        // stranger the token is null, and the key is still sent, as "token":null.
        var login = new JsonObject
        {
            ["action"] = "login",
            ["subModule"] = "",
            ["requestId"] = "walk",
            ["data"] = new JsonObject { ["token"] = token, ["userId"] = scene.Subject.Id },
        };
        // The login goes out as one whole text message, which the true marks as its end.
        socket
            .SendAsync(
                Encoding.UTF8.GetBytes(login.ToJsonString()),
                WebSocketMessageType.Text,
                true,
                CancellationToken.None
            )
            .Wait();
        // One read is taken as the whole reply, so the reply must fit the buffer and arrive in one
        // piece. Only the bytes received are decoded, since the zeros behind them would spoil the
        // JSON.
        var buffer = new byte[64 * 1024];
        var received = socket.ReceiveAsync(buffer, CancellationToken.None).Result;
        var text = Encoding.UTF8.GetString(buffer, 0, received.Count);
        // A reply with no errorCode counts as -1 and so as a refusal: {"errorCode":0} gives Done,
        // while {} gives RefusedAsStranger.
        var error = (int?)JsonNode.Parse(text)?["errorCode"] ?? -1;
        // A socket answer has only these two outcomes, so any other error code passes as a refusal
        // for the stranger and the other gamer but is a fault for the subject's own token.
        return new(error == 0 ? Outcome.Done : Outcome.RefusedAsStranger, text);
    }

    public void Dispose()
    {
        // The server goes first, as its data lies in the folder that is removed next.
        server.Dispose();
        folder.Dispose();
    }
}
