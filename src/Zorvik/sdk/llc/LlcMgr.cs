using Vorlund.Engine.Net;

namespace Zorvik.Llc;

/// <summary>Holds the long-lived connection for the whole run and drives it every frame.</summary>
public sealed class LlcMgr : Component
{
    static LlcMgr? _instance;

    readonly LlcManager _llcManager = new();

    // No scene places one, so there is none to look for before making it.
    public static ILlcManager Instance => (_instance ?? ManagerHost.Create<LlcMgr>("LLCMgr"))._llcManager;

    /// <summary>The connection's manager, or null where none has been made.</summary>
    public static ILlcManager? Existing => _instance?._llcManager;

    protected override void OnCreate()
    {
        _instance?.SceneObject.Destroy();
        _instance = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnFrame() =>
        _llcManager.OnUpdate(Time.UnscaledDeltaTime, Network.Reachability != Reachability.NotReachable);

    protected override void OnDestroy()
    {
        _llcManager.Shutdown();
        if (_instance == this)
            _instance = null;
    }
}
