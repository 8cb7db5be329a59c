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
    }

    /// <summary>Shows the scripts the developer tools that they call. It must run before the first script starts.</summary>
    public static void ListForScripts()
    {
        if (!LuaConfig.LuaCallNative.Contains(typeof(CSToolMgr)))
            LuaConfig.LuaCallNative.Add(typeof(CSToolMgr));
    }
}
