/*
 * Draws health as a fraction of one layer plus the index of that layer, and the shield with it.
 * DrawHealthBar writes the text at once, then sets the bars or starts MoveHealth, which empties
 * layer after layer up to the new one and ends in SetHealthBar. MoveHealth counts the layers to
 * cross from Level, which DrawLevelText advances on the way, so a movement that is cut short goes
 * on from the layer then shown.
 */
using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

// Health comes in layers. A boss that is fought for damage climbs a level each time that a layer is emptied.
public sealed partial class BattleViewerHeroStatus
{
    [Saved]
    internal Image? _barHealth;

    [Saved]
    internal Image? _barChangeHealth;

    /// <summary>
    /// A layer index, so one less than the Level that shows it.
    /// </summary>
    int _lastHealthLevel;
    float _lastHealthPer;
    Routine? _healthRoutine;

    /// <summary>Every how many levels the health bar pauses empty; 0 for never.</summary>
    public int UpDelayLevel { get; set; }

    /// <summary>The seconds of that pause.</summary>
    public float UpDelayTime { get; set; }

    /// <summary>Health and shield.</summary>
    public void DrawHealthBar(bool Immediately, BattleViewerInfoData data)
    {
        DrawHpText(data.Health, data.MaxHealth);
        var (fraction, layer) = (Fraction(data.Health, data.MaxHealth), data.StatRateIndex);
        // The layer is compared too, because a full bar may give way to another full bar one layer
        // on.
        if (fraction != _lastHealthPer || layer != _lastHealthLevel)
        {
            _healthRoutine?.Stop();
            if (IsAtOnce(Immediately))
                SetHealthBar(fraction, layer);
            else
                _healthRoutine = StartRoutine(MoveHealth(_lastHealthPer, fraction, layer));
            (_lastHealthPer, _lastHealthLevel) = (fraction, layer);
        }
        if (GameCtrl.Instance.GetViewerHero(TargetTeam, TargetPos) is { } unit)
            Draw(Shield, Fraction(unit.GetShieldValue(), unit.GetShieldValueMax()), Immediately);
    }

    public void SetHealthBar(float fraction, int layer)
    {
        Fill(fraction, _barHealth, _barChangeHealth);
        _barChangeHealth.ScaleIn(false);
        // Comes after the fill, because SetStatusActive reads the bars' fill amounts.
        SetStatusActive(fraction > 0);
        DrawLevelText(layer);
    }

    IEnumerator MoveHealth(float from, float fraction, int layer)
    {
        _barChangeHealth.ScaleIn(true);
        // A layer below the shown one, as after a step back, counts as no boundary.
        var boundaries = Math.Max(0, layer + 1 - Level);
        var rises = boundaries == 0 && fraction > from;
        var (jumping, following) = rises ? (_barChangeHealth, _barHealth) : (_barHealth, _barChangeHealth);
        // Measured from what the bar shows now, so an interrupted movement continues without a
        // jump.
        var change = Goal() - (following?.FillAmount ?? 0);
        Fill(Goal(), jumping);
        yield return VorYields.WaitSeconds_0_1;

        // All layers share the one second: from Level 3 to layer index 4 there are 2 boundaries,
        // so 3 phases of a third each.
        var phase = GaugeSeconds / (boundaries + 1);
        for (var left = phase; left >= 0; )
        {
            Fill(Goal(), jumping);
            Fill(Goal() - Squared(left / phase) * change, following);
            left -= Time.DeltaTime;
            if (left <= 0 && boundaries >= 1)
            {
                (boundaries, left) = (boundaries - 1, phase);
                // The next layer starts full: with a goal of 0.7 the change is -0.3, and the bar
                // falls from 1 to 0.7.
                change = Goal() - 1;
                // Level is still that of the layer just emptied, as the text moves on only below.
                // With UpDelayLevel 5, the pause comes on leaving levels 5 and 10.
                var pauses = UpDelayLevel >= 1 && Level % UpDelayLevel == 0;
                Fill(pauses ? 0 : 1, jumping, following);
                if (pauses)
                    yield return Wait.Seconds(UpDelayTime);
            }
            DrawLevelText(layer - boundaries);
            yield return null;
        }
        SetHealthBar(fraction, layer);

        float Goal() => boundaries > 0 ? 0 : fraction;
    }
}
