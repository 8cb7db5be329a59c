/*
 * Gives access to the scene, asset clean-up and intro loading, whose callbacks are not invoked.
 */
namespace Vorlund.Client;

public sealed class GameCtrl : Component
{
    public static GameCtrl Instance => new();
    public static LuaSceneBase? CurrentScene => null;
    /// <summary>
    /// Kept per object, and Instance builds a new one per read, so a value set through it is not
    /// there at the next read.
    /// </summary>
    public bool IsCameraDirty { get; set; }

    public void ShowTouchEffect() { }

    public void ReleaseUnusedAssets(bool force, Action? callback) { }

    public void LoadIntroScene(Action<float>? progress, bool loadAuto) { }
}
