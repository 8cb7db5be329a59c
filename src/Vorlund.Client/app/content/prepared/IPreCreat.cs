namespace Vorlund.Client;

/// <summary>An object that is being made ahead of need.</summary>
public interface IPreCreat : IDisposable
{
    bool IsDone { get; }

    /// <summary>Set only on failure.</summary>
    string? Error { get; }

    PreStateType stateType { get; }

    string assetAddress { get; }

    /// <summary>Null until it is done, and on failure.</summary>
    SceneObject? assetObject { get; }

    void Start();

    SceneObject? WaitForCompletion();
}
