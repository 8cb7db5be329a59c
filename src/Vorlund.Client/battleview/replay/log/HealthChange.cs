namespace Vorlund.Client;

/// <summary>The values of a damage or heal action. Stored logs hold them in either of two layouts.</summary>
/// <param name="Health">The target's health afterwards, or <see cref="Unchanged"/>.</param>
/// <param name="Metered">The amount that counts in the meters, which can differ from the one shown.</param>
internal readonly record struct HealthChange(
    EBattleValueType ValueType,
    int Critical,
    long Health,
    long Shown,
    long Metered,
    int Patience = 0,
    int FollowUp = 0
)
{
    public const long Unchanged = -1;
    const double NewLayoutMark = -1;

    public bool IsCritical => Critical == 1;

    public bool IsDodged => Patience == 1;

    public static HealthChange OfDamage(BattleViewerActionData action) =>
        action.Number(0) == NewLayoutMark
            ? new(
                (EBattleValueType)action.Int(1),
                Critical: action.Int(2),
                Patience: action.Int(3),
                FollowUp: action.Int(4),
                Health: action.Long(5),
                Shown: action.Long(6),
                Metered: action.Long(action.values.Count == 8 ? 7 : 6)
            )
            : new(
                (EBattleValueType)action.Int(0),
                Shown: action.Long(1),
                Metered: action.Long(2),
                Critical: action.Int(4),
                Patience: action.Int(5),
                Health: action.Long(6),
                FollowUp: action.Int(7)
            );

    public static HealthChange OfHeal(BattleViewerActionData action) =>
        action.Number(0) == NewLayoutMark
            ? new(
                (EBattleValueType)action.Int(1),
                Critical: action.Int(2),
                Health: action.Long(3),
                Shown: action.Long(4),
                Metered: action.Long(action.values.Count == 6 ? 5 : 4)
            )
            : new(
                (EBattleValueType)action.Int(0),
                Shown: action.Long(1),
                Metered: action.Long(2),
                Critical: action.Int(3),
                Health: action.Long(4)
            );

    /// <summary>What one of several hits shows. The last hits take the remainder, so that all add up.</summary>
    /// <param name="hitsLeft">The hits still to come, this one included.</param>
    public long ShareOf(int hitsLeft, int hits) => Shown / hits + (Shown % hits >= hitsLeft ? 1 : 0);
}
