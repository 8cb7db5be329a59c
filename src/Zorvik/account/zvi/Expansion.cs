using Zorvik;

namespace ZorvikSdk.ZorvikId;

/// <summary>Hangs the e-mail account module on the SDK's hub.</summary>
public static class Expansion
{
    public static IZVIManager GetIZVIManager(this ZorvikSdkManager hub) => ZVIManager.Instance;
}
