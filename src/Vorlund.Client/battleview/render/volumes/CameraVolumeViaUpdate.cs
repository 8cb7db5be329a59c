using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Blends its camera's volume stack once.</summary>
public sealed class CameraVolumeViaUpdate : Component
{
    protected override void OnCreate() => GetComponent<Camera>()?.UpdateVolume();
}
