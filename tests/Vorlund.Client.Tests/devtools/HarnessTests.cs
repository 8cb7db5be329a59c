using Vorlund.DevTools;
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class HarnessTests : IDisposable
{
    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_battle_test_screen_stops_at_tables_it_cannot_load()
    {
        host.Log.Expect("csv");
        var screen = RectTransform.Create("Screen").SceneObject;
        screen.SetActive(false);
        var test = screen.AddComponent<BattleTest>();
        test.inputServerData = RectTransform.Create("Input", screen.Transform).AddComponent<InputField>();
        test.battleLogPath = RectTransform.Create("Path", screen.Transform).AddComponent<Text>();
        test.battleLogButton = RectTransform.Create("Start", screen.Transform).AddComponent<Button>();

        screen.SetActive(true);

        Assert.Contains(host.Log.Errors, error => error.Contains("csv"));
        Assert.Equal("", test.battleLogPath.Content);
    }
}
