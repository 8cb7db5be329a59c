using Vorlund.Engine.Rendering;

namespace Vorlund.Engine;

/// <summary>Named sprites that share their textures.</summary>
public sealed class SpriteAtlas : EngineObject, IAssetContainer
{
    public List<Sprite> Sprites = [];

    static readonly HashSet<string> BeingRequested = [];

    static SpriteAtlas() => StaticState.OnReset(() => Requested = null);

    /// <summary>Raised with an atlas's name when it is loaded, so that the game can load, keep and hand it back.</summary>
    public static event Action<string, Action<SpriteAtlas>>? Requested;

    public IEnumerable<(string Name, EngineObject Asset)> Parts =>
        Sprites.Select(sprite => (sprite.Name, (EngineObject)sprite));

    Dictionary<string, Sprite> ByName => field ??= Sprites.ToDictionary(sprite => sprite.Name);

    public Sprite? GetSprite(string name) => ByName.GetValueOrDefault(name);

    // The listener answers by loading this same atlas.
    internal void Announce()
    {
        if (!BeingRequested.Add(Name))
            return;
        Guard.Run(() => Requested?.Invoke(Name, _ => { }));
        BeingRequested.Remove(Name);
    }
}
