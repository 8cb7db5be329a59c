using Vorlund.Engine.Lua;

namespace Vorlund.Client;

/// <summary>The script host: it owns the screens' Lua environment, runs the main script and feeds scripts their frames and keys.</summary>
public sealed partial class LuaMgr : LuaBehaviour
{
    /// <summary>The script of the game itself, which no screen and no module is.</summary>
    [AskedOfContent(ContentKind.Script)]
    internal const string MainScript = "LuaMgr";

    static LuaMgr? _instance;

    readonly List<string> luaRequireFiles = [];

    // The old environments of a restart stay open until the old main script has heard "LuaDestroy".
    readonly List<LuaEnv> retiredEnvs = [];
    LuaEnv? luaEnv;
    Action<int>? _actionTimerZeroProcess;

    static LuaMgr() =>
        StaticState.OnReset(() =>
        {
            _instance = null;
            ListLuaUpdate.Clear();
            ListLuaKeyDown.Clear();
        });

    public static LuaMgr Instance =>
        _instance ??= Scenes.Find<LuaMgr>() ?? new SceneObject(MainScript).AddComponent<LuaMgr>();

    public static List<LuaBehaviour> ListLuaUpdate { get; } = [];

    public static List<LuaBehaviour> ListLuaKeyDown { get; } = [];

    /// <summary>True once the main script has run.</summary>
    public bool IsLoaded { get; set; }

    public void InitLuaEnv()
    {
        luaRequireFiles.Clear();
        if (luaEnv != null)
            retiredEnvs.Add(luaEnv);
        luaEnv = LuaConfig.NewEnvironment(name =>
        {
            luaRequireFiles.Add(name);
            return GetScript(name);
        });
        // A restart is how a downloaded background script takes effect, so its environment is made anew as well.
        AsyncTask.ForgetScript();
    }

    public LuaEnv GetLuaEnv() =>
        luaEnv ?? throw new InvalidOperationException("The script environment has not been made yet.");

    public void InitGlobalEnv()
    {
        LuaBehaviourInit(MainScript);
        CloseRetiredEnvs();
        _actionTimerZeroProcess = Table.Get<Action<int>>("LuaTimerZeroProcess");
        LuaBehaviourStart();
        Show();
        IsLoaded = true;
    }

    /// <summary>Whether a module that has been required occurs in the file's name.</summary>
    public bool IsRequireFile(string fileName) => luaRequireFiles.Exists(ModuleKeyOf(fileName).Contains);

    public LuaTable getLuaDataMgr(string name) =>
        (LuaTable?)GetFunction(name) ?? throw new LuaException($"{name} of the main script gave no table.");

    public void TimerZeroProcess(int key) => _actionTimerZeroProcess?.Invoke(key);

    /// <summary>Drops a screen whose script was replaced, at once or when it next hides, so that it is made anew.</summary>
    public void RemoveProcess(LuaLayerBase? layer)
    {
        if (!layer.IsAlive)
            return;
        if (layer.IsShow)
        {
            layer.HideImmediatelyRemove = true;
            return;
        }
        var scene = GameCtrl.CurrentScene;
        (layer.IsLuaPopup ? scene?.LuaPopupList : scene?.LuaLayerList)?.Remove(layer);
        layer.SceneObject.DestroyNow();
    }

    /// <summary>Does nothing: scripts may still call it.</summary>
    public void RefreshLuaFile() { }

    protected override void OnCreate()
    {
        if (_instance.IsAlive && _instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        AsyncTask.ForgetScript();
        _instance = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
        try
        {
            base.OnDestroy();
        }
        finally
        {
            CloseRetiredEnvs();
            luaEnv?.Dispose();
        }
    }

    // The lists are walked by index, since a script may open or destroy a screen on the way.
    protected override void OnFrame()
    {
        for (var index = 0; index < ListLuaUpdate.Count; index++)
        {
            if (ListLuaUpdate[index].IsShow)
                Guard.Run(ListLuaUpdate[index].luaUpdate);
        }
        if (!Input.AnyKeyDown)
            return;

        // One key press is for one popup, also when it closes that popup and uncovers another.
        var frontPopup = GameCtrl.CurrentScene?.GetFirstPopupName();
        for (var index = 0; index < ListLuaKeyDown.Count; index++)
        {
            var listener = ListLuaKeyDown[index];
            if (listener.IsShow && (listener is not LuaLayerBase { IsLuaPopup: true } || listener.Name == frontPopup))
                Guard.Run(listener.luaKeyDown);
        }
    }

    void CloseRetiredEnvs()
    {
        retiredEnvs.ForEach(env => env.Dispose());
        retiredEnvs.Clear();
    }
}
