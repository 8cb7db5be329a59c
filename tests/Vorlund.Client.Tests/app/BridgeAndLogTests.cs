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
        const string hostile = "1.0'); steal('\\";
        var (page, version) = (new RecordedPage(), App.Version);
        (WebView.Current, App.Version) = (page, hostile);
        (TablesHost.Keys with { WebViewScheme = "game" }).Install();
        game.Log.Expect("_login.dat");

        GameCtrl.Instance.WebViewDelegate(WebViewEvent.Scheme, "game://get_player_info", null);
        App.Version = version;

        var literal = page.Script["window.get_player_info('".Length..^2];
        Assert.DoesNotContain('\'', literal);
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

        var text = string.Concat(Directory.GetFiles(Folders.Data, "log_*.txt").Select(File.ReadAllText));
        Assert.Matches(
            development
                ? """^\[.{23}\] \[Log\]\nLogs are being written to: .*\n\[.{23}\] \[Warning\]\n\{"gold":1\}\n$"""
                : "^$",
            text
        );
    }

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
