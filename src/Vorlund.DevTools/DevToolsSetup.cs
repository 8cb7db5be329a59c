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
        startedInTool = null;
        IntroDirector.EscapeSkips = true;
        Scenes.Loaded += GiveBackKey;
    }

    // The game's scenes go back by the game's rules, in a run that the game started: the lobby asks whether to quit,
    // and the cut-scene's Escape skips it. A run that a tool started is the tool's to its end, the game's scenes that
    // it leads to among them, so their Escape asks whether to leave as every tool's does; the lobby alone keeps its
    // own question, which asks the same.
    static readonly HashSet<string> GameScenes = [GameCtrl.BootScene, GameCtrl.MainScene, SceneIntro.CutScene];

    /// <summary>Whether the run's first scene was a tool's; null until that scene has loaded.</summary>
    static bool? startedInTool;

    /// <summary>The scene of the state editor, which is the game with a bar of edits.</summary>
    public const string StateEditorScene = "state-editor";

    static void GiveBackKey(string scene)
    {
        startedInTool ??= !GameScenes.Contains(scene);
        IntroDirector.EscapeSkips = startedInTool == false;
        var isTool = startedInTool == true ? scene != GameCtrl.MainScene : !GameScenes.Contains(scene);
        if (isTool)
            new SceneObject(nameof(ToolLeave)).AddComponent<ToolLeave>();
    }

    /// <summary>Shows the scripts the developer tools that they call. It must run before the first script starts.</summary>
    public static void ListForScripts()
    {
        if (!LuaConfig.LuaCallNative.Contains(typeof(CSToolMgr)))
            LuaConfig.LuaCallNative.Add(typeof(CSToolMgr));
    }
}
