using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>One unit's row in the damage meter.</summary>
public sealed class InGameMeterBox : UIComponent
{
    /// <summary>How long a gauge or a row moves, whatever the replay's speed.</summary>
    internal const float MoveSeconds = 1;

    [Saved]
    internal Image _icon = null!;

    [Saved]
    internal GaugeBox _gaugeBox = null!;

    [Saved]
    internal Text _gaugeValue = null!;

    [Saved]
    internal SceneObject? _enemyView1;

    [Saved]
    internal SceneObject? _enemyView2;

    float _fillAmount;
    long _damageValue;
    long _damageDiff;
    float _damageMax = -1;
    Routine? _motion;

    public float fillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = value;
            RefreshGauge(1);
        }
    }

    /// <summary>Its slot in the current order.</summary>
    public int Rank { get; set; }

    // Set by SetHero, which also draws the row for that unit.
    public BattleViewerHero? Hero { get; private set; }

    internal long Damage => Hero?.CurrentData.MeterSendDamage ?? 0;

    public void SetHero(BattleViewerHero hero)
    {
        Hero = hero;
        _icon.Sprite = ResourceMgr.GetHeroPortraitIcon(hero.ViewerModel_Index);
        _enemyView1.Show(hero.ViewerHero_Team == Side.Enemy);
        _enemyView2.Show(hero.ViewerHero_Team == Side.Enemy);
        (_damageValue, _damageDiff, _damageMax) = (0, 0, -1);
        fillAmount = 0;
    }

    /// <summary>Moves the gauge to the unit's share of the largest damage.</summary>
    public void Refresh(float max)
    {
        if (max == _damageMax && Damage == _damageValue)
            return;
        (_damageMax, _damageDiff, _damageValue) = (max, Damage - _damageValue, Damage);
        _motion?.Stop();
        _motion = StartRoutine(Grow());
    }

    /// <summary>The number counts up with the gauge.</summary>
    public void RefreshGauge(float normalize)
    {
        _gaugeValue?.Content = VorUtil.ConvertShortNumber((double)_damageDiff * normalize + (Damage - _damageDiff));
        _gaugeBox?.fillAmount = _fillAmount;
    }

    IEnumerator Grow()
    {
        var (start, end) = (_fillAmount, _damageMax == 0 ? 0 : _damageValue / _damageMax);
        for (var timer = 0f; timer < MoveSeconds; )
        {
            timer += Time.UnscaledDeltaTime;
            var eased = Ease.OutQuint.Evaluate(Math.Min(1, timer / MoveSeconds));
            _fillAmount = float.Lerp(start, end, eased);
            RefreshGauge(eased);
            yield return null;
        }
    }
}
