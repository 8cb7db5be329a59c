using System.Text.Json.Nodes;

namespace Vorlund.Sample.Server.Tests;

public sealed class GuildBossSaveTests(TestServer server) : IClassFixture<TestServer>
{
    const string Order = """{"type":41,"value1":1,"waveCount":1,"heroUnique":[100001,0,0,0,0,0,0,0]}""";

    [Fact]
    public void A_guild_boss_fight_settles_once_whichever_road_its_save_takes()
    {
        var player = Gamer.New(server);
        var guild = player.Found(open: false);
        var boss = $"/team/{guild}/bosses/{guild}-boss";
        var played = JsonNode.Parse(
            (string)
                player.Own("guild_url", HttpMethod.Post, $"{boss}/battleStart", new { customData = Order })[
                    "customData"
                ]!
        )!;
        var (id, token) = ((string)played["transId"]!, (string)played["token"]!);
        var before = player.Items();
        Answer SaveToGame() =>
            Answer.Of(
                Gamer.Http.Send(
                    player.GameRequest(
                        "/battle/savev2",
                        player.Access,
                        new()
                        {
                            BattleSave = new() { BattleLogIds = { id }, Tokens = { token } },
                        }
                    )
                )
            );
        Answer SaveToGuild() =>
            Answer.Of(
                Gamer.Http.Send(
                    player.Request(
                        "guild_url",
                        HttpMethod.Post,
                        $"{boss}/battleSave",
                        new { customData = $$"""{"battleLogIds":["{{id}}"]}""" },
                        player.Access
                    )
                )
            );

        var byGame = SaveToGame();
        Assert.True(byGame.Outcome == Outcome.Refused, $"The game's save of a guild boss fight answered {byGame}");
        Assert.Equal(before, player.Items());
        Assert.Equal(Outcome.Done, SaveToGuild().Outcome);
        var paid = player.Items();
        Assert.True(paid[Rules.Gold] > before.GetValueOrDefault(Rules.Gold), "The guild's save paid no gold.");

        Assert.Equal((Outcome.Refused, Outcome.Done), (SaveToGame().Outcome, SaveToGuild().Outcome));
        Assert.Equal(paid, player.Items());
    }
}
