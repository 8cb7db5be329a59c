/*
 * Gives cameras a volume stack on demand, blends it at the camera's position, and finds the global
 * volume.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Volume stacks are only blended when asked for; this is how one asks.</summary>
public static class CameraExtensions
{
    const int DefaultLayerMask = 1;

    public static void UpdateVolume(this Camera camera) =>
        VolumeManager.Update(
            camera.VolumeStack ??= VolumeManager.CreateStack(),
            camera.Transform,
            camera.VolumeLayerMask
        );

    /// <summary>
    /// Replaces an existing stack too; the new one holds no blended values until UpdateVolume runs.
    /// </summary>
    public static void CreatDefaultVolume(this Camera camera) => camera.VolumeStack = VolumeManager.CreateStack();

    /// <summary>
    /// Mask 1 selects layer 0 only.
    /// </summary>
    public static Volume? GetMainVolume(this Camera camera) =>
        Array.Find(VolumeManager.GetVolumes(DefaultLayerMask), volume => volume.IsGlobal);
}
