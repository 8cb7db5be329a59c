/*
 * Runs settings loading against real files under the host's data folder: a test writes or leaves
 * out a gateway or settings file, calls SettingsFile, then checks either the values the client now
 * uses or the sentence in the StartFailure. Tests of good input go through Install and read the
 * result back from the network and file classes; tests of a bad key go through Check alone.
 */
using Newtonsoft.Json.Linq;
using Zorvik.Tool.IO;

namespace Vorlund.Tours;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before the next line reads
    /// Folders.Data; keep the two in this order.
    /// </summary>
    readonly TestHost host = new(contentFolder: SampleContent.Folder);
    readonly string gateway = Path.Combine(Folders.Data, "gateway.json");

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_gateway_file_gives_the_servers_and_the_health_check()
    {
        AtomicFile.WriteText(gateway, """{"real_server_info":{"game_server_url":"http://127.0.0.1:9/game"}}""");

        SettingsFile.Install(SampleContent.Folder, SettingsFile.ReadGateway(gateway));

        Assert.Equal("http://127.0.0.1:9/game/notice.php", NetworkMgr.Instance.GetUrl("/notice.php"));
        // The notice address extends the configured URL as it stands, while the health check has
        // /zorvikgame between the port and /game.
        Assert.Equal("http://127.0.0.1:9/zorvikgame/game/health_check", NetworkMgr.GetNetCheckUrl());
    }

    [Theory]
    [InlineData(null, "cannot be read: there is no such file.")]
    [InlineData("<html>", "is not a JSON object")]
    [InlineData("{}", "has no real_server_info")]
    public void An_unusable_gateway_file_stops_the_start_with_a_sentence(string? text, string reason)
    {
        // A null text writes nothing, so that case meets a missing file rather than an empty one.
        if (text is not null)
            AtomicFile.WriteText(gateway, text);

        var failure = Assert.Throws<StartFailure>(() =>
            SettingsFile.Install(SampleContent.Folder, SettingsFile.ReadGateway(gateway))
        );

        Assert.Contains(reason, failure.Message);
    }

    [Fact]
    public void The_sample_settings_give_scrambled_files_their_key()
    {
        var file = Path.Combine(Folders.Data, "scrambled");

        SettingsFile.Install(SampleContent.Folder, null);
        // The writer is disposed at the end of this statement, so the file is closed before the
        // reader opens it.
        using (var writer = new AESWriter(file))
            writer.WriteString("kept");
        using var reader = new AESReader(file);

        Assert.Equal(("kept", true), (reader.ReadString(), reader.IsEncrypt));
    }

    /// <summary>
    /// Length is judged before letters: "vorlund-sample" is told of its 14 characters, not its
    /// hyphen. Characters are counted as a reader sees them, so "abcdefghi😀" has 10 despite its 11
    /// UTF-16 units, and an e with its combining accent is one. Invisible characters are named by
    /// code point.
    /// </summary>
    [Theory]
    [InlineData("vorlund-sample", "and has 14 characters.")]
    [InlineData("vorlundkey", "and has 10 characters.")]
    [InlineData("VORLUNDKEYS", "and \"V\" (character 1) is not one.")]
    [InlineData("vorlund_key", "and \"_\" (character 8) is not one.")]
    [InlineData("abcdefghi😀", "and has 10 characters.")]
    [InlineData("abcdefghij😀", "and \"😀\" (character 11) is not one.")]
    [InlineData("abcdefghije\u0301", "and \"e\u0301\" (character 11) is not one.")]
    [InlineData("abcdefghij\u200b", "and U+200B (character 11) is not one.")]
    [InlineData("abcde\u00a0fghij", "and U+00A0 (character 6) is not one.")]
    public void A_scrambler_key_of_the_wrong_form_stops_the_start_with_a_sentence_that_says_what_is_wrong(
        string key,
        string wrong
    )
    {
        var content = Path.Combine(Folders.Data, "content");
        var settings = JObject.Parse(File.ReadAllText(Path.Combine(SampleContent.Folder, "settings.json")));
        // Only this key differs from the sample settings, so the failure can be put down to it.
        settings["xor_key"] = key;
        AtomicFile.WriteText(Path.Combine(content, "settings.json"), settings.ToString());

        var failure = Assert.Throws<StartFailure>(() => SettingsFile.Check(content));

        Assert.EndsWith(
            $"The setting xor_key (VORLUND_XOR_KEY) must be 11 lowercase Latin letters, {wrong}",
            failure.Message
        );
    }

    /// <summary>
    /// PadRight(0) leaves "short" at 5 characters, the wrong length. "a\tb" gains 66 x's to reach
    /// 69, so only its tab can be refused.
    /// </summary>
    [Theory]
    [InlineData("short", 0)]
    [InlineData("a\tb", 69)]
    public void A_scramble_key_of_the_wrong_form_stops_the_start_with_a_sentence(string key, int paddedTo)
    {
        var content = Path.Combine(Folders.Data, "content");
        var settings = JObject.Parse(File.ReadAllText(Path.Combine(SampleContent.Folder, "settings.json")));
        settings["scramble_key"] = key.PadRight(paddedTo, 'x');
        AtomicFile.WriteText(Path.Combine(content, "settings.json"), settings.ToString());

        var failure = Assert.Throws<StartFailure>(() => SettingsFile.Check(content));

        Assert.Contains("The setting scramble_key (VORLUND_SCRAMBLE_KEY) must be 69 printable", failure.Message);
    }
}
