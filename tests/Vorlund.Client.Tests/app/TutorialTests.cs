/*
 * Plays tutorials from small tables and checks which one starts, what answers a step, which steps
 * are skipped and what is left afterwards. Each test loads tables into its own ShellHost, calls
 * StartTutorial with a trigger number, then steps frames until a text appears or the tutorial
 * closes. TutorialMgr is reached through its static Instance, so the host has to exist before a
 * test touches it. In the table strings " / " separates rows: first the marks of the key columns,
 * then the column names, then the data.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// Matches the start_trigger column of the rows that a test wants started; a row with another
    /// number, such as 21, stays out.
    /// </summary>
    const int Event = 20;
    const int TutorialSkillEvent = 7;

    readonly ShellHost game = new();

    /// <summary>
    /// Looked up at each use and not kept in a field, so a test always talks to the current
    /// instance.
    /// </summary>
    static TutorialMgr Tutorial => TutorialMgr.Instance!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_smallest_priority_value_starts_first_and_a_cleared_tutorial_does_not_return()
    {
        // Rows 2 and 3 share priority 3 and run in table order, then row 1 with priority 5. Row 4
        // waits for trigger 21 and must not run. No steps are loaded, so each tutorial ends
        // without input.
        game.Load("TutorialInfo: key,, / id,start_trigger,priority / 1,20,5 / 2,20,3 / 3,20,3 / 4,21,1");
        List<int> finished = [];
        // The listener runs while TutorialIdx still holds the finished tutorial, which is how the
        // order can be recorded.
        Tutorial.TutorialClearListener(() => finished.Add(Tutorial.TutorialIdx));

        // Three tutorials match, so the fourth attempt finds nothing left and would expose one
        // that came back.
        for (var attempt = 0; attempt < 4; attempt++)
        {
            Tutorial.StartTutorial(Event);
            game.UI.WaitUntil(() => !Tutorial.IsShow());
        }

        Assert.Equal([2, 3, 1], finished);
        Assert.False(game.Popups.IsTutorialLock());
    }

    [Fact]
    public void Stage_bound_tutorials_start_only_at_their_stage_and_one_left_behind_is_cleared_unseen()
    {
        // The expected results take chapter 1 stage 4 as the player's place. Tutorial 1 belongs to
        // stage 3, already passed, so it is marked cleared without finishing; 2 and 4 belong to
        // stage 4 and play; 3 waits for stage 5 and stays uncleared.
        game.Load(
            "Map: key,, / id,chapter_no,stage_no / 1,1,4 / 2,2,1",
            "TutorialInfo: key,,, / id,start_trigger,start_trigger_value_1,start_trigger_value_2 / 1,2,1,3 / 2,7,1,4 / 3,7,1,5 / 4,2,1,4"
        );
        List<int> finished = [];
        Tutorial.TutorialClearListener(() => finished.Add(Tutorial.TutorialIdx));

        // No call passes the trigger 2 of rows 1 and 4; the calls with 0 are what reach them. The
        // second round shows that cleared tutorials stay away and that tutorial 3 is still held
        // back.
        foreach (var kind in new[] { TutorialSkillEvent, 0, TutorialSkillEvent, 0 })
        {
            Tutorial.StartTutorial(kind);
            game.UI.WaitUntil(() => !Tutorial.IsShow());
        }

        Assert.Equal([2, 4], finished);
        Assert.Equal([true, true, false, true], [.. new[] { 1, 2, 3, 4 }.Select(Tutorial.IsClearTutorial)]);
    }

    [Fact]
    public void A_click_first_ends_the_fade_and_then_answers_and_a_step_without_its_target_is_skipped()
    {
        // Step 2 points at an object that does not exist, so the answer to step 1 has to lead on
        // to step 3.
        game.Load(
            "TutorialInfo: key, / id,start_trigger / 1,20",
            "TutorialAction: key,key,,,, / id,seq,mst_lang_key,msg_type,msg_height,touch_addres / 1,1,hello,0,50, / 1,2,lost,0,0,No/Where / 1,3,bye,1,0,"
        );
        Tutorial.StartTutorial(Event);
        game.UI.WaitForText("hello");
        Assert.Equal(700, Tutorial.MessageBoxRect.AnchoredPosition.Y);

        // This click only completes the fade, so the step number is still 1 after three frames;
        // the next click is the answer.
        game.UI.Click("MessageButton");
        game.StepFrames(3);
        Assert.Equal(1, Tutorial.TutorialSeqCur);
        game.UI.Click("MessageButton");
        game.UI.WaitForText("bye");
        // Lets the fade of the last step run out, so that a single click is enough to answer it.
        game.Advance(1.1f);
        game.UI.Click("MessageButton");

        game.UI.WaitUntil(() => !Tutorial.IsShow());
        Assert.True(Tutorial.IsClearTutorial(1));
    }

    [Fact]
    public void The_hole_lies_over_its_target_and_forwards_the_click_once_the_target_is_enabled()
    {
        game.Load(
            "TutorialInfo: key, / id,start_trigger / 1,20",
            "TutorialAction: key,key, / id,seq,mst_lang_key / 1,1,hello"
        );
        var screen = new SceneObject("Screen");
        screen.AddComponent<Canvas>();
        screen.AddComponent<GraphicRaycaster>();
        var target = ResourceMgr.CreateTestButton(screen, "Fight", pos: new(60, -200));
        var clicks = 0;
        target.SetCallback(() => clicks++);
        Tutorial.StartTutorial(Event);
        game.UI.WaitForText("hello");

        // The step names no target, so the test turns the mask on and places it over the button
        // itself.
        Tutorial.MaskRect.SceneObject.SetActive(true);
        Tutorial.SetTouchMask(target, 1, 1);
        game.StepFrames(2);
        target.Button.Enabled = false;
        // The button sits at (60, -200) from the centre of a 540 by 960 screen, and the centre is
        // (270, 480), so the click lands at (330, 280).
        game.UI.Click(new Vector2(270 + 60, 480 - 200));
        game.StepFrames(3);
        // A disabled target must neither receive the click nor let the step advance, or the player
        // would lose the step without doing it.
        Assert.Equal((0, 1, true), (clicks, Tutorial.TutorialSeqCur, Tutorial.IsShow()));

        target.Button.Enabled = true;
        game.UI.Click(new Vector2(270 + 60, 480 - 200));

        game.UI.WaitUntil(() => !Tutorial.IsShow());
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_script_measures_a_target_through_the_overlay_and_the_mask_takes_that_size_times_the_steps_flat_scale()
    {
        var screen = new SceneObject("Screen");
        screen.AddComponent<Canvas>();
        var target = ResourceMgr.CreateTestButton(screen, "Fight");
        LuaMgr.Instance.InitLuaEnv();
        var lua = LuaMgr.Instance.GetLuaEnv();
        // Passes the C# object to the script as a global, so the calls below go through the Lua
        // binding.
        lua.Global["target"] = target;

        var measured = lua.DoString(
            """
            local tutorial = Native.TutorialMgr.Instance
            local bounds = tutorial:GetParentBounds(target.rectTransform)
            tutorial:SetTouchMask(target, 1.5, 2)
            return bounds.Width, bounds.Height
            """
        );

        // Lua numbers may arrive as different .NET types, so they are converted before comparing.
        // The mask is then 360 * 1.5 = 540 wide and 129 * 2 = 258 high.
        Assert.Equal([360f, 129f], measured.Select(Convert.ToSingle));
        Assert.Equal(new Vector2(540, 258), Tutorial.MaskButton.rectTransform.SizeDelta);
        Assert.Equal(new Vector3(1.5f, 2, 0), Tutorial.MaskLine.Transform.LocalScale);
        Assert.Equal(new Vector3(1.5f, 2, 0), Tutorial.MaskHighlight.LocalScale);
    }

    [Fact]
    public void A_long_press_answers_its_step_even_when_the_ready_layers_script_fails()
    {
        game.Load(
            "TutorialInfo: key, / id,start_trigger / 1,20",
            "TutorialAction: key,key,, / id,seq,mst_lang_key,press_hold / 1,1,hold,1 / 1,2,bye,0"
        );
        game.Log.Expect("press broken");
        var scripts = LuaMgr.Instance;
        scripts.InitLuaEnv();
        scripts.AddLuaFile("SceneMain.lua", "local scene = true\n");
        scripts.AddLuaFile("LayerBattleReady.lua", "function TutorialPressCallBack() error('press broken') end\n");
        var screen = new SceneObject("Screen");
        screen.AddComponent<Canvas>();
        // The component is disabled before another frame is stepped; what the test sets on it is
        // the AreaLayer.
        var main = new SceneObject(nameof(SceneMain)).AddComponent<SceneMain>();
        (main.Enabled, main.AreaLayer) = (false, screen);
        var target = ResourceMgr.CreateTestButton(screen, "Hold");
        Tutorial.StartTutorial(Event);
        game.UI.WaitForText("hold");

        // The press handler is called directly, so the mask must already be bound to the held
        // button.
        Tutorial.SetTouchMask(target, 1, 1);
        Tutorial.OnButtonDownPress();

        // The second text can show only if step 1 was answered although the script raised its
        // error.
        game.UI.WaitForText("bye");
    }

    /// <summary>
    /// The three scripts cover a function that raises an error, one that is missing and one that
    /// returns nil.
    /// </summary>
    [Theory]
    [InlineData("function GetScrollView() error('list broken') end\n")]
    [InlineData("local nothing = true\n")]
    [InlineData("function GetScrollView() return nil end\n")]
    public void A_hero_card_step_whose_list_cannot_be_had_is_skipped(string readyLayer)
    {
        game.Load(
            "TutorialInfo: key, / id,start_trigger / 1,20",
            "TutorialAction: key,key,, / id,seq,mst_lang_key,drag_start_addres / 1,1,card,5 / 1,2,bye,0"
        );
        // Both texts are registered for all three cases, although only the first script raises
        // "list broken".
        game.Log.Expect("GetScrollView");
        game.Log.Expect("list broken");
        game.SelectBattle(EBattleType.Chapter, 1);
        var scripts = LuaMgr.Instance;
        scripts.InitLuaEnv();
        scripts.AddLuaFile("SceneMain.lua", "local scene = true\n");
        scripts.AddLuaFile("LayerBattleReady.lua", readyLayer);
        var screen = new SceneObject("Screen");
        screen.AddComponent<Canvas>();
        var main = new SceneObject(nameof(SceneMain)).AddComponent<SceneMain>();
        (main.Enabled, main.AreaLayer) = (false, screen);

        Tutorial.StartTutorial(Event);

        game.UI.WaitForText("bye");
    }

    [Fact]
    public void A_step_that_only_shows_is_answered_by_a_press_anywhere_but_not_one_made_while_locked()
    {
        game.Load(
            "TutorialInfo: key, / id,start_trigger / 1,20",
            "TutorialAction: key,key,, / id,seq,mst_lang_key,touch_type / 1,1,look,1 / 1,2,bye,0"
        );
        Tutorial.StartTutorial(Event);
        game.UI.WaitForText("look");
        Assert.False(game.UI.IsShown("MessageButton"));

        // The click under the lock must be dropped, not stored: the step is still 1 after the lock
        // is lifted, and a fresh click is needed.
        game.Popups.TutorialLock(true);
        game.UI.Click(new Vector2(100, 100));
        game.StepFrames(3);
        game.Popups.TutorialLock(false);
        Assert.Equal(1, Tutorial.TutorialSeqCur);

        game.UI.Click(new Vector2(100, 100));
        game.UI.WaitForText("bye");
    }

    /// <summary>
    /// The board below has eight slots counted from 1, so 9 is the first number past its end and 12
    /// lies well beyond.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(12)]
    public void A_drag_to_a_slot_that_the_board_lacks_is_skipped_and_the_tutorial_goes_on(int end)
    {
        game.Load(
            "TutorialInfo: key, / id,start_trigger / 1,20",
            $"TutorialAction: key,key,,, / id,seq,mst_lang_key,drag_start_addres,drag_end_addres / 1,1,drag,1,{end} / 1,2,bye,0,0"
        );
        game.SelectBattle(EBattleType.Chapter, 1);
        var board = new SceneObject("Board").AddComponent<MapData_Tile>();
        board.hexagon_ground =
        [
            .. Enumerable
                .Range(1, 8)
                .Select(slot => new SceneObject($"Slot{slot}", board.Transform).AddComponent<SpriteRenderer>()),
        ];
        GameCtrl.Instance.AllyTile = board;

        Tutorial.StartTutorial(Event);

        game.UI.WaitForText("bye");
        // A skipped drag must not leave this flag set, because the board would then go on refusing
        // the player's other drags.
        Assert.False(board.TutorialDrag);
    }

    [Fact]
    public void A_restart_puts_the_running_tutorial_away_and_a_later_start_shows_it_again()
    {
        string[] tables =
        [
            "TutorialInfo: key, / id,start_trigger / 1,20",
            "TutorialAction: key,key, / id,seq,mst_lang_key / 1,1,hello",
        ];
        game.Load(tables);
        Tutorial.StartTutorial(Event);
        game.UI.WaitForText("hello");

        var restarted = false;
        // Subscribed before the restart so that the load cannot be missed, and removed in the
        // finally block because a static event would keep the handler beyond this test.
        Scenes.Loaded += Stop;
        try
        {
            GameCtrl.Instance.LoadIntroScene();
            game.UI.WaitUntil(() => restarted);
            game.StepFrames(2);
        }
        finally
        {
            Scenes.Loaded -= Stop;
        }
        Assert.Equal((false, false), (Tutorial.IsShow(), game.Popups.IsTutorialLock()));

        // Tutorial 1 was cut off and not cleared, so the same trigger may show it again.
        game.Load(tables);
        Tutorial.StartTutorial(Event);
        game.UI.WaitForText("hello");

        // This test needs the scene, not the start that it makes.
        void Stop(string scene)
        {
            // Destroyed inside the load event, before later frames can carry the intro further; a
            // scene without SceneIntro is passed over.
            Scenes.Find<SceneIntro>()?.SceneObject.DestroyNow();
            restarted = true;
        }
    }
}
