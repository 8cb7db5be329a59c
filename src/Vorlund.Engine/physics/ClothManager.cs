namespace Vorlund.Engine;

/// <summary>The scene's switch for cloth. No cloth is simulated, so the switch is only kept.</summary>
public sealed class ClothManager : Component
{
    public bool IsUpdating = true;

    static ClothManager() => StaticState.OnReset(() => Instance = null);

    /// <summary>The manager in the loaded scenes, if there is one.</summary>
    public static ClothManager? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
