using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A hero's engraving, with its level and a glow and particle in the colour of the hero's tribe.</summary>
public sealed class EngravingBox : ButtonBase
{
    const int Tribes = 6;
    const float ParticleScale = 132;

    [Saved]
    internal Color[] _tribeColor = new Color[Tribes];

    readonly ParticleSlot _particle = new();
    bool _open;

    [Saved]
    public Image UIIcon { get; internal set; } = null!;

    [Saved]
    public Text UILevel { get; internal set; } = null!;

    [Saved]
    public Image UIGlow { get; internal set; } = null!;

    [Saved]
    public SceneObject VFX { get; internal set; } = null!;

    public InfoHero? InfoData { get; private set; }

    public void SetCallbackBox(Action<EngravingBox>? cb) => ReplaceListeners(() => cb?.Invoke(this));

    public void DrawEngravingBox(InfoHero? info, bool open)
    {
        this.Show(info?.GetData() != null);
        if (info == null || !this.IsShown())
            return;
        (InfoData, _open) = (info, open);
        if (!IsActiveAndEnabled)
            return;

        UIIcon.SetSprite(ResourceMgr.GetHeroEngravingIcon(info.Index), resize: true);
        UILevel.Content = open ? $"+{info.EngravingLevel}" : "";
        if (GameConfig.ConvertTribeToIndex(info.Tribe) is > 0 and var tribe)
            UIGlow.Color = _tribeColor[tribe - 1];
        if (open && ParticleSlot.CanPlay(this))
            StartRoutine(DrawParticle(info.Tribe));
        else
            VFX.Show(false);
    }

    public IEnumerator DrawParticle(int tribe)
    {
        VFX.Show(true);
        var index = GameConfig.ConvertTribeToIndex(tribe);
        yield return _particle.Change(
            (RectTransform)VFX.Transform,
            index > 0 ? $"VFX_Engraving{index}" : "",
            ParticleScale
        );
    }

    protected override void OnEnable()
    {
        if (InfoData != null)
            DrawEngravingBox(InfoData, _open);
    }

    protected override void OnDisable() => (InfoData, _open) = (null, false);
}
