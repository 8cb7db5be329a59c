/*
 * Draws a hero's engraving icon, level and tribe glow and, while it is open, a pooled particle.
 * DrawEngravingBox stores the hero and the open flag before it checks that the box is active, so a
 * draw that comes too early is finished by OnEnable. OnDisable forgets both, so a box that was
 * hidden has to be given its hero again.
 */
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
    internal Image _icon = null!;

    [Saved]
    internal Text _level = null!;

    [Saved]
    internal Image _glow = null!;

    [Saved]
    internal SceneObject _vfx = null!;

    InfoHero? _info;

    public Image UIIcon => _icon;

    public Text UILevel => _level;

    public Image UIGlow => _glow;

    public SceneObject VFX => _vfx;

    public InfoHero? InfoData => _info;

    public void SetCallbackBox(Action<EngravingBox>? cb) => ReplaceListeners(() => cb?.Invoke(this));

    public void DrawEngravingBox(InfoHero? info, bool open)
    {
        this.Show(info?.GetData() != null);
        if (info == null || !this.IsShown())
            return;
        (_info, _open) = (info, open);
        if (!IsActiveAndEnabled)
            return;

        UIIcon.SetSprite(ResourceMgr.GetHeroEngravingIcon(info.Index), resize: true);
        UILevel.Content = open ? $"+{info.EngravingLevel}" : "";
        // Tribe indices count from 1, so index 3 takes _tribeColor[2]; an index of 0 leaves the
        // glow's colour as it was.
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
        // Without a tribe index the name is empty, so the slot releases its old effect and takes
        // no new one.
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

    protected override void OnDisable() => (_info, _open) = (null, false);
}
