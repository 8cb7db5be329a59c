/*
 * Drives the switch and the six-cell code input of the account screens by the game's clock,
 * without a service. xUnit makes a new instance of the class for each test, so each has its own
 * KitHost, which Dispose ends. Toggle and CodeCells add the component to an inactive holder, fill
 * in its fields and only then switch the holder on, so that its start-up code finds them set.
 * Tests then click or assign text and advance the time to the moment they check.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class AccountWidgetTests : IDisposable
{
    readonly KitHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The condition stays false during the first half second, which holds the switch in its
    /// waiting state with the loading sign on. It turns true only after SetDefaultState, so a wait
    /// that was still alive would complete within the next second and raise the count above 0.
    /// </summary>
    [Fact]
    public void A_default_state_set_while_a_switch_waits_ends_its_wait_and_its_shrinking_at_once()
    {
        var toggle = Toggle();
        var (condition, completions) = (false, 0);
        toggle.SetCallback((_, _) => completions++, () => condition, null);
        game.Step();
        toggle.clickButton.OnClick.Invoke();
        game.Advance(0.5f);
        Assert.True(toggle is { isAniming: true, zorvikLoading.ActiveSelf: true });

        toggle.SetDefaultState(true);
        condition = true;
        game.Advance(1);

        Assert.Equal((true, false, 0), (toggle.currentValue, toggle.isAniming, completions));
        Assert.Equal(Vector3.One, toggle.Transform.LocalScale);
        Assert.False(toggle.zorvikLoading.ActiveSelf);
    }

    [Fact]
    public void A_pasted_code_shows_each_of_its_first_six_characters_in_its_own_cell()
    {
        var code = CodeCells();
        var heard = new List<string>();
        code.OnInputValueChangedEvent += heard.Add;

        code.VCodeInput.Text = "12345678";

        // The paste raises one event, already cut to six characters, and not one event for each
        // cell.
        Assert.Equal(["123456"], heard);
        Assert.Equal(
            ["1", "2", "3", "4", "5", "6"],
            code.VCodes.Select(cell => cell.GetComponentInChildren<Text>()!.Content)
        );
    }

    [Fact]
    public void A_switch_whose_condition_holds_settles_after_its_slide_and_ignores_clicks_until_then()
    {
        var toggle = Toggle();
        var heard = new List<bool>();
        toggle.SetCallback((isOn, _) => heard.Add(isOn), () => true, null);
        game.Step();

        toggle.clickButton.OnClick.Invoke();
        // The second click falls into the slide. Had it counted, the list below would hold a
        // second value.
        toggle.clickButton.OnClick.Invoke();
        game.Advance(0.25f);

        Assert.Equal([true], heard);
        Assert.True(toggle.selectPoint.SceneObject.ActiveSelf && !toggle.normalPoint.SceneObject.ActiveSelf);
        // The callback has already come after 0.25 seconds, but the switch still counts as moving.
        // It is at rest by 0.55 seconds, with the knob at 64.
        game.Advance(0.3f);
        Assert.Equal((false, new Vector2(64, 0)), (toggle.isAniming, toggle.selectPoint.RectTransform.OffsetMin));
    }

    [Fact]
    public void Deleting_the_sixth_character_clears_only_its_cell_and_frames_it_again()
    {
        var code = CodeCells();
        // Each assignment stands for one key press. The last one goes from six characters back to
        // five, which is the deletion under test.
        foreach (var typed in new[] { "1", "12", "123", "1234", "12345", "123456", "12345" })
            code.VCodeInput.Text = typed;

        Assert.Equal(
            ["1", "2", "3", "4", "5", ""],
            code.VCodes.Select(cell => cell.GetComponentInChildren<Text>()!.Content)
        );
        // The Image of a cell is the frame that marks where the next character goes: with five
        // characters typed, that is the sixth cell.
        Assert.Equal(
            [false, false, false, false, false, true],
            code.VCodes.Select(cell => cell.Transform.Find("Image")!.SceneObject.ActiveSelf)
        );
    }

    ZVIToggle Toggle()
    {
        var holder = RectTransform.Create("Switch", game.Canvas).SceneObject;
        holder.SetActive(false);
        var toggle = holder.AddComponent<ZVIToggle>();
        toggle.clickButton = game.Add<Button>("Click", holder.Transform);
        (toggle.normalBg, toggle.normalPoint, toggle.selectBg, toggle.selectPoint) = (
            game.Add<Image>("OffTrack", holder.Transform),
            game.Add<Image>("OffKnob", holder.Transform),
            game.Add<Image>("OnTrack", holder.Transform),
            game.Add<Image>("OnKnob", holder.Transform)
        );
        toggle.zorvikLoading = RectTransform.Create("Loading", holder.Transform).SceneObject;
        holder.SetActive(true);
        return toggle;
    }

    VerifyCodeTool CodeCells()
    {
        var holder = RectTransform.Create("Code", game.Canvas).SceneObject;
        holder.SetActive(false);
        var code = holder.AddComponent<VerifyCodeTool>();
        code.VCodeInput = game.Add<InputField>("Input", holder.Transform);
        // The tests find the frame by the name Image and the character by its Text component, so a
        // cell needs both children. The holder is still off here, and the cells must be in place
        // before it is switched on.
        for (var i = 0; i < VerifyCodeTool.VERIFY_CODE_LENGTH; i++)
        {
            var cell = RectTransform.Create($"Cell{i}", holder.Transform);
            game.Add<Image>("Image", cell);
            game.Add<Text>("Text", cell);
            code.VCodes[i] = cell.SceneObject;
        }
        holder.SetActive(true);
        return code;
    }
}
