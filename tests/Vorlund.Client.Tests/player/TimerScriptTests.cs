namespace Vorlund.Client.Tests;

/// <summary>The game timers tell the scripts when they run out and when the app comes back; a script that fails there holds neither the other timers nor the game.</summary>
public sealed class TimerScriptTests
{
    [Theory]
    [InlineData("function LuaTimerZeroProcess() error('timer script broken') end", "")]
    [InlineData("", "function ResumeFromPause() error('resume broken') end")]
    public void A_failing_timer_or_resume_script_holds_neither_the_timers_nor_the_resume(string main, string scene)
    {
        using var game = new ScriptHost(
            (
                "LuaMgr.lua",
                $"{main}\nfunction GetMaxTimer() return 300 end\nfunction LuaShow() this:BaseShow(false) end\n"
            )
        );
        game.Log.Expect("broken");
        game.Log.Expect("_login.dat");
        LuaGlobal.InitLua();
        LuaMgr.Instance.AddLuaFile("SceneMain.lua", $"local scene = true\n{scene}");
        new SceneObject(nameof(SceneMain)).AddComponent<SceneMain>().Enabled = false;
        var player = game.Player;
        player.IsLoadedUserData = true;
        (int, double)[] timers = [(5, 2), (6, 200), (1_000_007, 3)];
        timers.ForEach(timer => player.SetTimer(timer.Item1, timer.Item2));

        game.SetPaused(true);
        game.Step(120);
        game.SetPaused(false);
        game.Step(10);
        game.Step(10);

        Assert.Equal((0, 70, 290), (player.GetTimer(5), Math.Round(player.GetTimer(6)), player.GetTimer(1_000_007)));
    }
}
