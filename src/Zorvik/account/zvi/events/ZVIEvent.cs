namespace ZorvikSdk.ZorvikId;

/// <summary>An event of the module. C2V goes from the core to the screens, V2C back, and V2V to the tracking.</summary>
public abstract class ZVIEvent
{
    public ProcessType processType;
}
