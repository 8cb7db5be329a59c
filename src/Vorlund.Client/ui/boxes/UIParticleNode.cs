using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>
/// A pooled particle effect inside the UI. Nodes belong to the pool, so a reference to one goes stale when the node is
/// released; the static operations notice that and return the reference to keep.
/// </summary>
public sealed class UIParticleNode : Component
{
    const int OrderOutsideLayers = 1;

    RectTransform? usedRect;
    ChildColorChange? colorChange;
    LuaLayerBase? layerBase;

    // ResetParticle takes these from the subtree; UsedParticle and UnusedParticle move the pool's marks.
    public string ParticleName { get; private set; } = "";

    public ParticleSystem[] Particles { get; private set; } = [];

    public ParticleRenderer[] ParticleRenderers { get; private set; } = [];

    public bool used { get; private set; }

    /// <summary>The real time of the last release.</summary>
    public float usedTime { get; private set; }

    /// <summary>Releases the node unless it already shows that effect on that anchor.</summary>
    public static UIParticleNode? HideParticle(
        UIParticleNode? particle,
        RectTransform rect,
        string? particle_name,
        bool not_show_flag = false
    )
    {
        if (particle == null || !particle.IsShown() || particle.usedRect != rect)
            return null;
        if (particle.ParticleName == particle_name && !not_show_flag)
            return particle;
        particle.UnusedParticle();
        return null;
    }

    public static UIParticleNode? ShowParticle(
        UIParticleNode? particle,
        RectTransform rect,
        string? particle_name,
        bool not_show_flag = false
    ) => ShowParticle(particle, rect, particle_name, Vector3.One, not_show_flag);

    public static UIParticleNode? ShowParticle(
        UIParticleNode? particle,
        RectTransform rect,
        string? particle_name,
        Vector3 scale,
        bool not_show_flag = false
    )
    {
        particle = HideParticle(particle, rect, particle_name);
        if (not_show_flag || particle != null || string.IsNullOrEmpty(particle_name))
            return particle;
        particle = ResourceMgr.GetUIParticle(particle_name, rect);
        particle?.Transform.LocalScale = scale;
        return particle;
    }

    public static void AdjustParticleAlpha(UIParticleNode? particle, float particle_alpha)
    {
        foreach (var system in particle.OrNull()?.Particles ?? [])
            system.StartColor = system.StartColor.WithAlpha(particle_alpha);
    }

    public void ResetParticle(string particle_name)
    {
        ParticleName = particle_name;
        Particles = GetComponentsInChildren<ParticleSystem>();
        ParticleRenderers = GetComponentsInChildren<ParticleRenderer>();
    }

    public void UsedParticle(RectTransform rect)
    {
        (used, usedRect) = (true, rect);
        colorChange = GetComponentInParent<ChildColorChange>(includeInactive: true);
        layerBase = GetComponentInParent<LuaLayerBase>(includeInactive: true);
        if (layerBase != null)
            Join(layerBase);
        else
            SortAlone();
        foreach (var system in Particles)
            colorChange?.AddParticleSystem(system);
        this.Show(true);
    }

    public void UnusedParticle()
    {
        // A node dies with its anchor, and its layer may still call it.
        if (IsDestroyed)
            return;
        (used, usedTime) = (false, Time.RealTime);
        foreach (var system in Particles)
            colorChange.OrNull()?.SubParticleSystem(system);
        layerBase.OrNull()?.SubSortingPsr(SceneObject);
        // Released by its box, the node may serve another layer next; this one's hiding must not take it back.
        layerBase.OrNull()?.RemoveDisableListener(UnusedParticle);
        this.Show(false);
        Transform.SetParent(GameCtrl.Instance.Transform, keepWorldPlacement: false);
    }

    public void DestroyObject() => AddressableMgr.ReleaseInstance(SceneObject);

    void Join(LuaLayerBase layer)
    {
        var raised = GetComponentInParent<LuaLayerSorting>(includeInactive: true)?.sort ?? 0;
        layer.AddSortingPsr(SceneObject, Math.Max(raised, 0));
        layer.AddDisableListener(UnusedParticle);
    }

    void SortAlone()
    {
        foreach (var renderer in ParticleRenderers)
        {
            renderer.MaskInteraction = Engine.Rendering.MaskInteraction.None;
            renderer.SortingOrder = OrderOutsideLayers;
            renderer.SortingFudge = 0;
        }
    }
}
