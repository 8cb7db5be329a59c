/*
 * Covers two ways out of the client: the script that hands the player's data to a web page, and
 * the log file that AppFileLogger writes. The bridge test puts RecordedPage in place of the web
 * view and decodes the script that it was given. The log tests call Init, write through Log, and
 * close the writers before they read the files.
 */
using System.Text.Json;
using Newtonsoft.Json.Linq;

namespace Vorlund.Client.Tests;

public sealed class BridgeAndLogTests : IDisposable
{
    readonly TablesHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_page_receives_exactly_the_player_json_whatever_a_value_holds()
    {
        // Put into the script unescaped, the first quote would end the string literal and the rest
        // would run as code.
        const string hostile = "1.0'); steal('\\";
        var (page, version) = (new RecordedPage(), App.Version);
        (WebView.Current, App.Version) = (page, hostile);
        (TablesHost.Keys with { WebViewScheme = "game" }).Install();
        game.Log.Expect("_login.dat");

        GameCtrl.Instance.WebViewDelegate(WebViewEvent.Scheme, "game://get_player_info", null);
        App.Version = version;

        // Leaves out the call up to its opening quote, and the closing quote and parenthesis.
        var literal = page.Script["window.get_player_info('".Length..^2];
        Assert.DoesNotContain('\'', literal);
        // Decoded twice: first as a JSON string, which undoes the escapes, then as the player
        // object.
        var player = JObject.Parse(JsonSerializer.Deserialize<string>($"\"{literal}\"")!);
        Assert.Equal(hostile, (string?)player["appversion"]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_development_build_copies_the_log_to_a_file_with_braces_as_they_stand(bool development)
    {
        App.IsDevelopment = development;
        AppFileLogger.Instance.Init();
        Log.Warning("{\"gold\":1}");
        AppFileLogger.Instance.LogFileWriter?.Close();

        // With no log file the joined text is empty, which the pattern for other builds expects.
        var text = string.Concat(Directory.GetFiles(Folders.Data, "log_*.txt").Select(File.ReadAllText));
        Assert.Matches(
            development
                ? """^\[.{23}\] \[Log\]\nLogs are being written to: .*\n\[.{23}\] \[Warning\]\n\{"gold":1\}\n$"""
                : "^$",
            text
        );
    }

    [Fact]
    public void After_a_restart_every_entry_reaches_the_earlier_file_and_the_new_one()
    {
        App.IsDevelopment = true;
        AppFileLogger.Instance.Init();
        var earlier = AppFileLogger.Instance.LogFileWriter!;
        var started = AppFileLogger.GetDateTimeNumber();
        // A file is named for the second of its start.
        Assert.True(SpinWait.SpinUntil(() => AppFileLogger.GetDateTimeNumber() != started, TimeSpan.FromSeconds(30)));
        // The first writer stays open, so the earlier file also records the second start: two
        // start entries there, one in the new file.
        AppFileLogger.Instance.Init();
        var later = AppFileLogger.Instance.LogFileWriter!;
        Log.Warning("after the restart");
        earlier.Close();
        later.Close();

        var entry = """\[.{23}\] \[Warning\]\nafter the restart\n$""";
        Assert.NotEqual(earlier.logFilePath, later.logFilePath);
        Assert.Matches(
            """^\[.{23}\] \[Log\]\nLogs are being written to: .*\n\[.{23}\] \[Log\]\nLogs are being written to: .*\n"""
                + entry,
            File.ReadAllText(earlier.logFilePath)
        );
        Assert.Matches(
            """^\[.{23}\] \[Log\]\nLogs are being written to: .*\n""" + entry,
            File.ReadAllText(later.logFilePath)
        );
    }

    /// <summary>
    /// Keeps the last script alone; showing and closing do nothing.
    /// </summary>
    sealed class RecordedPage : IWebView
    {
        public string Script { get; private set; } = "";

        public void Show(
            string url,
            WebViewOptions options,
            IReadOnlyList<string> schemes,
            Action<WebViewEvent, string, string?> report
        ) { }

        public void ExecuteJavaScript(string script) => Script = script;

        public void Close() { }
    }
}
