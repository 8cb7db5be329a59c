/*
 * Starts the battle test screen on a host that has only the packaged sample content and checks
 * that it finds its tables there.
 */
using Vorlund.DevTools;
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class HarnessTests : IDisposable
{
    readonly TestHost host = new(contentFolder: SampleContent.Folder);

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_battle_test_screen_plays_by_the_packaged_tables_while_none_were_downloaded()
    {
        var screen = RectTransform.Create("Screen").SceneObject;
        // The screen stays inactive until the three fields are set, because activation is what
        // makes BattleTest use them.
        screen.SetActive(false);
        var test = screen.AddComponent<BattleTest>();
        test.inputServerData = RectTransform.Create("Input", screen.Transform).AddComponent<InputField>();
        test.battleLogPath = RectTransform.Create("Path", screen.Transform).AddComponent<Text>();
        test.battleLogButton = RectTransform.Create("Start", screen.Transform).AddComponent<Button>();

        screen.SetActive(true);

        // Confirms the premise: with a downloaded csv folder the test would prove nothing about
        // the packaged tables.
        Assert.False(Directory.Exists(Path.Combine(Folders.Data, "csv")));
        Assert.DoesNotContain(host.Log.Entries, entry => entry.Message.Contains("not found at"));
        Assert.EndsWith("battle_log_test.json", test.battleLogPath.Content);
    }
}
