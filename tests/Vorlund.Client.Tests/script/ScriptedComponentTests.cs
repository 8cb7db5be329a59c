/*
 * Checks how native components and Lua scripts work on each other: life cycle, listeners, timers,
 * errors, missing scripts and the members that scripts can reach. Most tests build a ScriptHost
 * from pairs of file name and text, and Bind attaches one of those scripts to a component on a new
 * object. A script reports through note, and TakeNotes returns the words since the last call, in
 * order. Other tests put a native object into the Lua globals and read the answer of game.Run.
 * Errors that a test provokes are announced with Log.Expect before they happen.
 */
using System.Reflection;
using R3;

namespace Vorlund.Client.Tests;

public sealed class ScriptedComponentTests
{
    [Fact]
    public void A_script_hears_its_life_cycle_and_keeps_its_names_to_itself()
    {
        // The loop defines LuaStart, LuaEnable and the rest through _ENV, the script's own
        // environment. Each pass has its own name variable, so each function notes its own word.
        using var game = new ScriptHost(
            (
                "Box.lua",
                """
                for _, name in ipairs({ "Start", "Enable", "Disable", "Draw", "Update", "Destroy" }) do
                    _ENV["Lua" .. name] = function() note(name) end
                end
                function LuaShow(a, b) note(a .. b) this:BaseShow(true) end
                """
            )
        );

        var box = Bind("Box");
        game.Step();
        // No Enable comes before this Disable: a bound component starts hidden until Show is
        // called.
        Assert.Equal("Start Disable", game.TakeNotes());

        box.Show("a", 1);
        game.Step();
        box.Hide();
        box.CacheShow();
        box.HideLock = true;
        box.Hide();
        // Show gives "a1 Enable Draw", the step Update and Hide Disable. CacheShow repeats the
        // last arguments, hence the second "a1 Enable Draw". The last Hide adds nothing because
        // HideLock is set.
        Assert.Equal("a1 Enable Draw Update Disable a1 Enable Draw", game.TakeNotes());

        box.SceneObject.DestroyNow();
        game.Step();
        Assert.Equal("Disable Destroy", game.TakeNotes());
        // The script's functions stay in its own environment, so the shared globals have no
        // LuaShow.
        Assert.Null(game.Run("return LuaShow"));
    }

    [Fact]
    public void An_error_in_one_script_is_logged_with_its_line_and_the_others_go_on()
    {
        using var game = new ScriptHost(
            ("Bad.lua", "\nfunction LuaUpdate() error('oops') end"),
            ("Good.lua", "function LuaUpdate() note('good') end\n")
        );
        game.Log.Expect("oops");
        Bind("Bad").Show();
        Bind("Good").Show();

        game.StepFrames(2);

        Assert.Equal("good good", game.TakeNotes());
        Assert.Matches(@"Bad\S*:2", game.Log.Errors.First());
    }

    [Fact]
    public void A_restart_tells_the_old_main_script_before_its_environment_closes()
    {
        using var game = new ScriptHost(
            ("LuaMgr.lua", "function LuaStart() note('start') end\nfunction LuaDestroy() note('destroy') end")
        );

        game.Start();

        // The first start comes from building the host. The old script can note "destroy" only
        // while its environment is still open, so it must be told before the new start.
        Assert.Equal("start destroy start", game.TakeNotes());
    }

    [Fact]
    public void One_function_added_as_a_listener_can_be_removed_again()
    {
        // The function gone crosses into native code twice, and the removal must recognise it as
        // the listener added before. An inline function could not be named again for removal.
        using var game = new ScriptHost(
            (
                "Box.lua",
                """
                local function gone() note("gone") end
                this:AddDrawListener(gone)
                this:AddDrawListener(function() note("drawn") end)
                this:AddDisableListener(function() note("hidden") end)
                this:RemoveDrawListener(gone)
                """
            )
        );
        var box = Bind("Box");

        foreach (var change in new Action[] { () => box.Show(), box.Hide, box.CacheShow, box.Hide })
            change();

        // Two shows give "drawn" twice, but two hides give "hidden" only once: a disable listener
        // serves a single hide, while a draw listener stays.
        Assert.Equal("drawn hidden drawn", game.TakeNotes());
    }

    [Fact]
    public void A_pause_drops_ticks_and_flags_but_not_the_timer_and_a_hide_ends_them_all()
    {
        using var game = new ScriptHost(("Box.lua", "\n"));
        using var flag = new ReactiveProperty<bool>();
        var (ticks, raised, rings) = (0, 0, 0);
        var box = Bind("Box");
        box.Show();
        box.TimeIntervalStart(1, () => ticks += 100, num: 1);
        // The same num replaces the earlier interval. Each interval ticks once at its start, so
        // the first leaves 100 and the second adds 1 at once and 1 after a second: 102 by 1.5
        // seconds.
        box.TimeIntervalStart(1, () => ticks++, num: 1);
        box.BoolReactivePropertyAction(flag, () => raised++, index: 1, delayFrame: 1);
        box.TimerStart(2, () => rings++);

        RaiseAndWait(1.5f);
        // The timer of 2 seconds has not rung yet at 1.5.
        Assert.Equal((102, 1, 0), (ticks, raised, rings));

        box.RxPause = true;
        RaiseAndWait(2);
        // The clock now stands at 3.5 seconds. The timer rang at 2 despite the pause, while the
        // ticks and the flag raised in between are lost and not made up.
        Assert.Equal((102, 1, 1), (ticks, raised, rings));

        box.RxPause = false;
        // Both are started with the pause lifted, so only the hide can be what keeps them from
        // ringing.
        box.TimerStart(1, () => rings++);
        box.DelayCall(1, (_, _, _) => rings++);
        box.Hide();
        RaiseAndWait(2);
        Assert.Equal((102, 1, 1), (ticks, raised, rings));

        void RaiseAndWait(float seconds)
        {
            // A reactive property tells its subscribers only of a changed value, so it must go to
            // false first for true to count again.
            flag.Value = false;
            flag.Value = true;
            game.Advance(seconds);
        }
    }

    /// <summary>
    /// The four left-out members come first in the result and their three neighbours after them.
    /// The helper settable writes a member's own value back to it, and pcall turns a refusal into
    /// false.
    /// </summary>
    [Fact]
    public void Scripts_find_no_left_out_member_but_its_neighbours()
    {
        using var game = new ScriptHost();
        // Asleep, so that the camera does not look for its rig.
        var holder = new SceneObject("Driver");
        holder.SetActive(false);
        game.Scripts.GetLuaEnv().Global["driver"] = holder.AddComponent<BattleLogCreator>();
        game.Scripts.GetLuaEnv().Global["camera"] = holder.AddComponent<CameraAnimate>();

        // A member that a script cannot set is not there; one it can set is, whatever it holds.
        Assert.Equal(
            "false false false false true true true",
            game.Run(
                """
                local function settable(target, name)
                    return tostring(pcall(function() target[name] = target[name] end))
                end
                local logic, net = driver.battleLogic, Native.NetworkMgr.Instance
                return table.concat({
                    settable(logic, "lastPlayHero"), settable(logic, "lastBehaviorHero"),
                    tostring(camera.SimulateFXAnimatorWindow ~= nil), settable(net, "isMainThread_ChangeHero"),
                    tostring(camera.StartDragCoroutine ~= nil), settable(net, "isMainThread_FindRequestContentsOpen"),
                    settable(logic, "RoundCur"),
                }, " ")
                """
            )
        );
    }

    /// <summary>
    /// The two answers test separate routes: the type looked up by name under Native, and a method
    /// found on an instance that the script was given.
    /// </summary>
    [Fact]
    public void A_script_finds_the_engraving_box_and_the_members_of_the_box_that_it_is_handed()
    {
        using var game = new ScriptHost();
        game.Scripts.GetLuaEnv().Global["box"] = new SceneObject("box").AddComponent<EngravingBox>();

        Assert.Equal(
            "true true",
            game.Run("return tostring(Native.EngravingBox ~= nil) .. ' ' .. tostring(box.DrawEngravingBox ~= nil)")
        );
    }

    [Fact]
    public void A_script_reads_back_the_alpha_that_it_gave_the_star_effect()
    {
        using var game = new ScriptHost();
        game.Scripts.GetLuaEnv().Global["stars"] = new SceneObject("stars").AddComponent<EquipmentGradeArea>();

        // 0.25 is exact in binary, so it prints the same from single or double precision, which a
        // value such as 0.1 would not.
        Assert.Equal(
            "1.0 0.25",
            game.Run(
                "local before = stars.particle_alpha stars:AdjustParticleAlpha(0.25) return tostring(before) .. ' ' .. tostring(stars.particle_alpha)"
            )
        );
    }

    [Fact]
    public void Scripts_can_hand_a_function_to_every_callback_of_the_mail_client()
    {
        // Delegates are compared by the signature of Invoke and not by type. A custom delegate
        // that takes one string matches a listed Action<string>, as both give "Void
        // Invoke(System.String)".
        static string SignatureOf(Type type) => type.GetMethod("Invoke")!.ToString()!;
        var accepted = LuaConfig.NativeCallLua.Where(type => type.IsSubclassOf(typeof(Delegate))).Select(SignatureOf);
        var callbacks = typeof(Zorvik.Mail.MailManager)
            .GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(method => !method.IsSpecialName)
            .SelectMany(method => method.GetParameters())
            .Select(parameter => parameter.ParameterType)
            .Where(type => type.IsSubclassOf(typeof(Delegate)))
            .Distinct();

        Assert.All(callbacks, callback => Assert.Contains(SignatureOf(callback), accepted));
    }

    [Fact]
    public void A_script_that_fails_in_its_destroy_is_logged_and_its_component_still_leaves_the_frame_loop()
    {
        using var game = new ScriptHost(
            ("Box.lua", "function LuaUpdate() note('update') end\nfunction LuaDestroy() error('gone wrong') end\n")
        );
        game.Log.Expect("gone wrong");
        var box = Bind("Box");
        box.Show();
        game.Step();

        box.SceneObject.DestroyNow();
        game.StepFrames(2);

        // The single "update" comes from the step before the destroy; two more frames add none,
        // although LuaDestroy threw.
        Assert.Equal("update", game.TakeNotes());
        Assert.Contains("gone wrong", Assert.Single(game.Log.Errors));
        Assert.DoesNotContain(box, LuaMgr.ListLuaUpdate);
    }

    [Fact]
    public void A_screen_whose_script_is_missing_drops_the_downloaded_scripts_and_restarts()
    {
        using var game = new ScriptHost(("Box.lua", "\n"));
        // A downloads folder must exist here, for that is what the missing script causes to be
        // dropped before the restart.
        Directory.CreateDirectory(game.Downloads);
        File.WriteAllText(Path.Combine(game.Downloads, "Box.lua"), "\n");
        // These scripts come with no scenes, so the restart shows as a load of the boot scene that finds none.
        var restart = $"There is no scene '{GameCtrl.BootScene}'";
        game.Log.Expect("Empty Lua file : Absent");
        game.Log.Expect(restart);

        var absent = Bind("Absent");

        Assert.Equal("Empty Lua file : Absent", game.Log.Errors.First());
        Assert.False(Directory.Exists(game.Downloads));
        Assert.Null(absent.luaTable?["LuaShow"]);
        // The restart comes some frames after Bind, so its error has to be waited for.
        game.Until(() => game.Log.Errors.Count() > 1);
        Assert.Contains(restart, game.Log.Errors.Last());
    }

    // The packaged scripts would lack it again after the restart, which then came without end.
    [Fact]
    public void A_screen_whose_script_the_packaged_content_lacks_runs_without_one_and_restarts_nothing()
    {
        using var game = new ScriptHost(("Box.lua", "\n"));
        const string Refusal = "The content has no script 'Absent', or it is empty: its screen runs without one.";
        game.Log.Expect(Refusal);

        var absent = Bind("Absent");
        // The restart came one frame after, as the load of a boot scene that these scripts lack.
        game.StepFrames(10);

        // The exact list matters: a restart would add the error about the missing boot scene.
        Assert.Equal([Refusal], game.Log.Errors);
        Assert.Null(absent.luaTable?["LuaShow"]);
        Assert.False(absent.IsDestroyed);
    }

    [Fact]
    public void A_scripted_singleton_is_made_once_and_a_later_one_removes_itself()
    {
        using var game = new ScriptHost();

        var first = Lone.Instance;
        var later = new SceneObject("Later").AddComponent<Lone>();
        // The later component needs a frame in which to remove itself.
        game.Step();

        Assert.Same(first, Lone.Instance);
        Assert.Equal(nameof(Lone), first.Name);
        Assert.True(later.SceneObject.IsDestroyed);
        Assert.Single(Scenes.FindAll<Lone>());
    }

    [Fact]
    public void A_second_script_host_removes_itself_and_the_first_keeps_its_scripts()
    {
        using var game = new ScriptHost(("kept.lua", "return 'kept'\n"));
        var first = LuaMgr.Instance;

        var later = new SceneObject(nameof(LuaMgr)).AddComponent<LuaMgr>();
        game.Step();

        Assert.True(later.SceneObject.IsDestroyed);
        Assert.Same(first, LuaMgr.Instance);
        // The second host must not close the environment of the first on its way out, so a script
        // is still loaded through it.
        Assert.Equal("kept", game.Run("return require('kept')"));
        Assert.True(first.IsLoaded);
    }

    /// <summary>
    /// Passes itself as the type argument, so its Instance is apart from that of other singletons.
    /// </summary>
    sealed class Lone : SingletonLuaBehaviour<Lone>;

    [Fact]
    public void A_script_keeps_an_object_by_key_and_an_absent_one_leaves_the_earlier_in_place()
    {
        using var game = new ScriptHost();
        var holder = new SceneObject("Holder");
        var kept = new SceneObject("Kept");
        kept.Transform.SetParent(holder.Transform);
        game.Scripts.GetLuaEnv().Global["cache"] = holder.AddComponent<LuaCaching>();
        game.Scripts.GetLuaEnv().Global["kept"] = kept;

        // In order: storing returns the object, storing nil returns nil, the key still holds the
        // earlier object, and an unknown key gives nil.
        Assert.Equal(
            "true nil true nil",
            game.Run(
                """
                local first = cache:SetCaching("box", kept) == kept
                local none = cache:SetCaching("box", nil)
                return table.concat({
                    tostring(first), tostring(none), tostring(cache:GetCaching("box") == kept),
                    tostring(cache:GetCaching("other")),
                }, " ")
                """
            )
        );
    }

    /// <summary>
    /// LuaBehaviourInit must name the script before LuaBehaviourStart. The component comes back
    /// still hidden, so a test that needs drawing or updates calls Show itself.
    /// </summary>
    static LuaBehaviour Bind(string script)
    {
        var component = new SceneObject(script).AddComponent<LuaBehaviour>();
        component.LuaBehaviourInit(script);
        component.LuaBehaviourStart();
        return component;
    }
}
