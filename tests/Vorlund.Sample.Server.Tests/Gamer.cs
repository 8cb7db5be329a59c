using System.Net.Http.Json;
using System.Text;
using System.Text.Json.Nodes;
using Google.Protobuf;
using Microsoft.Data.Sqlite;

namespace Vorlund.Sample.Server.Tests;

/// <summary>A player of the local server, signed in on a device of its own, who sends requests by hand.</summary>
internal sealed class Gamer
{
    public static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    const string Zvi = "zorvik_id_server";

    readonly TestServer server;

    Gamer(TestServer server, Gamer player)
    {
        this.server = server;
        (Id, Account, Access, Refresh, RetryKey) = (
            player.Id,
            player.Account,
            player.Access,
            player.Refresh,
            player.RetryKey
        );
    }

    Gamer(TestServer server, JsonNode session)
    {
        this.server = server;
        Id = (string)session["gameUser"]!["userId"]!;
        Account = (string)session["gameUser"]!["accountId"]!;
        Access = (string)session["accessToken"]!;
        Refresh = (string)session["refreshToken"]!;
    }

    public string Id { get; }
    public string Account { get; }
    public string Access { get; private set; }
    public string Refresh { get; private set; }
    public string Address => $"player{Id}@example.com";

    /// <summary>The key that the player's requests bear for the server to know a retry by, while it is set.</summary>
    public string? RetryKey { get; set; }

    /// <summary>The tokens of the e-mail account service, once <see cref="Prove"/> has made them.</summary>
    public (string Access, string Refresh)? ZviTokens { get; private set; }

    /// <summary>A new player on a new device, whose game has started.</summary>
    public static Gamer New(TestServer server)
    {
        var gamer = new Gamer(server, LogIn(server, Guid.NewGuid().ToString("N")));
        gamer.Game("/user/get_data.php");
        return gamer;
    }

    /// <summary>The same player, with the same tokens and key, asking another server on the same state.</summary>
    public Gamer On(TestServer other) => new(other, this);

    /// <summary>Signs in on a device, and gives the session's reply.</summary>
    public static JsonNode LogIn(TestServer server, string device) =>
        Data(
            Send(
                new(HttpMethod.Post, $"{server.UrlOf("token_verify_server")}/v1/identityProviders/device?action=login")
                {
                    Content = JsonContent.Create(new { deviceId = device }),
                }
            )
        );

    public string Url(string service) => server.UrlOf(service);

    /// <summary>A request to a service by its member in the gateway file, bearing <paramref name="bearer"/>.</summary>
    public HttpRequestMessage Request(string service, HttpMethod method, string path, object? body, string? bearer)
    {
        var request = new HttpRequestMessage(method, server.UrlOf(service) + path)
        {
            Content = body is null ? null : JsonContent.Create(body),
        };
        if (bearer is not null)
            request.Headers.Authorization = new("Bearer", bearer);
        return Keyed(request);
    }

    /// <summary>A game request with <paramref name="token"/> in its envelope.</summary>
    public HttpRequestMessage GameRequest(string path, string? token, Proto.RequestMessageBody? body = null)
    {
        body ??= new();
        body.ApiToken = token ?? "";
        return Keyed(
            new(HttpMethod.Post, server.UrlOf("game_server_url") + path)
            {
                Content = new ByteArrayContent(body.ToByteArray()),
            }
        );
    }

    HttpRequestMessage Keyed(HttpRequestMessage request)
    {
        if (RetryKey is not null)
            request.Headers.Add("Idempotency-Key", RetryKey);
        return request;
    }

    /// <summary>A request of this player's own, which must succeed; gives the data of its envelope.</summary>
    public JsonNode Own(string service, HttpMethod method, string path, object? body = null) =>
        Data(Send(Request(service, method, path, body, Access)));

    public Proto.ResponseMessageBody Game(string path, Proto.RequestMessageBody? body = null)
    {
        using var reply = Http.Send(GameRequest(path, Access, body)).EnsureSuccessStatusCode();
        var answer = Proto.ResponseMessageBody.Parser.ParseFrom(reply.Content.ReadAsStream());
        Assert.True(answer.Result == 0, $"{path} answered {answer.Result}.");
        return answer;
    }

    /// <summary>
    /// Proves the player's address by a code mailed from it, to register it or to log in with it; keeps the e-mail
    /// account's tokens, and gives its authorisation code for the account service.
    /// </summary>
    public string Prove(string action = "register", string? address = null)
    {
        address ??= Address;
        var code = (string)
            Own(Zvi, HttpMethod.Post, "/zorvikid/email/generateCode", new { email = address })["emailCode"]!;
        File.AppendAllLines(Path.Combine(server.DataFolder, "server", "inbox.txt"), [$"{address} {code}"]);
        var user = Own(Zvi, HttpMethod.Post, "/zorvikid/email/pollingLogin", new { email = address, action });
        ZviTokens = ((string)user["accessToken"]!, (string)user["refreshToken"]!);
        return (string)user["authCode"]!;
    }

    /// <summary>
    /// Proves the player's address and binds it to the account, as the game's e-mail binding does; the player goes on
    /// under the session that the binding opens. Gives that session's reply.
    /// </summary>
    public JsonNode BindAddress()
    {
        var session = Data(
            Send(
                Request(
                    "token_verify_server",
                    HttpMethod.Post,
                    "/v1/identityProviders/zorvikid/loginWithCode",
                    new
                    {
                        verification = new { authCode = Prove() },
                        loginType = "bind",
                        refreshToken = Refresh,
                    },
                    null
                )
            )
        );
        (Access, Refresh) = ((string)session["accessToken"]!, (string)session["refreshToken"]!);
        return session;
    }

    /// <summary>Founds a guild, open to anyone or by application, and gives its id.</summary>
    public string Found(bool open) =>
        (string)
            Own("guild_url", HttpMethod.Post, "/team", new { guildName = $"Guild {Id}", guildOpenType = open ? 0 : 1 })[
                "guildId"
            ]!;

    public void Apply(string guild) => Own("guild_url", HttpMethod.Post, $"/team/{guild}/applyAction");

    /// <summary>What the player owns, as the state file holds it.</summary>
    public string Holdings()
    {
        using var state = new SqliteConnection(
            $"Data Source={Path.Combine(server.DataFolder, "server", "state.db")};Mode=ReadOnly;Pooling=False"
        );
        state.Open();
        var found = new StringBuilder();
        foreach (
            var query in new[]
            {
                $"SELECT json FROM player_states WHERE player_id = {Id}",
                $"SELECT * FROM mails WHERE player_id = {Id}",
                $"SELECT * FROM read_announcements WHERE player_id = {Id}",
                $"SELECT * FROM gifts_taken WHERE player_id = {Id}",
                $"SELECT * FROM chat_listeners WHERE player_id = {Id}",
                $"SELECT COUNT(*) FROM sessions WHERE player_id = {Id}",
                $"SELECT * FROM players WHERE id = {Id}",
                $"SELECT * FROM bindings WHERE account_id = {Account}",
                $"SELECT json FROM guilds WHERE json LIKE '%\"Id\":{Id},%'",
            }
        )
        {
            using var command = state.CreateCommand();
            command.CommandText = query;
            using var row = command.ExecuteReader();
            while (row.Read())
                for (var column = 0; column < row.FieldCount; column++)
                    found.Append(row.GetValue(column)).Append('|');
            found.AppendLine();
        }
        return found.ToString();
    }

    /// <summary>How many of each item the player holds.</summary>
    public Dictionary<long, long> Items()
    {
        var json = Holdings().Split('\n')[0].TrimEnd('|');
        return JsonNode.Parse(json)!["Items"]!
            .AsArray()
            .ToDictionary(item => (long)item!["Id"]!, item => (long)item!["Count"]!);
    }

    public static JsonNode Data(HttpResponseMessage reply)
    {
        using (reply)
        {
            var text = reply.Content.ReadAsStringAsync().Result;
            var envelope = JsonNode.Parse(text);
            Assert.True(
                reply.IsSuccessStatusCode && (int?)envelope?["code"] == 0,
                $"{reply.RequestMessage?.RequestUri} answered {(int)reply.StatusCode}: {text}"
            );
            return envelope!["data"] ?? new JsonObject();
        }
    }

    static HttpResponseMessage Send(HttpRequestMessage request) => Http.Send(request);
}
