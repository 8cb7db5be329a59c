/*
 * Checks the move of a player to a chosen stage from two sides: through the state editor's bar in
 * a tour, and by direct posts to a test server. For the posts, ThisDevice.PlayOnce makes a player
 * and gives the id and token that Move sends. Move hands back the HTTP status, which the test
 * compares.
 */
using System.Net;
using System.Net.Http.Json;
using Vorlund.Client;

namespace Vorlund.Tours;

public sealed class StateEditorTour
{
    [Fact]
    public void A_stage_move_shows_in_the_players_data()
    {
        using var tour = new Tour(inWindow: false, "state-editor");
        var ui = tour.UI;
        ui.Click("Skip");
        ui.Aim("LayerMain/Fight");
        ui.Fill("StateEditor/Bar/Chapter", "1");
        ui.Fill("StateEditor/Bar/Stage", "4");
        ui.Click("StateEditor/Bar/Move");
        ui.WaitForText("Success");
        // A move to stage 4 of chapter 1 counts the three stages before it as cleared, hence 3.
        Assert.Equal(3, UserData.Instance.GetBattleClearIndex(Ostrel.BattleLogic.EBattleType.Chapter));
    }

    [Fact]
    public void Only_a_development_server_moves_a_stage_and_only_for_the_bearer()
    {
        using var folder = new TemporaryFolder();
        // Id and token come from a real login, so NotFound is down to the missing --dev.
        using (var plain = new TestServer())
            Assert.Equal(HttpStatusCode.NotFound, Move(plain, ThisDevice.PlayOnce(plain, "a device")));

        using var dev = TestServer.On(folder.PathOf("dev"), "--dev");
        var player = ThisDevice.PlayOnce(dev, "a device");
        var other = ThisDevice.PlayOnce(dev, "another device");
        Assert.Equal(HttpStatusCode.Unauthorized, Move(dev, player with { Token = "forged" }));
        // Both tokens are genuine; only the pairing with another player's id is wrong.
        Assert.Equal(HttpStatusCode.Forbidden, Move(dev, player with { Token = other.Token }));
        Assert.Equal(HttpStatusCode.OK, Move(dev, player));
    }

    static HttpStatusCode Move(TestServer server, (string Player, string Token) caller)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(
            HttpMethod.Post,
            $"{server.UrlOf("game_server_url")}/v1/admin/devTool/stageMove"
        )
        {
            Content = JsonContent.Create(
                new
                {
                    UserId = long.Parse(caller.Player),
                    ChapterNo = 1,
                    StageNo = 2,
                }
            ),
        };
        request.Headers.Authorization = new("Bearer", caller.Token);
        using var reply = http.Send(request);
        // A success must also carry result 0 in its body; a refusal's body is not parsed.
        if (reply.IsSuccessStatusCode)
            Assert.Equal(0, (int)System.Text.Json.Nodes.JsonNode.Parse(reply.Content.ReadAsStream())!["result"]!);
        return reply.StatusCode;
    }
}
