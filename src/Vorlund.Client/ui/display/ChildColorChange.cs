using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Fades a group of objects, with the particles among them, along with one graphic's alpha.</summary>
[Requires(typeof(CanvasGroup))]
public sealed class ChildColorChange : Component
{
    /// <summary>Living particles keep the colour they were born with, so a jump greater than this restarts them.</summary>
    const float RestartStep = 0.3f;

    readonly List<(ParticleSystem particle, float alpha)> particleData = [];
    float _alpha;

    // Both are the components of this same object, looked up on first use.
    public CanvasGroup canvasGroup => field = field.OrNull() ?? GetOrAddComponent<CanvasGroup>();

    public Graphic? target => field = field.OrNull() ?? GetComponent<Graphic>();

    // Decided when the group starts following its target, together with the subscription that makes it true.
    /// <summary>Whether the target's alpha drives the group.</summary>
    public bool isChangeAlpha { get; private set; }

    public void ChangeCanvas(float alpha)
    {
        if (!App.IsPlaying)
            return;
        canvasGroup.Alpha = alpha;
        if (isChangeAlpha && target != null && target.Color.A != alpha)
            target.SetAlpha(alpha);
        FadeParticles(canvasGroup.Alpha);
    }

    /// <summary>Registers the particles below a root that answer to this group, but for those of lists' cell templates.</summary>
    public void SearcParticle(Transform root)
    {
        foreach (var particle in Below<ParticleSystem>(root))
        {
            if (particle.GetComponentInParent<ChildColorChange>(includeInactive: true) == this)
                AddParticleSystem(particle);
        }
        var prototypes = Below<VorScrollView>(root)
            .Select(list => list.m_itemPrototype)
            .Concat(Below<UIResizeView>(root).Select(list => list.m_itemPrototype));
        foreach (var particle in prototypes.OfType<RectTransform>().SelectMany(Below<ParticleSystem>))
            SubParticleSystem(particle);
    }

    public void AddParticleSystem(ParticleSystem particle)
    {
        if (!App.IsPlaying)
            return;
        // A particle that is listed already would otherwise have its faded alpha taken for its own.
        SubParticleSystem(particle);
        var baseAlpha = particle.StartColor.A;
        SetStartAlpha(particle, baseAlpha * canvasGroup.Alpha);
        particle.Clear();
        particleData.Add((particle, baseAlpha));
    }

    public void SubParticleSystem(ParticleSystem particle)
    {
        var at = particleData.FindIndex(entry => entry.particle == particle);
        if (at < 0)
            return;
        // A pooled effect is registered again elsewhere, and must not take its faded alpha for its own then.
        SetStartAlpha(particle, particleData[at].alpha);
        particleData.RemoveAt(at);
    }

    protected override void OnCreate()
    {
        canvasGroup.IgnoreParentGroups = true;
        SearcParticle(Transform);
        FollowTarget();
    }

    protected override void OnStart() => FollowTarget();

    static T[] Below<T>(Transform root)
        where T : Component => root.GetComponentsInChildren<T>(includeInactive: true);

    static void SetStartAlpha(ParticleSystem particle, float alpha) =>
        particle.StartColor = particle.StartColor.WithAlpha(alpha);

    // An image with an area but no sprite only catches the pointer, and its alpha says nothing about the group.
    static bool IsHitArea(Graphic graphic) =>
        graphic is Image { Sprite: null, RectTransform.SizeDelta: { X: not 0, Y: not 0 } };

    void FollowTarget()
    {
        if (isChangeAlpha || target is not { } graphic || IsHitArea(graphic))
            return;
        isChangeAlpha = true;
        ChangeCanvas(graphic.Color.A);
        graphic.VerticesDirtied += () => ChangeCanvas(graphic.Color.A);
    }

    void FadeParticles(float alpha)
    {
        var restart = MathF.Abs(alpha - _alpha) > RestartStep;
        // An effect may be destroyed with its cell without being taken off the list first.
        particleData.RemoveAll(entry => entry.particle.IsDestroyed);
        foreach (var (particle, baseAlpha) in particleData)
        {
            SetStartAlpha(particle, alpha * baseAlpha);
            if (!restart)
                continue;
            particle.Clear();
            particle.Play();
        }
        _alpha = alpha;
    }
}
