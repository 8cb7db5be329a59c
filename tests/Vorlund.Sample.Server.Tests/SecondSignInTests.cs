/*
 * Follows one player over two devices: the first binds a sign-in to its account, the second signs
 * in with it, and the first device's tokens must then be refused while the second's work. The
 * steps must keep this order, since only a bound sign-in leads the second device back to the same
 * player.
 */
using System.Net.Http.Json;

namespace Vorlund.Sample.Server.Tests;

public sealed class SecondSignInTests(TestServer server) : IClassFixture<TestServer>
{
    [Fact]
    public void A_sign_in_on_a_second_device_ends_the_first_devices_session()
    {
        var first = Gamer.New(server);
        first.Own(
            "token_verify_server",
            HttpMethod.Post,
            "/v1/identityProviders/zorvikid/loginWithCode",
            new
            {
                verification = new { authCode = first.Prove() },
                loginType = "bind",
                refreshToken = first.Refresh,
            }
        );
        // A random device id makes this a new device on the server that the class shares.
        var bound = Gamer.LogIn(server, Guid.NewGuid().ToString("N"));
        var second = Gamer.Data(
            Gamer.Http.Send(
                new(
                    HttpMethod.Post,
                    $"{server.UrlOf("token_verify_server")}/v1/identityProviders/zorvikid/loginWithCode"
                )
                {
                    Content = JsonContent.Create(
                        new
                        {
                            verification = new { authCode = first.Prove("login") },
                            loginType = "login",
                            refreshToken = (string)bound["refreshToken"]!,
                        }
                    ),
                }
            )
        );
        // Without this, the refusals below could come from a sign-in to some other player.
        Assert.Equal(first.Id, (string)second["gameUser"]!["userId"]!);

        // All three are asked before anything is asserted, so a failure shows every answer.
        var game = Answer.Of(Gamer.Http.Send(first.GameRequest("/user/get_data.php", first.Access)));
        var guild = Answer.Of(
            Gamer.Http.Send(first.Request("guild_url", HttpMethod.Get, "/mySignInfo", null, first.Access))
        );
        var refresh = Answer.Of(
            Gamer.Http.Send(
                first.Request(
                    "token_verify_server",
                    HttpMethod.Post,
                    "/v1/tokens?action=refresh",
                    new { refreshToken = first.Refresh },
                    null
                )
            )
        );

        Assert.True(
            (game.Outcome, guild.Outcome, refresh.Outcome)
                == (Outcome.RefusedAsStranger, Outcome.RefusedAsStranger, Outcome.RefusedAsStranger),
            $"The first device's game request answered {game}, its guild request {guild}, its refresh {refresh}."
        );
        // The same game request as the refused one, with only the token changed, so the refusal
        // above was due to the token.
        var secondGame = Answer.Of(
            Gamer.Http.Send(first.GameRequest("/user/get_data.php", (string)second["accessToken"]!))
        );
        Assert.Equal(Outcome.Done, secondGame.Outcome);
    }
}
