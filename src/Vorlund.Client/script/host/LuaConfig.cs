using System.Reflection;
using Vorlund.Engine.Lua;

namespace Vorlund.Client;

/// <summary>What scripts can reach: the public members of the listed types, less the left-out ones.</summary>
public static partial class LuaConfig
{
    /// <summary>Each entry is a type's full name, a member's name and, for one overload, its parameters' types.</summary>
    public static readonly List<List<string>> BlackList =
    [
        .. LeftOut("GaugeAnimate", "previewCount", "previewStart", "previewEnded", "previewOffset"),
        [Own("StateChangeNode"), "ChangeLength", typeof(int).FullName!],
        .. LeftOut("StateChangeNode", "GetStateChange"),
        // The battle driver keeps its last-acting heroes in the battle it runs.
        .. new[] { "lastPlayHero", "lastBehaviorHero" }.Select(member => new List<string>
        {
            typeof(BattleLogic).FullName!,
            member,
        }),
        [
            Own("CameraAnimate"),
            "SimulateFXAnimatorWindow",
            typeof(SceneMember).FullName!,
            typeof(AnimationClip).FullName!,
            typeof(float).FullName!,
            typeof(float).FullName!,
        ],
        [Own("VorButton"), "SetDefaultScale", typeof(Vector3).FullName!],
        .. LeftOut("DataMgr", "ResetData", "DataValidate"),
        // The account's tokens stay with the account client: scripts tell an account change by its account kind.
        [typeof(Zorvik.Account.Data.AccountSavedLoginData).FullName!, "tokenData"],
        .. LeftOut("VorUtil", "unix_timer_add"),
        // It runs its action on a worker thread, where a function of the screens' environment must never run.
        [Own("AsyncTask"), "StartTask", typeof(Action).FullName!, typeof(Action).FullName!, typeof(string).FullName!],
        .. LeftOut(
            "NetworkMgr",
            "isMainThread_ChangeTopInfo",
            "isMainThread_FindHeroFusionData",
            "isMainThread_FindArtifactCraft",
            "isMainThread_ChangeHero"
        ),
    ];

    static LuaBindings Bindings =>
        field ??= new()
        {
            Types = [.. LuaCallNative, .. tween_lua_call_list],
            Callbacks = NativeCallLua,
            IsLeftOut = IsLeftOut,
            Unwrappers = new Dictionary<Type, Func<object, object?>>
            {
                [typeof(EncValue)] = value => (double)(EncValue)value,
                [typeof(EncString)] = text => text.ToString(),
            },
        };

    internal static LuaEnv NewEnvironment(Func<string, string> loader) =>
        new(Bindings) { Loader = loader, Print = Log.Info };

    internal static bool IsLeftOut(MemberInfo member) =>
        BlackList.Exists(entry => Names(entry, member)) || IsMessageWriting(member);

    // Scripts read the game protocol's messages; only the transport writes, copies and encodes them.
    static bool IsMessageWriting(MemberInfo member) =>
        member.DeclaringType?.IsAssignableTo(typeof(Google.Protobuf.IMessage)) == true
        && member switch
        {
            ConstructorInfo make => make.GetParameters().Length > 0,
            MethodInfo { IsSpecialName: true } accessor => accessor.Name.StartsWith("set_"),
            MethodInfo method => method.Name is "WriteTo" or "MergeFrom" or "CalculateSize",
            _ => false,
        };

    static bool Names(List<string> entry, MemberInfo member) =>
        entry[1] == member.Name
        && entry[0] == member.DeclaringType?.FullName
        && (
            entry.Count == 2
            || member is MethodBase method
                && method.GetParameters().Select(p => p.ParameterType.FullName).SequenceEqual(entry.Skip(2))
        );

    static string Own(string type) => $"{typeof(LuaConfig).Namespace}.{type}";

    static IEnumerable<List<string>> LeftOut(string type, params string[] members) =>
        members.Select(member => new List<string> { Own(type), member });
}
