namespace Vorlund.DevTools;

/// <summary>Hands the developer tools to the client, which does not know them.</summary>
public static class DevToolsSetup
{
    /// <summary>To be called after each host has started, before its first scene.</summary>
    public static void Install(DevSettings settings)
    {
        DevSettings.Current = settings;
        SceneMain.FindStandIn = () => DebugScene.Instance;
        SceneMain.Started = App.IsDevelopment ? scene => scene.GetOrAddComponent<FPSDisplay>() : null;
        ListForScripts();
        Scenes.Loaded += GiveBackKey;
    }

    // The game's own scenes, the state editor's among them, go back by the game's rules: the lobby asks whether to
    // quit, and the cut-scene's Escape skips it. Every other scene is a tool.
    static readonly HashSet<string> GameScenes =
    [
        GameCtrl.BootScene,
        GameCtrl.MainScene,
        SceneIntro.CutScene,
        StateEditorScene,
    ];

    /// <summary>The scene of the state editor, which is the game with a bar of edits.</summary>
    public const string StateEditorScene = "state-editor";

    static void GiveBackKey(string scene)
    {
        if (!GameScenes.Contains(scene))
            new SceneObject(nameof(ToolLeave)).AddComponent<ToolLeave>();
    }

    /// <summary>Shows the scripts the developer tools that they call. It must run before the first script starts.</summary>
    public static void ListForScripts()
    {
        if (!LuaConfig.LuaCallNative.Contains(typeof(CSToolMgr)))
            LuaConfig.LuaCallNative.Add(typeof(CSToolMgr));
    }
}
