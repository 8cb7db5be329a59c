/*
 * Moves the shield, energy and anger bars to a new fraction, at once or over GaugeSeconds. Battle
 * values become a fraction and go to Draw, which compares it with the gauge's Last, stops a
 * running Motion, and then calls the gauge's Set or starts Follow, which ends in the same Set. A
 * Gauge bundles its bars with its own setter, so one routine serves all three. EmptyGauges puts
 * bars and remembered fractions back to 0 together, health included.
 */
using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

// Shield, energy and anger. On a rise the change bar jumps ahead and the main bar follows; on a fall it is the reverse.
public sealed partial class BattleViewerHeroStatus
{
    const float GaugeSeconds = 1;

    [Saved]
    internal Image? _barShield;

    [Saved]
    internal Image? _barChangeShield;

    [Saved]
    internal Image? _barEnergy1;

    [Saved]
    internal Image? _barChangeEnergy1;

    [Saved]
    internal Image? _barEnergy2;

    [Saved]
    internal Image? _barChangeEnergy2;

    [Saved]
    internal Image? _barAnger;

    [Saved]
    internal Image? _barChangeAnger;

    [Saved]
    internal Image? _barEnergyFull1;

    [Saved]
    internal Image? _barEnergyFull2;

    [Saved]
    internal Image? _barEnergyFullGlow;

    [Saved]
    internal Image? _barAngerFull;

    [Saved]
    internal Image? _barAngerFullGlow;

    /// <summary>
    /// Built on first use, because a field initializer cannot refer to the bars and methods of its
    /// own instance. The same Gauge is kept afterwards, and with it Last and Motion.
    /// </summary>
    Gauge Shield => field ??= new(_barShield, _barChangeShield, SetShieldBar);

    Gauge Anger => field ??= new(_barAnger, _barChangeAnger, SetAngerBar, RefreshAngerFull);

    Gauge Energy =>
        field ??= new(_barEnergy1, _barChangeEnergy1, SetEnergyBar, RefreshEnergyFull)
        {
            Overflow = (_barEnergy2, _barChangeEnergy2),
        };

    public void DrawEnergyBar(bool Immediately, BattleViewerInfoData data)
    {
        if (_barEnergy1 != null)
            Draw(Energy, Fraction(data.Energy, data.MaxEnergy), Immediately);
    }

    public void DrawAngerBar(bool Immediately, BattleViewerInfoData data)
    {
        if (_barAnger != null)
            Draw(Anger, Fraction(data.Anger, data.MaxAnger), Immediately);
    }

    public void SetShieldBar(float fraction)
    {
        Fill(fraction, _barShield, _barChangeShield);
        _barChangeShield.ScaleIn(false);
    }

    public void SetAngerBar(float fraction)
    {
        Fill(fraction, _barAnger, _barChangeAnger);
        _barChangeAnger.ScaleIn(false);
        RefreshAngerFull();
    }

    /// <summary>What lies above 1 goes to the second bar.</summary>
    public void SetEnergyBar(float fraction)
    {
        Fill(0, _barChangeEnergy1, _barChangeEnergy2);
        _barChangeEnergy1.ScaleIn(false);
        _barChangeEnergy2.ScaleIn(false);
        Fill(fraction, _barEnergy1);
        Fill(Math.Max(0, fraction - 1), _barEnergy2);
        // Has to follow the fills, since the marks are judged by what the bars show.
        RefreshEnergyFull();
    }

    public void RefreshEnergyFull()
    {
        MarkFull(_barEnergy1, _barEnergyFull1, _barEnergyFullGlow);
        MarkFull(_barEnergy2, _barEnergyFull2);
    }

    public void RefreshAngerFull() => MarkFull(_barAnger, _barAngerFull, _barAngerFullGlow);

    /// <summary>
    /// Not capped at 1, which the second energy bar relies on: 150 of 100 gives 1.5. A maximum of 0
    /// gives 0, and so does a negative value.
    /// </summary>
    static float Fraction(double value, double max) => max == 0 ? 0 : Math.Max(0, (float)value / (float)max);

    /// <summary>
    /// The last frame can take the time left below 0; squared as it is, that would push the bar
    /// away from its target again.
    /// </summary>
    static float Squared(float share) => share > 0 ? share * share : 0;

    static void Fill(float amount, params ReadOnlySpan<Image?> bars)
    {
        foreach (var bar in bars)
            bar?.FillAmount = amount;
    }

    /// <summary>
    /// With no bar the comparison is false, so the marks are hidden.
    /// </summary>
    static void MarkFull(Image? bar, params ReadOnlySpan<Image?> marks)
    {
        foreach (var mark in marks)
            mark.Show(bar?.FillAmount >= 1);
    }

    static IEnumerator Follow(Gauge gauge, float from, float target)
    {
        gauge.Change.ScaleIn(true);
        gauge.Overflow.Change.ScaleIn(true);
        var (jumping, following) = target > from ? (gauge.Change, gauge.Main) : (gauge.Main, gauge.Change);
        var (jumpingOver, followingOver) =
            target > from ? (gauge.Overflow.Change, gauge.Overflow.Main) : gauge.Overflow;
        for (var left = GaugeSeconds; left > 0; )
        {
            left -= Time.DeltaTime;
            // Fast at first, then slower: from 0.2 to 0.8 with half the time left, the trailing
            // bar is at 0.8 - 0.6 * 0.25 = 0.65.
            var trailing = target - (target - from) * Squared(left / GaugeSeconds);
            // The second pair stays empty until the trailing value passes 1. On a rise to 1.5 with
            // the trailing value at 1.2, it shows 0.5 and 0.2. A gauge without a second bar never
            // gets here.
            var overflows = trailing > 1 && gauge.Overflow.Main != null;
            Fill(overflows ? 1 : target, jumping);
            Fill(trailing, following);
            Fill(overflows ? target - 1 : 0, jumpingOver);
            Fill(overflows ? trailing - 1 : 0, followingOver);
            gauge.RefreshMarks?.Invoke();
            yield return null;
        }
        gauge.Set(target);
    }

    bool IsAtOnce(bool asked) => asked || !SceneObject.ActiveInHierarchy;

    void Draw(Gauge gauge, float fraction, bool immediately)
    {
        // Asking again for the same fraction leaves a running movement to finish instead of
        // starting it over.
        if (fraction == gauge.Last)
            return;
        // Must come before the new value is set, or the old routine would overwrite it on its next
        // frame.
        gauge.Motion?.Stop();
        if (IsAtOnce(immediately))
            gauge.Set(fraction);
        else
            gauge.Motion = StartRoutine(Follow(gauge, gauge.Last, fraction));
        // Holds the target from the start of the movement, not what the bars show on the way
        // there.
        gauge.Last = fraction;
    }

    void EmptyGauges()
    {
        // Zeroed along with the bars, so that the next movement starts from empty.
        _lastHealthPer = Shield.Last = Energy.Last = Anger.Last = 0;
        Fill(0, _barHealth, _barChangeHealth, _barShield, _barChangeShield, _barAnger, _barChangeAnger);
        foreach (var bar in new[] { _barEnergy1, _barChangeEnergy1, _barEnergy2, _barChangeEnergy2 })
        {
            bar.Show(true);
            Fill(0, bar);
        }
        RefreshEnergyFull();
        RefreshAngerFull();
    }

    sealed record Gauge(Image? Main, Image? Change, Action<float> Set, Action? RefreshMarks = null)
    {
        public (Image? Main, Image? Change) Overflow { get; init; }

        /// <summary>The fraction last asked for.</summary>
        public float Last { get; set; }

        public Routine? Motion { get; set; }
    }
}
