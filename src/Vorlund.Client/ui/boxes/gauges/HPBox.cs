using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>The strip of health and energy under a hero's or a pet's card.</summary>
public sealed class HPBox : Component
{
    internal const int HealthAndEnergy = 0;
    internal const int EnergyOnly = 1;

    [Saved]
    internal SlicedFilledImage _heroHpBar = null!,
        _heroEnergyBar = null!;

    [Saved]
    internal Image? _heroEnergyFull;

    /// <summary>State 0 shows health and energy, state 1 energy alone.</summary>
    [Saved]
    internal StateChange? _stateChange;

    public StateChange? UIStateChange => _stateChange;

    public void DrawHpBar(float hp) => _heroHpBar.FillAmount = MathF.Min(hp, 1);

    public void DrawEnergyBar(float energy)
    {
        _heroEnergyBar.FillAmount = MathF.Min(energy, 1);
        _heroEnergyFull.Show(energy >= 1);
    }
}
