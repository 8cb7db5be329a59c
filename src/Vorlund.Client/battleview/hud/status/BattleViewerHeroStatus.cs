using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>The box over a unit's head, and the large boss bars. A template may leave out any of its parts.</summary>
public sealed partial class BattleViewerHeroStatus : UIComponent
{
    const float BossWidth = 1.5f;
    const int IconPitch = 32;
    const int IconInset = 22;

    [Saved]
    internal Image? _bg;

    [Saved]
    internal Image? _tribeIcon;

    [Saved]
    internal Image? _enemyIcon;

    [Saved]
    internal Image? _tribeBox;

    [Saved]
    internal Text? _hpText;

    [Saved]
    internal Text? _level;

    [Saved]
    internal RectTransform? _effectRect;

    [Saved]
    internal BattleViewerHeroStatusBox? _effectBox;

    readonly List<BattleViewerHeroStatusBox> _listEffectBox = [];
    Vector2 _normalSize;
    Vector2 _bossSize;
    string? _levelFormat;

    public int TargetTeam { get; set; }

    public int TargetPos { get; set; }

    // Set by DrawLevelText, so that it is always the level the text shows.
    /// <summary>The shown level: the index of the health layer, plus one.</summary>
    public int Level { get; private set; }

    public void SetData(int team, int position, InfoHero info)
    {
        if (_bg != null && _normalSize == Vector2.Zero)
        {
            _normalSize = _bg.RectTransform.SizeDelta;
            _bossSize = _normalSize * new Vector2(BossWidth, 1);
        }
        if (string.IsNullOrEmpty(_levelFormat))
            _levelFormat = _level?.Content;
        (TargetTeam, TargetPos) = (team, position);

        _tribeIcon.Show(info.Tribe != 0);
        _enemyIcon.Show(info.Tribe == 0);
        if (info.Tribe != 0)
            _tribeIcon?.Sprite = ResourceMgr.GetViewerStatusTribeIcon(info.Tribe);
        var isLarge = info.IsNormalBoss && !GlobalFunction.IsBattleSpecialBoss(UserData.Instance.SelectBattleType);
        _bg?.RectTransform.SizeDelta = isLarge ? _bossSize : _normalSize;
        EmptyGauges();
    }

    public void DrawLevelText(int level)
    {
        var isNew = Level != level + 1 || _level?.Content == _levelFormat;
        Level = level + 1;
        _level.Show(true);
        if (isNew && !string.IsNullOrEmpty(_levelFormat))
            _level?.Content = Shown.Format(_levelFormat, Level);
    }

    public void DrawHpText(long health, long healthMax) =>
        _hpText?.Content = Shown.Format("{0}/{1}", health, healthMax);

    /// <summary>A unit's box vanishes with its health; a boss bar never does.</summary>
    public void SetStatusActive(bool active) =>
        _bg.ScaleIn(UpDelayLevel >= 1 || active && (_barHealth?.FillAmount > 0 || _barChangeHealth?.FillAmount > 0));

    /// <summary>Crowd control and status effects show on the unit itself, so they get no icon.</summary>
    public void DrawEffectList(List<BattleViewerHeroEffect> effects)
    {
        if (_effectBox == null)
            return;
        foreach (var icon in _listEffectBox)
        {
            icon.Show(false);
            icon.Effect = null;
        }
        foreach (var effect in effects)
        {
            if (effect.ViewerEffect_IsHide || BattleLogUtil.IsCC(effect) || BattleLogUtil.IsStatusEffect(effect))
                continue;
            var icon = GetEffectIcon() ?? CreateEffectIcon(_effectBox);
            icon.Show(true);
            icon.SetData(effect);
        }
    }

    protected override void OnCreate() => _effectBox.Show(false);

    /// <summary>The first icon that shows no effect now, or none.</summary>
    public BattleViewerHeroStatusBox? GetEffectIcon() => _listEffectBox.Find(icon => !icon.SceneObject.ActiveSelf);

    // Icons fill rows from the left, and rows stack upwards.
    public BattleViewerHeroStatusBox CreateEffectIcon(BattleViewerHeroStatusBox template)
    {
        // An area too narrow for a column still takes one icon a row.
        var columns = Math.Max(1, (int)((_effectRect?.Rect.Width ?? 0) - IconInset) / IconPitch);
        var (row, column) = Math.DivRem(_listEffectBox.Count, columns);
        var icon = template.CloneBeside();
        icon.RectTransform.AnchoredPosition =
            template.RectTransform.AnchoredPosition + IconPitch * new Vector2(column, row);
        _listEffectBox.Add(icon);
        return icon;
    }
}
