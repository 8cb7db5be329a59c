using Vorlund.Client;
using Vorlund.DevTools;

namespace Vorlund.Tours;

/// <summary>Escape goes back by one rule in every developer tool, found by the scenes that the content holds.</summary>
public sealed class ToolBackKeyTour
{
    static readonly string[] GameScenes =
    [
        GameCtrl.BootScene,
        GameCtrl.MainScene,
        SceneIntro.CutScene,
        DevToolsSetup.StateEditorScene,
    ];

    // In a window, each tool is kept as a picture with its question over it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_in_every_tool_asks_whether_to_leave_a_second_Escape_stays_and_Return_leaves(bool inWindow)
    {
        using var tour = new Tour(inWindow, "smoke");
        var ui = tour.UI;
        var tools = Scenes.Names.Except(GameScenes).Order(StringComparer.Ordinal).ToList();

        foreach (var tool in tools)
        {
            Scenes.Load(tool);
            ui.Step();
            ui.Key(KeyCode.Escape);
            ui.WaitUntil(() => ui.IsShown("LeaveTool/Dim/Box/Leave"), () => $"Escape in {tool} asks nothing.");
            Assert.Equal("Leave the tool? The program ends with it.", ui.TextOf("LeaveTool/Dim/Box/Message"));
            if (inWindow)
                tour.Screenshot($"tool-{tool}");
            ui.Key(KeyCode.Escape);
            ui.WaitUntil(() => !ui.IsShown("LeaveTool/Dim/Box"), () => $"A second Escape in {tool} does not stay.");
            Assert.False(App.QuitRequested, $"Escape left {tool}.");
            Assert.Single(Scenes.FindAll<ToolLeave>());
        }
        ui.Key(KeyCode.Escape);
        ui.WaitForShown("LeaveTool/Dim/Box/Stay");
        ui.Click("LeaveTool/Dim/Box/Stay");
        ui.WaitForHidden("LeaveTool/Dim/Box");
        ui.Key(KeyCode.Escape);
        ui.Key(KeyCode.Return);

        ui.WaitUntil(() => App.QuitRequested, () => "Return on the question did not leave.");
        Assert.Contains("scenery", tools);
        Assert.Contains("tile-editor", tools);
    }

    // A tool's popup takes the key before the question does.
    [Theory]
    [InlineData("SceneUITest")]
    [InlineData("tile-editor")]
    public void Escape_closes_a_tool_s_popup_first(string tool)
    {
        using var tour = new Tour(inWindow: false, tool);
        var ui = tour.UI;
        SceneObject? popup = null;
        ui.WaitUntil(
            () =>
                (
                    popup =
                        tool == "tile-editor"
                            ? Scenes.Find<MapEditorScene>()?.editPopup.SceneObject
                            : Scenes.Find<SceneUITest>()?.Popup.SceneObject
                )
                    is not null,
            () => $"{tool} has no popup."
        );
        popup!.SetActive(true);
        ui.Step();

        ui.Key(KeyCode.Escape);

        ui.WaitUntil(() => !popup.ActiveSelf, () => $"Escape left the popup of {tool} open.");
        Assert.False(ui.IsShown("LeaveTool/Dim/Box"), $"Escape asked to leave {tool} while its popup was open.");
    }
}
