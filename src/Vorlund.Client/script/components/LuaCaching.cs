namespace Vorlund.Client;

/// <summary>Lets scripts keep references to objects by key, so that they look each one up only once.</summary>
public sealed class LuaCaching : Component
{
    readonly Dictionary<string, EngineObject> caching = [];

    /// <summary>One free slot for a script's value.</summary>
    public object? DataCache { get; set; }

    /// <summary>A missing or destroyed object stores nothing.</summary>
    public EngineObject? SetCaching(string key, EngineObject? obj) => obj.IsAlive ? caching[key] = obj : null;

    public EngineObject? GetCaching(string? key) => key == null ? null : caching.GetValueOrDefault(key);

    internal void ViewCachingData()
    {
        foreach (var (key, cached) in caching)
        {
            if ((cached as SceneObject ?? (cached as Component)?.SceneObject) is { } place)
                Log.Info($"<color=cyan>[CachingKey : {key}]</color> {VorUtil.GetHierarchyPath(place, SceneObject)}");
        }
    }
}
