using Vorlund.DevTools;
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class HarnessTests : IDisposable
{
    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_battle_test_screen_stops_where_it_finds_no_tables_and_says_so()
    {
        var screen = RectTransform.Create("Screen").SceneObject;
        screen.SetActive(false);
        var test = screen.AddComponent<BattleTest>();
        test.inputServerData = RectTransform.Create("Input", screen.Transform).AddComponent<InputField>();
        test.battleLogPath = RectTransform.Create("Path", screen.Transform).AddComponent<Text>();
        test.battleLogButton = RectTransform.Create("Start", screen.Transform).AddComponent<Button>();

        screen.SetActive(true);

        Assert.Contains(
            host.Log.Entries,
            entry => entry.Message.Contains("csv") && entry.Message.Contains("downloads")
        );
        Assert.Equal("", test.battleLogPath.Content);
    }
}
