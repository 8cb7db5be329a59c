using System.Reflection;
using Vorlund.Engine.Lua;

namespace Vorlund.Client.Tests;

/// <summary>A main script that answers every call, and notes the missions' progress and the activities' data.</summary>
static class NotingScript
{
    const string Text = """
        local function ignore() end
        local function keep(_, data, done)
            handed = data
            if done then done() end
        end
        local manager = { parseEventActList = keep, parseExchangeList = keep, parseTaskList = keep, refreshPopupPackageData = keep }
        progress = {}
        return setmetatable({
            IncreaseMissionValue = function(action, a, b, c, amount)
                progress[#progress + 1] = action .. "+" .. amount
            end,
            SetInfoMissionData = function(_, record, mission) record:SetValue("described", mission) end,
            GetEventTimeKey = function(id, number) return 5000 + id * 100 + number end,
            GetEventActDataMgr = function() return manager end,
            GetActivityDataMgr = function() return manager end,
        }, { __index = function() return ignore end })
        """;

    /// <summary>
    /// Defines <c>note(name)</c>, which makes a callback that adds "name" or "name(its arguments)" to the list
    /// <c>noted</c>, and empties that list.
    /// </summary>
    public const string CallbackNotes = """
        noted = {}
        function note(name)
            return function(...)
                local told = {}
                for i, value in ipairs({...}) do told[i] = tostring(value) end
                noted[#noted + 1] = #told > 0 and name .. '(' .. table.concat(told, ',') .. ')' or name
            end
        end
        """;

    public static void Start()
    {
        LuaMgr.Instance.InitLuaEnv();
        var script = (LuaTable)Run(Text)!;
        // The bridge looks its names up without asking the table's __index, so each is given its answer.
        foreach (
            var name in typeof(LuaGlobal).GetMethods(BindingFlags.Public | BindingFlags.Static).Select(m => m.Name)
        )
            script[name] = script.Peek(name) ?? script[name];
        LuaMgr.Instance.luaTable = script;
        LuaGlobal.InitLua();
    }

    public static object? Run(string code) => LuaMgr.Instance.GetLuaEnv().DoString(code).FirstOrDefault();

    /// <summary>What the missions were told since the last call, each as "action+amount".</summary>
    public static string[] TakeProgress() =>
        $"{Run("local all = table.concat(progress, ' ') progress = {} return all")}".Split(
            ' ',
            StringSplitOptions.RemoveEmptyEntries
        );
}
