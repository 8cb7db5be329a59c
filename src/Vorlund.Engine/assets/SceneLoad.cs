namespace Vorlund.Engine;

/// <summary>A scene that is read while the old one keeps running, and replaces it once that is allowed.</summary>
public sealed class SceneLoad : IWaitable
{
    /// <summary>Where <see cref="Progress"/> waits while activation is held.</summary>
    public const float Ready = 0.9f;

    readonly string name;
    SceneAsset? scene;
    bool isCancelled;

    internal SceneLoad(string name)
    {
        this.name = name;
        Timers.AfterReal(0, Read);
    }

    public event Action? Completed;

    public bool AllowActivation { get; set; } = true;

    public float Progress =>
        IsDone ? 1
        : scene != null ? Ready
        : 0;

    public bool IsDone { get; private set; }

    /// <summary>Gives it up, unless the scene has been entered already.</summary>
    public void Cancel() => isCancelled = true;

    void Read()
    {
        scene = Scenes.Read(name);
        Timers.AfterReal(0, ActivateWhenAllowed);
    }

    void ActivateWhenAllowed()
    {
        if (isCancelled)
            return;
        if (!AllowActivation)
        {
            Timers.AfterReal(0, ActivateWhenAllowed);
            return;
        }
        Scenes.Enter(name, scene!);
        IsDone = true;
        Completed?.Invoke();
    }
}
