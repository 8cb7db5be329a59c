namespace Vorlund.Sample.Server.Tests;

public sealed class LargeBodyTests(TestServer server) : IClassFixture<TestServer>
{
    const int FortyMegabytes = 40 * 1024 * 1024;

    [Theory]
    [InlineData("mail_server_url", "/api/v1/mails/reward/receive")]
    [InlineData("game_server_url", "/user/get_data.php")]
    [InlineData("guild_url", "/team")]
    public async Task A_body_beyond_the_limit_is_refused_as_too_large_in_words(string service, string path)
    {
        var player = Gamer.New(server);
        var request = player.Request(service, HttpMethod.Post, path, null, player.Access);
        request.Content = new ByteArrayContent(new byte[FortyMegabytes]);
        request.Content.Headers.ContentType = new("application/json");
        // As a command-line client sends a large body: the server can answer before any of it has been sent.
        request.Headers.ExpectContinue = true;

        using var reply = await Gamer.Http.SendAsync(request);

        var text = await reply.Content.ReadAsStringAsync();
        Assert.True(
            (int)reply.StatusCode == 413 && text.Contains("The request is too large for this server."),
            $"A body of 40 MB was answered {(int)reply.StatusCode}: {text}"
        );
    }
}
