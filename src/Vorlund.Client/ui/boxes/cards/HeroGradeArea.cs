using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A hero's grade as a row of up to five stars, whose kind changes with every fifth grade.</summary>
public sealed class HeroGradeArea : UIComponent
{
    const int StarsPerKind = 5;

    public int Grade;

    /// <summary>Set when the grade was drawn while hidden, so that its particle is still to come.</summary>
    public bool ReDrawParticle;

    [Saved]
    internal Image[] _icon = [];

    readonly ParticleSlot _particle = new();
    float particle_alpha = 1;
    RectTransform? _rect;
    HorizontalLayoutGroup? _layoutGroup;

    /// <summary>The kind of star, which changes with every fifth grade.</summary>
    int _starType;

    public RectTransform rectTransform => _rect = _rect.OrNull() ?? RectTransform;

    public HorizontalLayoutGroup? layoutGroup =>
        _layoutGroup = _layoutGroup.OrNull() ?? GetComponent<HorizontalLayoutGroup>();

    int Stars => (Grade - 1) % StarsPerKind + 1;

    public void SetGrade(int grade)
    {
        (Grade, _starType) = (grade, (grade - 1) / StarsPerKind);
        var sprite = _starType switch
        {
            0 => "icon_d_class",
            1 => "icon_c_class",
            2 => "icon_b_class",
            _ => "icon_a_class",
        };
        for (var i = 0; i < _icon.Length; i++)
        {
            _icon[i].Show(i < Stars);
            if (i >= Stars)
                continue;
            _icon[i].Color = Color.White;
            _icon[i].SetSprite(ResourceMgr.GetSprite(sprite, "atlas_hero_box"), resize: true);
        }
        if (ParticleSlot.CanPlay(this))
            StartRoutine(DrawParticle());
        else
            ReDrawParticle = true;
    }

    public void AdjustParticleAlpha(float alpha) => _particle.SetAlpha(particle_alpha = alpha);

    public void SetParticleActive(bool active)
    {
        if (active)
            SetGrade(Grade);
        // The effect goes back to the pool and may go on to another box, so no reference to it is kept.
        else
            _particle.Release();
    }

    public IEnumerator DrawParticle()
    {
        ReDrawParticle = false;
        yield return _particle.Change(_icon[0].RectTransform, ParticleName());
        _particle.SetAlpha(particle_alpha);
    }

    protected override void OnEnable()
    {
        if (ReDrawParticle)
            StartRoutine(DrawParticle());
    }

    string ParticleName()
    {
        var name = _starType switch
        {
            1 => "VFX_HeroGrade_06_10",
            2 => "VFX_HeroGrade_11_15",
            3 => "VFX_HeroGrade_16",
            _ => "",
        };
        return name == "" || Stars == 1 ? name : $"{name}_{Stars}";
    }
}
