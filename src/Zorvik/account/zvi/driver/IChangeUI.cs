namespace ZorvikSdk.ZorvikId;

/// <summary>The driver's part in turning the core's events into screens.</summary>
public interface IChangeUI
{
    void RegisterEvents();

    void UnRegisterEvents();

    void HandleLoginEvent(C2V_LoginEvent login);
}
