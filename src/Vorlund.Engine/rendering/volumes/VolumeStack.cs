namespace Vorlund.Engine.Rendering;

/// <summary>The blended settings of every effect, for one camera.</summary>
public sealed class VolumeStack
{
    readonly Dictionary<Type, (VolumeComponent Blended, VolumeComponent Defaults)> effects = [];

    /// <summary>The engine's own effects draw with it, so that two cameras can have different settings in one frame.</summary>
    internal Material Material => field ??= new Material(BuiltinShaders.PostProcess);

    /// <summary>The blended state of an effect; its defaults when no volume has it.</summary>
    public T Get<T>()
        where T : VolumeComponent => (T)Get(typeof(T));

    internal void ResetToDefaults()
    {
        foreach (var (blended, defaults) in effects.Values)
            for (var i = 0; i < blended.Parameters.Length; i++)
                blended.Parameters[i].CopyFrom(defaults.Parameters[i]);
    }

    internal void Blend(VolumeComponent source, float weight)
    {
        var blended = Get(source.GetType());
        for (var i = 0; i < blended.Parameters.Length; i++)
            if (source.Parameters[i].IsOverridden)
                blended.Parameters[i].BlendTowards(source.Parameters[i], weight);
    }

    VolumeComponent Get(Type type)
    {
        if (!effects.TryGetValue(type, out var effect))
            effects[type] = effect = (Create(type), Create(type));
        return effect.Blended;
    }

    static VolumeComponent Create(Type type) => (VolumeComponent)Activator.CreateInstance(type)!;
}
