using System.Collections;
using R3;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>The stars of an artifact or a piece of armour, one of which can blink to announce the next step.</summary>
public sealed class EquipmentGradeArea : UIComponent
{
    public int Category;
    public int Grade;
    public int ViewGrade;

    /// <summary>Replaces <see cref="ViewGrade"/> as the number of stars when it is not 0.</summary>
    public int ViewTranscend;

    /// <summary>When above 0, this many places are kept, lit or not.</summary>
    public int ViewForcePosCount;

    public float AlphaTweenDuration = 0.6f;
    public float AlphaTweenMinAlpha = 0.4f;
    public float AlphaTweenMaxAlpha = 1;
    public bool ReDrawParticle;

    /// <summary>The alpha that the grade effect is drawn with.</summary>
    public float particle_alpha = 1;

    [Saved]
    internal Image[] _icon = [];

    readonly ParticleSlot _particle = new();
    IDisposable? _alphaTween;
    RectTransform? _rect;
    HorizontalLayoutGroup? _horizontalLayoutGroup;
    VerticalLayoutGroup? _verticalLayoutGroup;

    /// <summary>The stars lit: the transcend stars when there are any, else the grade's.</summary>
    int _viewCount;

    public RectTransform rectTransform => _rect = _rect.OrNull() ?? RectTransform;

    public HorizontalLayoutGroup? horizontalLayoutGroup =>
        _horizontalLayoutGroup = _horizontalLayoutGroup.OrNull() ?? GetComponent<HorizontalLayoutGroup>();

    public VerticalLayoutGroup? verticalLayoutGroup =>
        _verticalLayoutGroup = _verticalLayoutGroup.OrNull() ?? GetComponent<VerticalLayoutGroup>();

    public bool IsView => _icon.Length > 0 && _icon[0].IsShown();

    public void SetGrade(int category, int grade, int viewGrade, int viewTranscend = 0, int viewForcePosCount = 0)
    {
        (Category, Grade, ViewGrade) = (category, grade, viewGrade);
        (ViewTranscend, ViewForcePosCount) = (viewTranscend, viewForcePosCount);
        _viewCount = viewTranscend != 0 ? viewTranscend : viewGrade;
        StopGradeAlphaTweenAnim();
        var places = viewForcePosCount > 0 ? viewForcePosCount : _viewCount;
        for (var i = 0; i < _icon.Length; i++)
        {
            // A fade left over from the blink would dim the next item's star.
            _icon[i].KillTweens();
            _icon[i].Show(i < places);
            if (i >= places)
                continue;
            _icon[i].Color = Color.White.WithAlpha(i < _viewCount ? 1 : 0);
            _icon[i].SetSprite(ResourceMgr.GetSprite($"armor_star_{grade}", "atlas_item_equipment"), resize: true);
        }
        if (ParticleSlot.CanPlay(this))
            StartRoutine(DrawParticle());
        else
            ReDrawParticle = true;
    }

    public void AdjustParticleAlpha(float alpha) => _particle.SetAlpha(particle_alpha = alpha);

    /// <param name="grade">The star that blinks, counted from 1.</param>
    public void StartGradeAlphaTweenAnim(int grade)
    {
        StopGradeAlphaTweenAnim();
        if (_icon.ElementAtOrDefault(grade - 1) is not { } star)
            return;
        var dim = false;
        _alphaTween = Observable
            .Interval(TimeSpan.FromSeconds(AlphaTweenDuration))
            .Subscribe(_ =>
                star.TweenAlpha((dim = !dim) ? AlphaTweenMinAlpha : AlphaTweenMaxAlpha, AlphaTweenDuration)
            );
    }

    public void StopGradeAlphaTweenAnim()
    {
        _alphaTween?.Dispose();
        _alphaTween = null;
    }

    public IEnumerator DrawParticle()
    {
        // It stays set, so that the particle comes back whenever the area is shown again.
        ReDrawParticle = true;
        yield return _particle.Change(_icon[0].RectTransform, ParticleName());
        _particle.SetAlpha(particle_alpha);
    }

    protected override void OnEnable()
    {
        if (ReDrawParticle)
            StartRoutine(DrawParticle());
    }

    protected override void OnDisable() => StopGradeAlphaTweenAnim();

    protected override void OnDestroy() => StopGradeAlphaTweenAnim();

    string ParticleName() =>
        (Grade, _viewCount) switch
        {
            (>= 4 and <= 6, 1) => $"VFX_item_grade_plus_0{Grade}",
            (>= 4 and <= 6, 2 or 3) =>
                $"VFX_item_grade_plus_0{Grade}_{(horizontalLayoutGroup != null ? "W" : "H")}_{_viewCount}",
            _ => "",
        };
}
