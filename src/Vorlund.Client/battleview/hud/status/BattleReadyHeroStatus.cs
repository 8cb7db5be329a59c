/*
 * Fills a unit's box with its tribe, grade, level and gauges. SetData switches between two states:
 * with ready gauges it fills those bars from the given fractions, otherwise it leaves them as they
 * are. It also hides the plain gauges, so DrawGauge, which shows them again and fills them from
 * current and maximum values, has to come after it.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>The box over a unit while the decks are arranged.</summary>
public sealed class BattleReadyHeroStatus : UIComponent
{
    [Saved]
    internal StateChange? _state;

    [Saved]
    internal Image? _tribe;

    [Saved]
    internal HeroGradeArea? _grade;

    [Saved]
    internal Text? _level;

    [Saved]
    internal Image? _readyGaugeHealthChangeBar;

    [Saved]
    internal Image? _readyGaugeHealthBar;

    [Saved]
    internal Image? _readyGaugeEnergyChangeBar;

    [Saved]
    internal Image? _readyGaugeEnergyBar;

    [Saved]
    internal Image? _gaugeBG;

    [Saved]
    internal Image? _gaugeHealthBar;

    [Saved]
    internal Image? _gaugeEnergyBar;

    /// <summary>The ready gauges show what a unit has kept from earlier fights.</summary>
    public void SetData(int tribe, int grade, int level, bool is_ready_gauge, float h_per, float e_poer)
    {
        _state?.ChangeState(is_ready_gauge ? 1 : 0);
        if (is_ready_gauge)
        {
            // Full while any health is left, so at 0.4 the two bars differ by the 0.6 that is
            // gone; at 0 both are empty.
            _readyGaugeHealthChangeBar?.FillAmount = h_per == 0 ? 0 : 1;
            _readyGaugeHealthBar?.FillAmount = h_per;
            _readyGaugeEnergyChangeBar?.FillAmount = 0;
            _readyGaugeEnergyBar?.FillAmount = e_poer;
        }
        _tribe.Show(tribe != 0);
        if (tribe != 0)
            _tribe?.Sprite = ResourceMgr.GetReadyStatusTribeIcon(tribe);
        _grade?.SetGrade(grade);
        _level?.Content = Shown.Format("{0}.{1}", Lang.Trans("ui_level_2"), level);
        _gaugeBG.Show(false);
    }

    public void DrawGauge(long h_cur, long h_max, int e_cur, int e_max)
    {
        _gaugeBG.Show(true);
        // The cast keeps the fraction: 50 of 200 gives 0.25, where whole-number division would
        // give 0.
        _gaugeHealthBar?.FillAmount = h_max == 0 ? 0 : (float)h_cur / h_max;
        _gaugeEnergyBar?.FillAmount = e_max == 0 ? 0 : (float)e_cur / e_max;
    }
}
