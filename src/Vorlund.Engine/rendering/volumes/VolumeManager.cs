namespace Vorlund.Engine.Rendering;

/// <summary>Knows the enabled volumes and blends them into stacks. The pipeline never does that by itself.</summary>
public static class VolumeManager
{
    static readonly List<Volume> Volumes = [];

    static VolumeManager() =>
        StaticState.OnReset(() =>
        {
            Volumes.Clear();
            CurrentStack = null;
        });

    /// <summary>The stack of the camera being drawn, if it has one.</summary>
    public static VolumeStack? CurrentStack { get; internal set; }

    public static VolumeStack CreateStack() => new();

    /// <summary>The enabled volumes on those layers, from the lowest priority to the highest.</summary>
    public static Volume[] GetVolumes(int layerMask)
    {
        SortByPriority();
        return [.. Volumes.Where(volume => IsOn(layerMask, volume))];
    }

    /// <summary>Blends the volumes on those layers into the stack, as felt at the trigger's position.</summary>
    public static void Update(VolumeStack stack, Transform trigger, int layerMask)
    {
        stack.ResetToDefaults();
        SortByPriority();
        foreach (var volume in Volumes)
        {
            if (!IsOn(layerMask, volume) || volume.WeightAt(trigger.Position) is not (> 0 and var weight))
                continue;
            foreach (var component in volume.Profile.Components)
                if (component.Active)
                    stack.Blend(component, weight);
        }
    }

    internal static void Register(Volume volume) => Volumes.Add(volume);

    internal static void Unregister(Volume volume) => Volumes.Remove(volume);

    static bool IsOn(int layerMask, Volume volume) => (layerMask & (1 << volume.SceneObject.Layer)) != 0;

    static void SortByPriority()
    {
        for (var i = 1; i < Volumes.Count; i++)
        for (var j = i; j > 0 && Volumes[j - 1].Priority > Volumes[j].Priority; j--)
            (Volumes[j - 1], Volumes[j]) = (Volumes[j], Volumes[j - 1]);
    }
}
