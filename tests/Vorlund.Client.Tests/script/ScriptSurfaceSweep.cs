using System.Collections;
using System.Reflection;
using Vorlund.Engine.Lua;

namespace Vorlund.Client.Tests;

/// <summary>
/// Walks all that the binding list gives to the screen scripts, from real Lua in the script host's own
/// environment, so that a member which nobody thought of is still reached.
/// </summary>
public sealed partial class ScriptSurfaceSweep : IDisposable
{
    const BindingFlags Exposed = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;

    readonly KitHost game = new();
    readonly LuaEnv lua;

    public ScriptSurfaceSweep()
    {
        LuaMgr.Instance.InitLuaEnv();
        lua = LuaMgr.Instance.GetLuaEnv();
    }

    public void Dispose() => game.Dispose();

    static IEnumerable<Type> Listed => LuaConfig.LuaCallNative.Concat(LuaConfig.tween_lua_call_list);

    /// <summary>The members of a listed type that scripts may use, with those of its bases.</summary>
    static IEnumerable<MemberInfo> MembersOf(Type type) =>
        type.IsGenericTypeDefinition || type == typeof(object)
            ? []
            : type.GetMembers(Exposed | BindingFlags.FlattenHierarchy)
                .Where(member => !IsPlatformPlumbing(member) && !LuaConfig.IsLeftOut(member));

    // What every object and every delegate has, and no script calls with a callback of its own.
    static bool IsPlatformPlumbing(MemberInfo member) =>
        member.DeclaringType == typeof(object)
        || member.DeclaringType == typeof(Delegate)
        || member.DeclaringType == typeof(MulticastDelegate)
        || member.Name is "BeginInvoke" or "EndInvoke";

    /// <summary>Each type that a script hands to a listed member, with the member that takes it.</summary>
    static IEnumerable<(Type Type, string Member)> TakenTypes =>
        Listed
            .SelectMany(type => MembersOf(type).Select(member => (type, member)))
            .SelectMany(pair => TakenBy(pair.member).Select(taken => (taken, $"{pair.type.Name}.{pair.member.Name}")))
            .Where(pair => !pair.taken.ContainsGenericParameters);

    static IEnumerable<Type> TakenBy(MemberInfo member) =>
        member switch
        {
            MethodBase method => method
                .GetParameters()
                .Select(p => p.ParameterType)
                .Select(type => type.IsByRef ? type.GetElementType()! : type),
            PropertyInfo { SetMethod.IsPublic: true } property => [property.PropertyType],
            FieldInfo { IsInitOnly: false, IsLiteral: false } field => [field.FieldType],
            _ => [],
        };

    static bool IsCallback(Type type) => type.IsSubclassOf(typeof(Delegate)) || type == typeof(IEnumerator);

    [Fact]
    public void Every_listed_type_is_found_under_its_own_name()
    {
        var shared = Listed
            .Where(type => !type.IsNested && !SharedNames.ContainsKey(type.Name))
            .GroupBy(type => type.Name)
            .Where(named => named.Count() > 1)
            .Select(named => named.Key);
        var missing = Listed
            .Where(type => !type.IsGenericTypeDefinition)
            .Where(type => lua.DoString($"return Native['{type.Name}'] ~= nil")[0] is not true)
            .Select(type => type.FullName);

        Report(shared);
        Report(missing);
    }

    [Fact]
    public void Every_callback_that_a_listed_member_takes_can_be_a_script_function()
    {
        var refused = TakenTypes
            .Where(taken => IsCallback(taken.Type))
            .GroupBy(taken => taken.Type)
            .Where(callback => callback.Any(taken => !NativeOnlyCallbacks.ContainsKey(taken.Member)))
            .Where(callback => Refuses(callback.Key, "function() end"))
            .Select(callback =>
                $"{Describe(callback.Key)}, taken by {string.Join(", ", callback.Select(c => c.Member).Distinct())}"
            );

        Report(refused);
    }

    /// <summary>Names that two listed types share, so that a script finds only the first by name.</summary>
    static readonly Dictionary<string, string> SharedNames = new()
    {
        ["ActivityInfo"] = "the guild's and the shop's activity records, which scripts receive and never name",
        ["Deck"] = "a guild war's deck and the protocol's message, which scripts receive and never name",
        ["DeckPositionInfo"] =
            "a guild war's deck place and the protocol's message, which scripts receive and never name",
    };

    /// <summary>Members that take a callback from native code only, and why no script hands them a function.</summary>
    static readonly Dictionary<string, string> NativeOnlyCallbacks = new()
    {
        ["AccountMgr.CheckZorvikAccountChanged"] = "scripts only ask whether the account changed",
        ["SceneMain.ActionDataHitEvent"] = "the replay sets the hit handler of its scene",
        ["SceneMain.set_ActionDataHitEvent"] = "the replay sets the hit handler of its scene",
        ["NetworkBattleLogic.RunNetworkBattle"] = "the battle driver plays battles through it",
        ["NetworkBattleLogic.RunNetworkBattleViaGame"] = "the battle driver plays battles through it",
        ["NetworkBattleLogic.RunNetworkBattleViaGuild"] = "the battle driver plays battles through it",
        ["NetworkBattleLogic.RunNetworkBattleViaGuildWar"] = "the battle driver plays battles through it",
        ["InfoHero.ForEachEquipment"] = "scripts read a hero's equipment through its lists",
        ["GuildMgr.PullHistoryMessageList"] = "the chat window pulls the history and draws it itself",
        ["GuildMgr.add_ReceiveMessageListener"] = "the chat window listens for messages",
        ["GuildMgr.remove_ReceiveMessageListener"] = "the chat window listens for messages",
        ["AddressableMgr.GetAssetsAsync"] = "the boot loads the atlases by label; scripts place templates",
        ["AddressableMgr.RequestLateBindingAtlas"] = "the engine asks for the atlas that a sprite names",
        ["SpriteAtlas.add_Requested"] = "the engine asks for the atlas that a sprite names",
        ["SpriteAtlas.remove_Requested"] = "the engine asks for the atlas that a sprite names",
        ["NetworkHandler.add_OnRequestComplete"] = "the transport hears the end of its own requests",
        ["NetworkHandler.remove_OnRequestComplete"] = "the transport hears the end of its own requests",
        ["NetworkMgr.SetMessageBody"] = "an endpoint puts its typed message into the envelope",
        ["NetworkMgr.msgBodyCallback"] = "an endpoint puts its typed message into the envelope",
        ["NetworkMgr.RequestZorvikAccount"] =
            "the account manager logs in with its own delegate; scripts pass a callback",
        ["RenderPipelineMgr.OnVolumeChapterEnable"] = "the scenes' volumes register themselves",
        ["RenderPipelineMgr.OnVolumeBattleEnable"] = "the scenes' volumes register themselves",
        ["RenderPipelineMgr.set_OnVolumeChapterEnable"] = "the scenes' volumes register themselves",
        ["RenderPipelineMgr.set_OnVolumeBattleEnable"] = "the scenes' volumes register themselves",
        ["Tweens.To"] = "scripts tween a number through it, and other values through the shortcuts",
        ["Assets.IdTransform"] = "the content loader's own naming rule",
        ["Assets.set_IdTransform"] = "the content loader's own naming rule",
        ["MailManager.add_UpdateSettingDataEvent"] = "the mail client asks the game for its settings",
        ["MailManager.remove_UpdateSettingDataEvent"] = "the mail client asks the game for its settings",
    };

    /// <summary>A boolean, a whole number, a fraction, a text and a table each reach the members that declare them.</summary>
    [Fact]
    public void Every_plain_argument_takes_its_kind_of_script_value()
    {
        var refused = TakenTypes
            .Select(taken => (taken.Type, taken.Member, Values: ScriptValuesFor(taken.Type)))
            .Where(taken => taken.Values.Length > 0)
            .GroupBy(taken => taken.Type)
            .SelectMany(kind =>
                kind.First()
                    .Values.Where(value => Refuses(kind.Key, value))
                    .Select(value => $"{value} as {Describe(kind.Key)}, taken by {kind.First().Member}")
            );

        Report(refused);
    }

    /// <summary>What a script would pass for a type, written in Lua; none for a native object.</summary>
    static string[] ScriptValuesFor(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum)
            return ["0", $"'{Enum.GetNames(type).FirstOrDefault()}'"];
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => ["true", "false"],
            TypeCode.Int32 or TypeCode.Int64 or TypeCode.Int16 or TypeCode.Byte or TypeCode.UInt32 => ["7", "7.0"],
            TypeCode.Single or TypeCode.Double => ["7", "0.5"],
            TypeCode.String => ["'text'", "''"],
            // A table stands for a list or a plain array; an array of more ranks is only read by scripts.
            _ when type.IsSZArray || type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) => ["{}"],
            _ when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) => ["{}"],
            _ when type == typeof(LuaTable) => ["{}"],
            _ => [],
        };
    }

    /// <summary>Whether the binding refuses a script value for a type, as it would for an argument of that type.</summary>
    bool Refuses(Type type, string value)
    {
        lua.Global["probe"] = Activator.CreateInstance(typeof(List<>).MakeGenericType(type));
        return lua.DoString($"return (pcall(function() probe:Add({value}) end))")[0] is not true;
    }

    static void Report(IEnumerable<string?> faults)
    {
        var found = faults.Distinct().Order().ToList();
        Assert.True(found.Count == 0, $"{found.Count} found:\n{string.Join('\n', found)}");
    }

    static string Describe(Type type) =>
        type.IsGenericType
            ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GenericTypeArguments.Select(Describe))}>"
            : type.Name;
}
