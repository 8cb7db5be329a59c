namespace Ostrel.BattleLogic;

/// <summary>How the health markings hold shares of health: in thousandths, and two of them packed into one count.</summary>
internal static class HealthMarking
{
    public const int Scale = 1000;
    const int PackFactor = 10000;

    public static bool IsPacked(EBattleAction type) =>
        type is EBattleAction.Marking_HpActionDecrease or EBattleAction.Marking_HpTurnDecrease;

    public static bool IsScaled(EBattleAction type) =>
        IsPacked(type) || type is EBattleAction.Marking_HpActionDiffPercent or EBattleAction.Marking_HpTurnDiffPercent;

    public static int Pack(float before, float after) => Thousandths(after) + Thousandths(before) * PackFactor;

    public static (int Before, int After) Unpack(int count) => Math.DivRem(count, PackFactor);

    /// <summary>The share lost, in which each phase that a boss went through counts as a whole.</summary>
    public static int Loss(float before, int phasesPassed, float after) =>
        Thousandths(before + phasesPassed) - Thousandths(after);

    static int Thousandths(float share) => Numeric.ToInt(share * Scale);
}
