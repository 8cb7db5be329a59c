using Vorlund.Engine.Desktop;

namespace Vorlund.Tours;

/// <summary>The game refuses to start on content or options that it cannot use, in one line and before it shows a window.</summary>
public sealed class StartRefusalTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_port_that_does_not_exist_is_refused()
    {
        var run = await ProgramRun.Of(["serve", "--data", folder.PathOf("data"), "--port", "99999"]);

        Assert.Equal("--port takes a whole number from 0 to 65535.", run.Refusal());
    }

    [Fact]
    public async Task A_data_folder_that_is_a_file_is_refused()
    {
        folder.Write("data", "not a folder");

        var run = await ProgramRun.Of(["serve", "--data", folder.PathOf("data")]);

        Assert.Equal(
            $"The local server cannot start: The data folder {folder.PathOf("data")} is a file, not a folder.",
            run.Refusal()
        );
    }

    [Fact]
    public async Task A_second_game_on_a_data_folder_in_use_is_told_that_another_game_or_server_holds_it()
    {
        Assert.SkipWhen(!Display.IsAvailable, "There is no display.");
        using var first = TestServer.On(folder.PathOf("data"));

        var run = await ProgramRun.Of(["--data", folder.PathOf("data"), "--size", "540x960"]);

        Assert.Equal(
            $"The local server cannot start: Another game or local server uses the data folder {folder.PathOf("data")}. Stop it first, or choose another folder with --data.",
            run.Refusal()
        );
    }

    [Theory]
    [InlineData("lua", "has no scripts: lua/_lua_data.json is missing.")]
    [InlineData("settings.json", "settings.json is not a JSON object.")]
    [InlineData(
        "VORLUND_CIPHER_KEY",
        "The setting cipher_key (VORLUND_CIPHER_KEY) must be a text of 32 bytes, and has 5."
    )]
    [InlineData("builtin.bundle", "is unusable: The bundle builtin.bundle is damaged.")]
    [InlineData("--size", "A window of 99999x99999 does not fit on the screen")]
    [InlineData("csv", "The local server cannot start: The table Character is broken: ")]
    public async Task Content_or_an_option_that_the_game_cannot_use_is_refused(string spoiled, string refusal)
    {
        Assert.SkipWhen(!Display.IsAvailable, "There is no display.");
        var content = ContentWithout(spoiled);
        switch (spoiled)
        {
            case "settings.json":
                folder.Write("content/settings.json", "not json {");
                break;
            case "csv":
                var tables = Directory.CreateDirectory(Path.Combine(content, spoiled)).FullName;
                foreach (var table in Directory.GetFiles(Path.Combine(SampleContent.Folder, spoiled)))
                    File.Copy(table, Path.Combine(tables, Path.GetFileName(table)));
                var characters = File.ReadAllText(Path.Combine(tables, "Character.csv"));
                File.WriteAllText(Path.Combine(tables, "Character.csv"), characters[..(characters.Length / 2)]);
                break;
            case "builtin.bundle":
                var bundle = File.ReadAllBytes(Path.Combine(SampleContent.Folder, spoiled));
                File.WriteAllBytes(Path.Combine(content, spoiled), bundle[..(bundle.Length / 2)]);
                break;
        }
        List<string> arguments = ["--data", folder.PathOf("data"), "--content", content];
        if (spoiled == "--size")
            arguments.AddRange(["--size", "99999x99999"]);
        (string, string)[] environment = spoiled == "VORLUND_CIPHER_KEY" ? [(spoiled, "short")] : [];

        var run = await ProgramRun.Of(arguments, environment);

        Assert.Contains(refusal, run.Refusal());
    }

    /// <summary>The sample's content, by links, but for the entry that a test spoils.</summary>
    string ContentWithout(string entry)
    {
        var content = Directory.CreateDirectory(folder.PathOf("content")).FullName;
        foreach (var source in Directory.EnumerateFileSystemEntries(SampleContent.Folder))
            if (Path.GetFileName(source) != entry)
                File.CreateSymbolicLink(Path.Combine(content, Path.GetFileName(source)), source);
        return content;
    }
}
