using Vorlund.Client;
using Vorlund.DevTools;

namespace Vorlund.Tours;

/// <summary>Escape goes back by one rule in every developer tool, found by the scenes that the content holds.</summary>
public sealed class ToolBackKeyTour
{
    // The lobby asks by the game's own question, which needs a player; the game's start, its cut-scene and the state
    // editor, which leads to them, ask as the tools do in a run that a tool started.
    static readonly string[] GameScenes = [GameCtrl.MainScene];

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
            // The state editor's bar stays across the scenes of its game, and would lie over the next tool.
            foreach (var kept in Scenes.FindAll<StateEditorPanel>())
                kept.SceneObject.DestroyNow();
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

    // The game that a tool leads to is the tool's: its cut-scene's Escape asks, and its Skip button still skips it.
    [Fact]
    public void Escape_in_the_state_editor_s_cut_scene_asks_whether_to_leave_and_its_Skip_button_skips_it()
    {
        const string tool = DevToolsSetup.StateEditorScene;
        using var tour = new Tour(inWindow: false, tool);
        var ui = tour.UI;
        ui.Aim("Skip");

        ui.Key(KeyCode.Escape);

        ui.WaitUntil(
            () => ui.IsShown("LeaveTool/Dim/Box/Leave"),
            () => $"Escape in the cut-scene of {tool} asks nothing."
        );
        Assert.Equal(0, Preferences.GetInt(SceneIntro.IntroSeenKey, 0));
        ui.Key(KeyCode.Escape);
        ui.WaitForHidden("LeaveTool/Dim/Box");
        ui.Click("Skip");
        ui.WaitUntil(
            () => Preferences.GetInt(SceneIntro.IntroSeenKey, 0) == 1,
            () => $"The Skip button left the cut-scene of {tool} playing: {string.Join(" | ", ui.VisibleTexts)}"
        );
        Assert.False(App.QuitRequested);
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
