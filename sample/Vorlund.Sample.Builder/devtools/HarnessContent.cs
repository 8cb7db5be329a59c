/*
 * Registers the tool scenes and the state editor with the content builder, which gets a build
 * method or callback for each. These methods put the tool's component on the scene's widget, then
 * bind buttons to its methods or store inputs and texts in its fields. The smoke scene also relies
 * on the small table that AddTo registers under SmokeTable.
 */
using Vorlund.DevTools;
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The scenes of the battle harnesses, the signing tool and the state editor.</summary>
internal sealed class HarnessContent : IContentSet
{
    const string SmokeTable = "SmokeTable";
    /// <summary>
    /// Higher than the tutorial's sorting order of 30000, so the editor stays on top of it.
    /// </summary>
    const int AboveTheOverlays = 32000;

    public void AddTo(ContentBuilder content)
    {
        // A header and one row. The name is quoted because it holds a comma, so a reader that
        // splits at every comma would find three fields instead of two.
        content.Add(new(SmokeTable, "texts", ".txt", () => [.. "id,name\n1,\"Hoot, the owl\"\n"u8]));
        content.AddToolScene("battle", "Battle test", BuildBattleTest);
        content.AddToolScene("battle-batch", "Batch replay", BuildBatch);
        content.AddToolScene("battle-export", "Export conversion", BuildExport);
        content.AddToolScene("smoke", "Smoke tests", BuildSmokeTests);
        content.AddToolScene("signing", "Signing tool", BuildSigning);
        // Registered as a plain scene with a canvas of its own, which lets it set the sorting
        // order.
        content.AddScene(
            "state-editor",
            holder => BuildStateEditor(Widget.Canvas(content, holder, "StateEditor", AboveTheOverlays))
        );
    }

    static void BuildBattleTest(Widget tool)
    {
        tool.Note("Paste a battle's runner parameters. The tables are those in csv/ of the data folder.");
        var input = tool.PlainInput("Parameters", "");
        // Reaches the input just made through its name, so "Parameters" has to match the line
        // above. The text starts at the top left, as the box is tall enough for many lines.
        tool["Parameters"].Size(ToolWidgets.InnerWidth, 520)["Text"].Fill(28).Text.Alignment = TextAnchor.UpperLeft;
        input.MultiLine = true;
        var path = tool.Caption("Path", "", TextStyle.Small.Light).Size(ToolWidgets.InnerWidth, 90).Text;
        var start = tool.PlainButton("Start", "Write the log", ButtonColor.Gold);
        // Runs last because the test needs the input, the path text and the button to exist.
        tool.With<BattleTest>(test =>
            (test.inputServerData, test.battleLogPath, test.battleLogButton) = (input, path, start)
        );
    }

    static void BuildBatch(Widget tool)
    {
        // The component is added and fetched once, so all three buttons act on the same instance.
        var run = tool.With<BattleRun>().Get<BattleRun>();
        tool.Note("Replays the battles under BattleResult/ in the working folder.");
        var buttons = tool.ButtonGrid("Buttons", 3);
        buttons.PlainButton("Export").OnClick.Bind(run.BatchTestBattle);
        buttons.PlainButton("Numbered", "Logs 1 to 18").OnClick.Bind(run.BatchTestNumberedLogs);
        buttons.PlainButton("Single", "RunnerData.txt").OnClick.Bind(run.TestBattle);
    }

    static void BuildExport(Widget tool)
    {
        tool.Note("Converts BattleResult/result.csv in the working folder.");
        tool.PlainButton("Convert").OnClick.Bind(tool.With<ParseBattleResult>().Get<ParseBattleResult>().ParseResult);
    }

    /// <summary>
    /// With returns the widget, so all the tests end up on one object. The table is fetched by the
    /// same key that AddTo registers.
    /// </summary>
    static void BuildSmokeTests(Widget tool) =>
        tool.With<CsvTest>(test => test.csvFile = tool.Content.Get<TextAsset>(SmokeTable))
            .With<Test>()
            .With<TestMono>()
            .With<DecryptBattle>()
            .With<Screenshot>()
            .With<VorFPS>(label => label._font_size = 18)
            .Note("Each test writes to the log. C saves a screenshot.");

    static void BuildSigning(Widget tool)
    {
        // Both buttons share this one signer.
        var signer = tool.With<BattleData>().Get<BattleData>();
        tool.Note("Masks the key pair of the settings signing_private_key and signing_public_key.");
        var buttons = tool.ButtonGrid("Buttons", 2, columns: 2);
        buttons.PlainButton("GenKey", BattleData.GenKeyLabel).OnClick.Bind(signer.GenKey);
        buttons.PlainButton("RunTest", "Sign and verify").OnClick.Bind(signer.RunTest);
    }

    static void BuildStateEditor(Widget canvas)
    {
        var panel = canvas.With<StateEditorPanel>().Get<StateEditorPanel>();
        // The scale shrinks the bar from 820 by 130 to 574 by 91 on the screen.
        var bar = canvas.Panel("Bar", Surfaces.Dark).Size(820, 130).Top(200).Scale(0.7f).AsRow();
        panel.Chapter = bar.PlainInput("Chapter", "Chapter", width: 220);
        panel.Stage = bar.PlainInput("Stage", "Stage", width: 220);
        // MoveStage belongs to the panel that was handed the two inputs above.
        bar.PlainButton("Move", "Move there").OnClick.Bind(panel.MoveStage);
    }
}
