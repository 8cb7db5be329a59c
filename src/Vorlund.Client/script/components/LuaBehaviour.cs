using Vorlund.Engine.Lua;
using LuaMap = System.Collections.Generic.Dictionary<object, object>;

namespace Vorlund.Client;

/// <summary>
/// A component whose behaviour is a script. The script runs in a table of its own and defines its callbacks under
/// fixed names; where it leaves one out, the base behaviour runs.
/// </summary>
public partial class LuaBehaviour : Component
{
    [NotSaved]
    public LuaTable? luaTable;

    public Action? luaUpdate;
    public Action? luaKeyDown;

    Action? luaStart;
    Action? luaDestroy;
    Action? luaEnable;
    Action? luaDisable;
    LuaFunction? luaShow;
    Action? luaHide;
    Action? luaDraw;
    Action? luaFocus;
    Action? luaApplicationQuit;
    Action<bool>? luaApplicationPause;
    Action<string, object?>? luaSetDataValue;
    Action<string, LuaMap?>? luaSetDataTable;

    /// <summary>Storage for the scripts: native code never calls it.</summary>
    public Action<object?, object?, object?, object?, object?, object?>? EventCallback { get; set; }

    /// <inheritdoc cref="EventCallback"/>
    public Action<LuaMap>? EventTableCallback { get; set; }

    internal bool IsStarted { get; private set; }

    private protected string LuaName { get; private set; } = "";

    private protected LuaTable Table => luaTable ?? throw new LuaException($"'{Name}' has no script.");

    /// <summary>Runs the script of that name. A missing script restarts the game on the packaged ones.</summary>
    public virtual void LuaBehaviourInit(string file)
    {
        // Not the destroy handling itself: the host's own would unregister it each time a restart reloads its script.
        if (luaTable != null)
            ReleaseScript();

        LuaName = file;
        var text = LuaMgr.Instance.GetScript(file);
        var env = LuaMgr.Instance.GetLuaEnv();
        luaTable = env.NewScope();
        luaTable["this"] = this;
        env.DoString(text, file, luaTable);
        FetchCallbacks(luaTable);
        Enlist(LuaMgr.ListLuaUpdate, luaUpdate);
        Enlist(LuaMgr.ListLuaKeyDown, luaKeyDown);

        if (text != "")
            return;
        // Only downloaded scripts can be at fault and give way: the packaged ones would meet it again at every restart.
        if (!LuaMgr.HasDownloadedScripts)
        {
            Log.Error($"The content has no script '{file}', or it is empty: its screen runs without one.");
            return;
        }
        Log.Error("Empty Lua file : " + file);
        LuaMgr.DeleteDownloadData();
        GameCtrl.Instance.LoadIntroScene(null, true);
    }

    /// <summary>Starts the script, and leaves the object hidden until something shows it.</summary>
    public virtual void LuaBehaviourStart()
    {
        luaStart?.Invoke();
        IsStarted = true;
        IsShow = false;
        SceneObject.SetActive(false);
    }

    public virtual void SetDataValue(string key, object? data) => luaSetDataValue?.Invoke(key, data);

    public virtual void SetDataTable(string key, LuaMap? data) => luaSetDataTable?.Invoke(key, data);

    public void callLuaUpdate() => luaUpdate?.Invoke();

    public void callLuaKeyDown() => luaKeyDown?.Invoke();

    /// <summary>Calls a function of the script, if it has one of that name.</summary>
    public void CallFunction(string function_name, params object?[] values) =>
        (Table[function_name] as LuaFunction)?.Call(values);

    /// <summary>What a function of the script returns. It must have one of that name.</summary>
    public object? GetFunction(string function_name, params object?[] values) =>
        Required(function_name).Call<object>(values);

    /// <inheritdoc cref="GetFunction"/>
    public float GetValueFunction(string function_name, params object?[] values) =>
        Required(function_name).Call<float>(values);

    protected override void OnEnable() => luaEnable?.Invoke();

    protected override void OnDisable() => luaDisable?.Invoke();

    protected override void OnPause(bool paused) => luaApplicationPause?.Invoke(paused);

    protected override void OnQuit() => luaApplicationQuit?.Invoke();

    protected override void OnDestroy() => ReleaseScript();

    LuaFunction Required(string name) =>
        Table[name] as LuaFunction ?? throw new LuaException($"{LuaName} defines no {name}.");

    void FetchCallbacks(LuaTable? table)
    {
        luaUpdate = table?.Get<Action>("LuaUpdate");
        luaKeyDown = table?.Get<Action>("LuaKeyDown");
        luaStart = table?.Get<Action>("LuaStart");
        luaDestroy = table?.Get<Action>("LuaDestroy");
        luaEnable = table?.Get<Action>("LuaEnable");
        luaDisable = table?.Get<Action>("LuaDisable");
        luaShow = table?.Get<LuaFunction>("LuaShow");
        luaHide = table?.Get<Action>("LuaHide");
        luaDraw = table?.Get<Action>("LuaDraw");
        luaFocus = table?.Get<Action>("LuaFocus");
        luaApplicationQuit = table?.Get<Action>("OnApplicationQuit");
        luaApplicationPause = table?.Get<Action<bool>>("OnApplicationPause");
        luaSetDataValue = table?.Get<Action<string, object?>>("SetDataValue");
        luaSetDataTable = table?.Get<Action<string, LuaMap?>>("SetDataTable");
    }

    void Enlist(List<LuaBehaviour> listeners, Action? callback)
    {
        if (callback != null && !listeners.Contains(this))
            listeners.Add(this);
    }

    // The script's table holds this component, so the component must let go of every function of it.
    void ReleaseScript()
    {
        RxDispose();
        IsStarted = false;
        // A failing LuaDestroy is logged, so that the component still leaves the host's lists and frees its table.
        Guard.Run(luaDestroy);
        FetchCallbacks(null);
        luaTable?.Dispose();
        luaTable = null;
        LuaMgr.ListLuaUpdate.Remove(this);
        LuaMgr.ListLuaKeyDown.Remove(this);
    }
}
