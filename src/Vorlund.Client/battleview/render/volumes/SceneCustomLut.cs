using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Grades the scene by its own look-up texture for as long as it is enabled.</summary>
public sealed class SceneCustomLut : Component
{
    public VolumeParameter<Texture?>? CustomLut;

    protected override void OnEnable()
    {
        if (CustomLut is null || Camera.Main is not { } camera || camera.GetMainVolume() is not { } volume)
            return;
        if (!volume.Profile.TryGet<ColorLookup>(out var lookup))
            return;
        lookup.Texture.Override(CustomLut.Value);
        camera.UpdateVolume();
    }

    protected override void OnDisable()
    {
        if (CustomLut is null || Camera.Main is not { } camera)
            return;
        // A scene shown since may have put its own texture there, which must stay.
        if (
            camera.GetMainVolume()?.GetComponent<VolumeViaUpdate>() is not { } volume
            || volume.CurLut != CustomLut.Value
        )
            return;
        volume.UpdateLutToDefault();
        camera.UpdateVolume();
    }
}
