namespace Vorlund.Client;

/// <summary>For a volume whose settings are animated: blends the cameras' stacks in every frame.</summary>
public sealed class VolumeViaUpdatePerFrame : Component
{
    VolumeViaUpdate _volumeViaUpdate = null!;

    protected override void OnCreate() => _volumeViaUpdate = GetOrAddComponent<VolumeViaUpdate>();

    protected override void OnFrame() => _volumeViaUpdate.UpdateVolume();
}
