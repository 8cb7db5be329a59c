namespace ZorvikSdk.ZorvikId;

/// <summary>The driver's part in ending the sign-in.</summary>
public interface IFinishState
{
    void ExitZVIProcess();
}
