namespace Vorlund.Tours;

public sealed class SettingsTests : IDisposable
{
    readonly TestHost host = new(contentFolder: SampleContent.Folder);
    readonly string gateway = Path.Combine(Folders.Data, "gateway.json");

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_gateway_file_gives_the_servers_and_the_health_check()
    {
        AtomicFile.WriteText(gateway, """{"real_server_info":{"game_server_url":"http://127.0.0.1:9/game"}}""");

        SettingsFile.Install(SampleContent.Folder, gateway);

        Assert.Equal("http://127.0.0.1:9/game/notice.php", NetworkMgr.Instance.GetUrl("/notice.php"));
        Assert.Equal("http://127.0.0.1:9/zorvikgame/game/health_check", NetworkMgr.GetNetCheckUrl());
    }

    [Theory]
    [InlineData(null, "cannot be read")]
    [InlineData("<html>", "is not a JSON object")]
    [InlineData("{}", "has no real_server_info")]
    public void An_unusable_gateway_file_stops_the_start_with_a_sentence(string? text, string reason)
    {
        if (text is not null)
            AtomicFile.WriteText(gateway, text);

        var failure = Assert.Throws<StartFailure>(() => SettingsFile.Install(SampleContent.Folder, gateway));

        Assert.Contains(reason, failure.Message);
    }
}
