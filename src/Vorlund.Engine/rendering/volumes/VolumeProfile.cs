/*
 * Holds the components that VolumeManager.Update blends into a stack, in list order.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorlund.Engine.Rendering;

/// <summary>The effects of a volume.</summary>
public sealed class VolumeProfile : EngineObject
{
    public List<VolumeComponent> Components = [];

    public T Add<T>()
        where T : VolumeComponent, new()
    {
        var component = new T();
        Components.Add(component);
        return component;
    }

    /// <summary>
    /// The first match in list order wins, even an inactive one.
    /// </summary>
    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : VolumeComponent => (component = Components.OfType<T>().FirstOrDefault()) is not null;
}
