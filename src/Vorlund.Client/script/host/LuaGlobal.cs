using System.Reflection;
using System.Runtime.CompilerServices;
using Vorlund.Engine.Lua;

namespace Vorlund.Client;

/// <summary>
/// The game rules that live in the main script. Each operation calls the script's function of its own name and gives
/// back what it returns: nil as null.
/// </summary>
public static class LuaGlobal
{
    static readonly Vector3 JustAboveGround = new(0, 0.001f, 0);

    // One slot for each operation, under the operation's own name, so that no name can drift from its operation; each
    // call converts its values as a slot of the operation's own type would, and a new fill replaces every slot.
    static readonly Dictionary<string, LuaFunction> Slots = [];

    /// <summary>The names of the bridge's operations, each the name of the script function that it calls.</summary>
    static readonly string[] ScriptNames =
    [
        .. typeof(LuaGlobal)
            .GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Select(operation => operation.Name)
            .Where(name => name != nameof(InitLua))
            .Distinct(),
    ];

    static LuaGlobal() => StaticState.OnReset(Slots.Clear);

    /// <summary>Looks every name up once, and runs nothing of the script. It runs after each run of the main script.</summary>
    public static void InitLua()
    {
        Slots.Clear();
        foreach (var name in ScriptNames)
        {
            if (LuaMgr.Instance.luaTable?.Peek(name) is LuaFunction function)
                Slots[name] = function;
        }
    }

    public static bool IsPrivilege(int privilege) => Slot().Call<bool>(privilege);

    public static bool IsEtcUnlockBattleSpeed7x() => Slot().Call<bool>();

    public static float GetViewerSpeed() => Slot().Call<float>();

    public static int GetCurrentChapterNumber() => Slot().Call<int>();

    public static int GetCurrentStageNumber() => Slot().Call<int>();

    public static string? GetBossName(int index, int boss_type) => Slot().Call<string>(index, boss_type);

    /// <summary>The timer's full length in seconds.</summary>
    public static long GetMaxTimer(int type) => Slot().Call<long>(type);

    public static int GetEventTimeKey(int event_id, int event_no) => Slot().Call<int>(event_id, event_no);

    public static long GetArenaTier(long point) => Slot().Call<long>(point);

    public static InfoItem[]? GetRewardInfoItemArray(long reward_index, int add_rate) =>
        Slot().Call<InfoItem[]>(reward_index, add_rate);

    public static int GetAutoRewardBuyCount(bool is_free, bool is_total) => Slot().Call<int>(is_free, is_total);

    public static string? GetContentName(int content_id, int content_key) =>
        Slot().Call<string>(content_id, content_key);

    public static string? GetContentDesc(int content_id, int content_key) =>
        Slot().Call<string>(content_id, content_key);

    public static string? GetContentIconName(int content_id) => Slot().Call<string>(content_id);

    public static void SetInfoMissionData(
        string info_key,
        InfoBase info,
        long mission_id1,
        long mission_id2,
        long mst_reward_id1,
        long mst_reward_id2
    ) => Slot().Call(info_key, info, mission_id1, mission_id2, mst_reward_id1, mst_reward_id2);

    public static void IncreaseMissionValue(
        int action_id,
        int condition_a,
        int condition_b,
        int condition_c,
        long add_value
    ) => Slot().Call(action_id, condition_a, condition_b, condition_c, add_value);

    public static void SetMaxTimer(int index) => Slot().Call(index);

    public static void CheckRedDot(int type, bool change_hero) => Slot().Call(type, change_hero);

    public static void SetRedDotNotShow(bool not_show, long value, int type, int value1, int value2, int value3) =>
        Slot().Call(not_show, value, type, value1, value2, value3);

    public static void RepositionHeroTile() => Slot().Call(JustAboveGround);

    public static void RepositionHeroTile(float basePos_x, float basePos_y, float basePos_z) =>
        Slot().Call(new Vector3(basePos_x, basePos_y, basePos_z));

    public static void DrawDimensionCard(SceneObject obj, int buff_idx, int user_cost) =>
        Slot().Call(obj, buff_idx, user_cost);

    public static void DrawPortraitBox(
        SceneObject obj,
        int portrait_id,
        int portrait_edge,
        int portrait_edge_count,
        long usid
    ) => Slot().Call(obj, portrait_id, portrait_edge, portrait_edge_count, usid);

    public static string? GetUnlockSkillText(InfoHero info, int level) => Slot().Call<string>(info, level);

    public static bool IsMissionClear(InfoBase info) => Slot().Call<bool>(info);

    static LuaFunction Slot([CallerMemberName] string name = "") =>
        Slots.GetValueOrDefault(name) ?? throw new LuaException($"The main script defines no {name}.");
}
