/*
 * Answers the game client's protobuf requests. A posted body is parsed, its path picks a handler,
 * and the handler works on a Visit made for the player whom the access token names, inside one
 * database answer. The version check stands apart: it needs neither token nor database and only
 * compares the client's tables and bundles with the downloads. Rewards claimed by mail enter
 * through an event instead of a route, but change the player's state through the same Visit.
 */
using Google.Protobuf;

namespace Vorlund.Sample.Server;

/// <summary>The game server. Each request changes one player's state wholly or not at all.</summary>
internal sealed class GameService : IService
{
    const int NewTables = 300;
    const int NewBundles = 302;

    /// <summary>
    /// Map registers a POST route for each entry, so a new request needs only a line here. Handlers
    /// return nothing: what they do to the Visit is their result, and they refuse by throwing
    /// GameError.
    /// </summary>
    static readonly Dictionary<string, Action<Visit>> Handlers = new()
    {
        ["/user/get_data.php"] = Housekeeping.RunSteps,
        ["/client/save_data.php"] = Housekeeping.KeepClientData,
        ["/contents/open.php"] = Housekeeping.OpenContents,
        ["/character/level_up.php"] = Heroes.LevelUp,
        ["/character/equipment/equip.php"] = Heroes.Equip,
        ["/town/gacha/character.php"] = Heroes.Summon,
        ["/reward/auto.php"] = Errands.CollectIdleReward,
        ["/period_mission/complete.php"] = Errands.ClaimMissions,
        ["/arena/duel/defender_list.php"] = Challenges.ListDuellists,
        ["/arena/advanced/match_list"] = Challenges.ListChampions,
        ["/Vorlund/game/dimensional_rift/get_info"] = Challenges.DescribeRift,
        ["/battle/playv2"] = Battles.Play,
        ["/battle/savev2"] = Battles.Save,
        ["/Vorlund/game/battle/round_play"] = RiftCards.PlayRound,
        ["/Vorlund/game/battle/round_play_skip"] = RiftCards.PlayToTheEnd,
        ["/Vorlund/game/battle/select_buff"] = RiftCards.PlayCard,
    };

    readonly Database database;
    readonly Lazy<Rules> rules;
    readonly ContentService downloads;

    public GameService(Database database, Lazy<Rules> rules, ContentService downloads, MailService mail)
    {
        (this.database, this.rules, this.downloads) = (database, rules, downloads);
        // Works on the store that the event hands over instead of asking the database for another,
        // so the rewards belong to the same piece of work as the claim. No game request exists
        // here, so an empty one stands in. A reward id that is not a whole number makes int.Parse
        // throw.
        mail.RewardsClaimed += (store, player, rewards) =>
            Visit.Make(
                store,
                rules.Value,
                player,
                new(),
                visit => Array.ForEach(rewards, reward => visit.State.Add(int.Parse(reward.Id), reward.Count))
            );
    }

    public string Root => "/zorvikgame/game";
    public string GatewayKey => "game_server_url";
    public string Schema => PlayerState.Schema;

    public void Map(Routes routes)
    {
        routes.Get("/health_check", _ => "ok");
        Map(routes, "/chk_version.php", request => Receipt.Protobuf(CheckVersion(request)));
        // A GameError must leave database.Answer before AnswerOrRefusal turns it into a reply:
        // caught inside the lambda, it would no longer undo what the handler had already changed.
        foreach (var (path, handle) in Handlers)
            Map(
                routes,
                path,
                request =>
                    database.Answer(store =>
                        Receipt.Protobuf(new Proto.ResponseMessageBody { Data = Serve(store, request, handle) })
                    )
            );
    }

    static void Map(Routes routes, string path, Func<Proto.RequestMessageBody, Receipt> answer) =>
        routes.Raw(
            HttpMethods.Post,
            path,
            async http =>
            {
                // Protobuf reads a stream synchronously, which ASP.NET Core refuses on a request
                // body by default, so the body is first copied to memory.
                using var body = new MemoryStream();
                await http.Request.Body.CopyToAsync(body);
                await AnswerOrRefusal(body.ToArray(), answer).WriteTo(http);
            }
        );

    // The client takes any reply with data for a success, so a refusal has none. A full disk is no refusal: it is
    // answered as the other services answer it, with no reply, and the client offers the request again, which the
    // server can keep once there is room. A refusal has undone its transaction, so it has no answer to keep.
    static Receipt AnswerOrRefusal(byte[] request, Func<Proto.RequestMessageBody, Receipt> answer)
    {
        try
        {
            return answer(Proto.RequestMessageBody.Parser.ParseFrom(request));
        }
        catch (InvalidProtocolBufferException)
        {
            throw ServiceError.BadRequest("The body is no request.");
        }
        catch (GameError refusal)
        {
            return Receipt.Protobuf(new Proto.ResponseMessageBody { Result = refusal.Code });
        }
    }

    Proto.ResponseMessageBody CheckVersion(Proto.RequestMessageBody request)
    {
        // Without version data the client counts as holding revision 0, so any offered tables are
        // newer.
        var client = request.VersionData ?? new();
        // Tables go before bundles. If 5 is the newest revision, a client at 4 gets 300 with the
        // file names, even when its bundles are old too; at 5 it can get 302; with both current it
        // gets empty data, which it takes for success.
        return downloads.TablesAfter(client.ClientMstDataVersion) is { } tables
                ? new() { Result = NewTables, VersionMessage = tables }
            : downloads.HasBundlesAfter(client) ? new() { Result = NewBundles }
            : new() { Data = new() };
    }

    Proto.UserDataRes Serve(Store store, Proto.RequestMessageBody request, Action<Visit> handle) =>
        Visit.Make(
            store,
            rules.Value,
            Sessions.FindByAccessToken(store, request.ApiToken) ?? throw GameError.BadToken,
            request,
            handle
        );
}
