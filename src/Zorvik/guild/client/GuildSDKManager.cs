/*
 * Holds the guild client's settings, modules and server address in one manager object and offers
 * them through static members. InitSDK copies the settings, makes a module from each factory in
 * moduleTypes and connects it, then calls OnInit in a second pass. Connecting routes a module's
 * events into SendEvent and gives it the shared Setting. The server address has to be set before
 * the first request. UnInit releases the modules and destroys the object, so what was set on it
 * has to be set again.
 */
using System.Globalization;
using System.Reflection;
using Zorvik.Guild.Data;
using Zorvik.Guild.Http;
using Zorvik.Guild.Module;
using Zorvik.Tool;
using Zorvik.Tool.Http;

namespace Zorvik.Guild;

/// <summary>The entry point of the guild service's client: its settings, its login and its modules. Main thread only.</summary>
public sealed partial class GuildSDKManager : ZorvikMonoManager<GuildSDKManager>
{
    public const string SDKVersion = "1.0";

    readonly GuildSetting setting = new();
    readonly GuildExtraSetting extraSetting = new();
    /// <summary>
    /// Keeps the order in which modules were added; initialisation and release follow it.
    /// </summary>
    readonly OrderedDictionary<GuildModuleType, GuildModuleBase> moduleMap = [];
    /// <summary>
    /// Replacing a factory keeps its place in the order; a new type goes to the end.
    /// </summary>
    readonly OrderedDictionary<GuildModuleType, Func<GuildModuleBase>> moduleTypes = GuildModuleFactroy.GetModuleMap(
        GuildModuleFactroy.DefaultKey
    );
    Func<string?>? makeTransId;
    string? serverUrl;
    /// <summary>
    /// Nothing here sets it back to false: UnInit discards the whole object, and a fresh one starts
    /// with false.
    /// </summary>
    bool isInited;
    bool tracks;

    /// <summary>
    /// The events are static, so a new manager object does not empty them; the reset of the static
    /// state has to.
    /// </summary>
    static GuildSDKManager() => StaticState.OnReset(ClearSubscribers);

    public static event Action<int>? OnHttpTimeTooLong
    {
        add => GuildHttpManager.Instance.OnHttpTimeTooLong += value;
        remove => GuildHttpManager.Instance.OnHttpTimeTooLong -= value;
    }

    public static event Action<HttpObject>? OnHttpStartEvent
    {
        add => GuildHttpManager.Instance.OnHttpStartEvent += value;
        remove => GuildHttpManager.Instance.OnHttpStartEvent -= value;
    }

    public static event Action<HttpObject>? OnHttpFinishedEvent
    {
        add => GuildHttpManager.Instance.OnHttpFinishedEvent += value;
        remove => GuildHttpManager.Instance.OnHttpFinishedEvent -= value;
    }

    /// <summary>For a chat back end to read.</summary>
    public static IMLogLevel IMLogLev { get; set; } = IMLogLevel.imLog_Test;

    // One object each for the manager's life, filled in place by the set-up and the replies.
    public static GuildSetting Setting => Instance.setting;

    public static GuildExtraSetting ExtraSetting => Instance.extraSetting;

    // Set through SetGuildServerUrl, the call the game's set-up makes.
    /// <summary>Without a trailing "/".</summary>
    public static string? ServerUrl => Instance.serverUrl;

    /// <summary>Makes the value of each request's "transId" header.</summary>
    public static Func<string?>? CreatTransIdDelgate
    {
        get => Instance.makeTransId;
        set => Instance.makeTransId = value;
    }

    // Switched by SetTrack, the call the game's set-up makes.
    public static bool isTrack => Instance.tracks;

    /// <summary>
    /// Null while no such module has been added, and also when the module in its place is of
    /// another class. A class given to SetModuleType must therefore derive from GuildInfo to be
    /// found here; the properties below ask the same for their own classes.
    /// </summary>
    public static GuildInfo? InfoModule => GetModule(GuildModuleType.guildInfo) as GuildInfo;

    public static GuildInteractive? LlcModule => GetModule(GuildModuleType.guildInterAction) as GuildInteractive;

    public static GuildControl? ControlModule => GetModule(GuildModuleType.guildControl) as GuildControl;

    public static GuildActionModule? ActionModule => GetModule(GuildModuleType.guildAction) as GuildActionModule;

    public static GuildTradeModule? TradeModule => GetModule(GuildModuleType.guildTrade) as GuildTradeModule;

    public static GuildActivityModule? ActivityModule =>
        GetModule(GuildModuleType.guildActivity) as GuildActivityModule;

    public static GuildTask? TaskModule => GetModule(GuildModuleType.guildTask) as GuildTask;

    public static GuildBoss? BossModule => GetModule(GuildModuleType.guildBoss) as GuildBoss;

    public static GuildWar? WarModule => GetModule(GuildModuleType.guildWar) as GuildWar;

    /// <summary>Chooses a module's class. It has an effect only before <see cref="InitSDK"/>.</summary>
    public static void SetModuleType<T>(GuildModuleType type)
        where T : GuildModuleBase, new() => Instance.moduleTypes[type] = () => new T();

    /// <summary>Works once, until <see cref="UnInit"/>.</summary>
    public static void InitSDK(GuildSettingSetData? set)
    {
        if (Instance.isInited)
            return;
        // Set before the work starts, so a call made from within the set-up returns at once and a
        // failed set-up is not repeated.
        Instance.isInited = true;
        SdkGuard.Run(
            () =>
            {
                // Comes first, because Connect hands Setting to the modules and they may read it
                // in OnAdd.
                SetConfig(set);
                // A factory that throws ends the making of further modules, yet the inner guard
                // lets those already added be initialised.
                SdkGuard.Run(
                    GuildDLog.LogTag,
                    () => Instance.moduleTypes.Values.ToList().ForEach(make => AddModule(make()))
                );
                // Waits until the modules are in the map, so that one module's OnInit can look up
                // another whatever their order.
                InitModules();
                GuildDLog.LogFormat("GuildSDK->InitSDK:Setting = {0}", Setting.ToJson());
            },
            failure => GuildDLog.LogErrorFormat("GrildSDKManager->InitSDK:{0}", failure)
        );
        // Stands outside the guard, so it is sent even after a failure in the set-up.
        ZorvikGuildEventDispatch.Send(ZorvikGuildNoticeType.zorvikguild_init);
    }

    /// <summary>Ends this client. The next access makes a fresh one.</summary>
    public static void UnInit()
    {
        GuildDLog.Log("GuildSDK->UnInit. Waring: Editor or first time once called");
        // Without this check, Instance would make a new object just to destroy it.
        if (!IsHaveInstance)
            return;
        // Emptied first, so that what modules raise during their release reaches no subscriber of
        // these events. The object goes last, since ReleaseAllModule still reads its map.
        ClearSubscribers();
        ReleaseAllModule();
        StopAllRequest();
        Instance.SceneObject.DestroyNow();
    }

    public static void SetConfig(GuildSettingSetData? set)
    {
        GuildDLog.LogFormat("Rest Guild config. data = {0}", set?.ToJson());
        // Copies the set's fields even when they were left at their defaults: SetUser("u1")
        // followed by a set without a user ends with UserID "". A null set changes nothing.
        Setting.Copy(set);
    }

    public static void SetGuildServerUrl(string? url) => Instance.serverUrl = url;

    /// <summary>
    /// ServerUrl "host/api" and path "login" give "host/api/login". The slash is added here, so
    /// neither part should bring its own.
    /// </summary>
    public static string GetUrl(string path) => $"{ServerUrl}/{path}";

    public static void SetGuildID(string? id) => Setting.GuildID = id ?? "";

    public static void SetUser(string? userId)
    {
        Setting.UserID = userId ?? "";
        GuildDLog.LogFormat("SetUser:{0}", userId);
    }

    public static string GetTransId() => CreatTransIdDelgate?.Invoke() ?? "";

    public static void StopAllRequest() => GuildHttpManager.Instance.ClearAllHttpRequest();

    /// <summary>The first module of a type stays.</summary>
    public static void AddModule(GuildModuleBase? module)
    {
        // The module enters the map before Connect runs, so its OnAdd can already find it through
        // GetModule. A second module of a type is logged and left unconnected.
        if (module == null)
            GuildDLog.LogError("Guildmanager:Cant not add null.");
        else if (!Instance.moduleMap.TryAdd(module.type, module))
            GuildDLog.LogFormat("Guildmanager->AddModule:already module in map.{0}", module.type);
        else
            SdkGuard.Run(() => Connect(module), failure => LogFailure(module.GetType().Name, failure));
    }

    public static GuildModuleBase? GetModule(GuildModuleType type) => Instance.moduleMap.GetValueOrDefault(type);

    public static List<GuildModuleBase> GetModuleList() => [.. Instance.moduleMap.Values];

    public static void ReleaseAllModule() =>
        SdkGuard.Run(
            () =>
            {
                // Walks a copy, since the loop removes from the map. A module can still be looked
                // up during its own OnRelease.
                foreach (var (type, module) in Instance.moduleMap.ToList())
                {
                    (module as IGuildProcess)?.OnRelease();
                    Instance.moduleMap.Remove(type);
                }
            },
            failure => LogFailure("RemoveAllModule", failure)
        );

    /// <summary>Calls an operation of a module with named arguments, for the development tools.</summary>
    public static void SendCommand(
        GuildModuleBase? module,
        MethodInfo? method,
        IReadOnlyDictionary<string, object?>? parameters
    )
    {
        GuildDLog.LogFormat("SendCommand: module={0}, method={1}", module?.type, method?.Name);
        if (module == null || method == null)
            return;
        // The method's result is dropped. A failed conversion or a throw inside the method ends in
        // the log.
        SdkGuard.Run(
            () =>
                method.Invoke(
                    module,
                    [.. method.GetParameters().Select(parameter => ArgumentFor(parameter, parameters))]
                ),
            failure =>
                GuildDLog.LogErrorFormat(
                    "SendCommand:pType = {0}, pMethodName = {1},,erro = {2}",
                    module.type,
                    method.Name,
                    failure
                )
        );
    }

    // Commands come from JSON, which gives every whole number as a long and every fraction as a double, so a
    // number is converted to the parameter's own numeric type or enum.
    static object? ArgumentFor(ParameterInfo parameter, IReadOnlyDictionary<string, object?>? parameters)
    {
        // A missing name gives null, and reflection turns null into the default of a value type:
        // an int parameter without an entry arrives as 0. A default written in the method's
        // signature is not used.
        var value = parameters?.GetValueOrDefault(parameter.Name!);
        // ChangeType cannot convert to int?, so the type inside is used; reflection accepts a
        // plain int for it.
        var type = Nullable.GetUnderlyingType(parameter.ParameterType) ?? parameter.ParameterType;
        if (value == null || type.IsInstanceOfType(value) || value is not IConvertible)
            return value;
        // Must stand before the next test, since enums are IConvertible but ChangeType cannot make
        // one from a number. A long 2 becomes the enum value 2.
        if (type.IsEnum)
            return Enum.ToObject(type, Convert.ToInt64(value, CultureInfo.InvariantCulture));
        // A long 5 for an int parameter becomes the int 5, while 3000000000 overflows and the
        // throw stops the command.
        return typeof(IConvertible).IsAssignableFrom(type)
            ? Convert.ChangeType(value, type, CultureInfo.InvariantCulture)
            : value;
    }

    public static HttpObject GetLanguageData(
        string? languageId,
        string? languageKey,
        MessageDelgate<GetLanguageDataResponse>? onComplete
    ) =>
        new GuildRequest(null, HTTPMethodType.GET, $"multiLanguage")
            .Query("languageKey", languageKey)
            .Query("multiLanguageId", languageId)
            .Send(MessageEventType.getLanguageData, onComplete);

    public static void SetTrack(bool track) => Instance.tracks = track;

    public static void Track(string? action, string? code, string? message)
    {
        if (isTrack)
            ZorvikTrackHelp.Instance.Track("ZorvikGuild", action, code, message);
    }

    /// <summary>
    /// The event link and the settings are in place before OnAdd, which may raise events or read
    /// the settings. A module without one of these interfaces skips that step.
    /// </summary>
    static void Connect(GuildModuleBase module)
    {
        if (module is IReciveEvent source)
            source.OnReciveMessageEvent += SendEvent;
        (module as IGuildSetting)?.SetConfig(Setting);
        (module as IGuildProcess)?.OnAdd();
    }

    /// <summary>
    /// The first OnInit that fails ends the round, so the modules after it in the map's order are
    /// not initialised.
    /// </summary>
    static void InitModules()
    {
        foreach (var module in GetModuleList().OfType<IGuildProcess>())
        {
            if (!SdkGuard.Run(module.OnInit, failure => LogFailure(module.GetType().Name, failure)))
                return;
        }
    }

    static void LogFailure(string where, Exception failure) => GuildDLog.LogErrorFormat("{0}: {1}", where, failure);
}
