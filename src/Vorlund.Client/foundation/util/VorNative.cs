namespace Vorlund.Client;

/// <summary>The bridge to the device's own short messages. A desktop has none, so they go to the log.</summary>
public sealed class VorNative : Component
{
    static VorNative? _instance;

    public static VorNative Instance => SingleInstance.FindOrCreate(ref _instance);

    /// <summary>Where a toast is shown.</summary>
    public Action<string> Toaster { get; set; } = Log.Info;

    public static void ShowToast(string msg) => Instance.Toaster(msg);

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();
}
