using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Turns the game's identifiers into sprites, assets and instances, by the content's naming conventions.</summary>
public sealed partial class ResourceMgr : Component
{
    static readonly Dictionary<(string Sprite, string Atlas), Sprite> cachingSprite = [];
    static ResourceMgr? _instance;

    [Saved]
    internal Material? _materialHit;

    static ResourceMgr() =>
        StaticState.OnReset(() =>
        {
            (_instance, _softMaskMaterial) = (null, null);
            cachingSprite.Clear();
            EmojiSpritesCacheDictionary.Clear();
        });

    /// <summary>Null until the boot scene has been loaded.</summary>
    public static ResourceMgr? Instance => LastingInstance.Find(ref _instance);

    public static Font? DefaultFont => GetFont("NanumSquareEB");

    /// <summary>The flash of a unit that is hit.</summary>
    public static Material? MaterialHit => Instance?._materialHit;

    // Filled in place by AddAtlas and handed on entry by entry to a newer manager, so every reader sees the same map.
    public OrderedDictionary<string, SpriteAtlas> DictAtlas { get; } = [];

    static AddressableMgr Content => AddressableMgr.Instance;

    public static void AddAtlas(SpriteAtlas atlas) => Instance?.DictAtlas[atlas.Name] = atlas;

    /// <summary>Asks the named atlas first, then all in the order of their registration.</summary>
    public static Sprite? GetSprite(string file_name, string atlas_name = "")
    {
        if (cachingSprite.TryGetValue((file_name, atlas_name), out var cached) && cached.IsAlive)
            return cached;
        if (!App.IsPlaying || Instance?.DictAtlas is not { } atlases)
            return null;
        var sprite = atlases
            .Values.Prepend(atlases.GetValueOrDefault(atlas_name))
            .Select(atlas => atlas.OrNull()?.GetSprite(file_name))
            .FirstOrDefault(found => found != null);
        return sprite == null ? null : cachingSprite[(file_name, atlas_name)] = sprite;
    }

    public static Font? GetFont(string file_name) => Content.GetAsset<Font>(file_name);

    public static Material? GetMaterial(string file_name) => Content.GetAsset<Material>(file_name);

    public static Material? GetTileMaterial(string file_name) => GetMaterial(file_name);

    public static VfxBattleData? GetVfxData() => Content.GetAsset<VfxBattleData>("VfxBattleData");

    public static MapData_Tile? CreateMapDataTile(Transform? t) =>
        Content.InstantiateAsset<MapData_Tile>("MapDataTile", t);

    public static SceneObject? CreateTile(string file_name, Transform? t) => Content.InstantiateAsset(file_name, t);

    public static SceneObject? CreateUIModel(string file_name, Transform? t) => Content.InstantiateAsset(file_name, t);

    public static SceneObject? CreateBackground(string file_name, Transform? t) =>
        Content.InstantiateAsset(file_name, t);

    public static bool IsUILayer(string file_name) => Content.IsAsset(file_name);

    public static LuaLayerBase? CreateUILayer(string file_name, Transform? t) =>
        IsUILayer(file_name) ? Content.InstantiateAsset<LuaLayerBase>(file_name, t) : null;

    public static void PreCreatObject(string pAssetName)
    {
        if (Content.IsAsset(pAssetName))
            Content.PreInstantiateAsyncAssets(pAssetName, GameCtrl.Instance.PreloadTransform);
    }

    public static void CreateCharacterAsync(
        string file_name,
        Transform? t,
        Action<SceneObject>? ac,
        bool async = true
    ) => Content.InstantiateAsyncAsset(file_name, t, ac, async);

    public static void CreateTileObject(string file_name, Transform? t, Action<SceneObject>? ac) =>
        Content.InstantiateAsyncAsset(file_name, t, ac);

    public static SceneObject? CreateVfxObject(string? file_name) =>
        string.IsNullOrEmpty(file_name) ? null : Content.InstantiateAsset(file_name);

    public static ParticleSystem? CreateVfxEffect(string? file_name)
    {
        if (CreateVfxObject(file_name) is not { } effect)
            return null;
        if (effect.GetComponent<ParticleSystem>() is { } system)
            return system;
        // Nobody gets hold of an effect that cannot play, so it is not left standing at the root of the scene.
        AddressableMgr.ReleaseInstance(effect);
        return null;
    }

    protected override void OnCreate()
    {
        // The effects of the pool outlive the manager that pooled them, so the next one takes them over.
        if (_instance.IsAlive && _instance != this)
        {
            _instance.DictAtlas.ForEach(entry => DictAtlas[entry.Key] = entry.Value);
            _listUIParticleNode.AddRange(_instance._listUIParticleNode);
        }
        LastingInstance.Replace(ref _instance, this);
    }

    static string? ResourceId(string table, long id) =>
        DataMgr.Row(table, id).GetStrValue("resource_id") is { Length: > 0 } name ? name : null;
}
