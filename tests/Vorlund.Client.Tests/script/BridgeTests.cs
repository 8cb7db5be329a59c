namespace Vorlund.Client.Tests;

/// <summary>The rules that native code asks of the main script.</summary>
public sealed class BridgeTests
{
    // The main script notes every name that its table is asked for and does not hold.
    const string MainScript = """
        local note, globals = note, _G
        setmetatable(_ENV, { __index = function(_, name) note(name) return globals[name] end })
        function GetBossName() return nil end
        function GetRewardInfoItemArray() return nil end
        function LuaShow() this:BaseShow(false) end
        """;

    [Fact]
    public void Filling_the_slots_runs_nothing_of_the_script_and_its_nil_comes_back_as_null()
    {
        using var game = new ScriptHost(("LuaMgr.lua", MainScript));
        game.TakeNotes();

        LuaGlobal.InitLua();

        Assert.Equal("", game.TakeNotes());
        Assert.Equal((null, null), (LuaGlobal.GetBossName(1, 2), LuaGlobal.GetRewardInfoItemArray(3, 0)));
    }

    [Fact]
    public void A_rule_that_the_main_script_left_in_the_globals_is_found_through_its_table()
    {
        using var game = new ScriptHost();
        game.Run("function GetContentName(id, key) return 'content ' .. id .. key end");

        LuaGlobal.InitLua();

        Assert.Equal("content 12", LuaGlobal.GetContentName(1, 2));
    }
}
