using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

/// <summary>A game with an empty canvas, and the sample's tables, sprites and templates to put on it.</summary>
sealed class KitHost : ShellHost
{
    public KitHost()
    {
        this.Await(done => AddressableMgr.Instance.GetAssetsAsync<SpriteAtlas>("atlas", _ => done()));
        LoadAll();
        Canvas = RectTransform.Create("Canvas").AddComponent<Canvas>().AddComponent<GraphicRaycaster>().Transform;
    }

    public Transform Canvas { get; }

    /// <summary>A square of 100 with a component.</summary>
    public T Add<T>(string name, Transform? parent = null, float x = 0)
        where T : Component, new()
    {
        var rect = RectTransform.Create(name, parent ?? Canvas);
        (rect.SizeDelta, rect.AnchoredPosition) = (new(100), new(x, 0));
        return rect.AddComponent<T>();
    }

    public T Place<T>(string? template = null)
        where T : Component => ResourceMgr.CreateUIModel(template ?? typeof(T).Name, Canvas)!.GetComponent<T>()!;

    /// <summary>The effects that show below an object, once the boxes have had their frame to take them.</summary>
    public string[] EffectsOn(Component box)
    {
        UI.Step(2);
        return [.. box.GetComponentsInChildren<UIParticleNode>().Select(node => node.ParticleName).Order()];
    }
}
