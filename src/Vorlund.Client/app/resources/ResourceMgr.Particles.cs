using Vorlund.Engine.UI;

namespace Vorlund.Client;

// Particle effects inside the UI.
public sealed partial class ResourceMgr
{
    public const int MAX_PARTICLE_POOL = 500;

    // Draws an effect after the UI of the same sorting order.
    const float InFrontFudge = -5;

    readonly List<UIParticleNode> _listUIParticleNode = [];

    /// <param name="order">The sorting order; with 0 the effect follows the sorting and fading of its layer.</param>
    public static ParticleSystem? CreateUiVfxEffect(string file_name, Transform t, int order = 0)
    {
        if (CreateVfxEffect(file_name) is not { } effect)
            return null;
        effect.Transform.AttachTo(t);
        if (order != 0)
            SortInFront(effect, order);
        else
            JoinLayer(effect, t);
        return effect;
    }

    public static ParticleSystem? CreateUiVfxEffect(string file_name, SceneObject obj, int order = 0) =>
        CreateUiVfxEffect(file_name, obj.Transform, order);

    /// <summary>Shows a pooled effect at the centre of a rectangle.</summary>
    public static UIParticleNode? GetUIParticle(string file_name, RectTransform rectTransform)
    {
        if (Instance?._listUIParticleNode is not { } pool)
            return null;
        var pooled = pool.FindLast(node => node.IsFree && node.ParticleName == file_name);
        var node = pooled ?? CreateVfxObject(file_name)?.AddComponent<UIParticleNode>();
        if (node == null)
            return null;
        if (pooled == null)
        {
            node.ResetParticle(file_name);
            pool.Add(node);
        }
        node.Transform.AttachTo(rectTransform);
        node.Transform.LocalPosition = rectTransform.Rect.Center.WithZ(0);
        node.UsedParticle(rectTransform);
        if (pooled == null)
            CheckUIParticle();
        return node;
    }

    /// <summary>Trims the pool to its limit, as far as there are unused nodes; those unused longest go first.</summary>
    public static void CheckUIParticle()
    {
        if (Instance?._listUIParticleNode is not { } pool)
            return;
        pool.RemoveAll(node => node.IsDestroyed);
        var excess = pool.Count - MAX_PARTICLE_POOL;
        foreach (var node in pool.Where(node => !node.used).OrderBy(node => node.usedTime).Take(excess).ToList())
        {
            pool.Remove(node);
            node.DestroyObject();
        }
    }

    internal static void SortInFront(ParticleSystem effect, int order)
    {
        foreach (var renderer in effect.GetComponentsInChildren<ParticleRenderer>(includeInactive: true))
            (renderer.SortingOrder, renderer.SortingFudge) = (order, InFrontFudge);
    }

    static void JoinLayer(ParticleSystem effect, Transform parent)
    {
        var offset = Math.Max(0, parent.GetComponentInParent<LuaLayerSorting>(includeInactive: true)?.sort ?? 0);
        parent.GetComponentInParent<LuaLayerBase>(includeInactive: true)?.AddSortingPsr(effect.SceneObject, offset);
        if (parent.GetComponentInParent<ChildColorChange>(includeInactive: true) is { } fader)
            effect.GetComponentsInChildren<ParticleSystem>().ForEach(fader.AddParticleSystem);
    }
}
