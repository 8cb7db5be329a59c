namespace Ostrel.BattleLogic;

/// <summary>How the health and energy that a hero or pet carries from an earlier battle are read.</summary>
static class CarriedState
{
    public const double None = -1;
    public const int AsShares = 1;
    public const int AsAmounts = 2;

    /// <summary>The energy of a unit that carries none over.</summary>
    public static double StartingEnergy(int type, int energyDefault, int energyActive) =>
        type switch
        {
            AsShares => (double)energyDefault / energyActive,
            AsAmounts => energyDefault,
            _ => None,
        };
}
