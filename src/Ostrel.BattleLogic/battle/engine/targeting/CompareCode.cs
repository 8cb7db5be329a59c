/*
 * Evaluates a numbered comparison against a threshold, either for a single value or for a health
 * change unpacked into the shares before and after. The codes from -2 to 2 test the value itself
 * in Holds, but in HoldsForChange, except for Equal, they test a crossing.
 */
namespace Ostrel.BattleLogic;

/// <summary>The numbered comparisons of triggers and target conditions. An unknown code lets everything pass.</summary>
internal static class CompareCode
{
    public const int Less = -2;
    public const int AtMost = -1;
    public const int Equal = 0;
    public const int AtLeast = 1;
    public const int More = 2;

    /// <summary>
    /// These four codes test the direction of a change and where it began, so Holds lets them pass
    /// as unknown.
    /// </summary>
    const int RoseFromAtLeast = 3;
    const int RoseFromAbove = 4;
    const int FellFromAtMost = -3;
    const int FellFromBelow = -4;

    public static bool Holds(int code, double value, double threshold) =>
        code switch
        {
            More => value > threshold,
            AtLeast => value >= threshold,
            Equal => value == threshold,
            AtMost => value <= threshold,
            Less => value < threshold,
            _ => true,
        };

    /// <summary>For a health marking that packs two shares: whether the change of health crossed the threshold.</summary>
    public static bool HoldsForChange(int code, int packed, double threshold)
    {
        // With threshold 0.5, a change from 0.4 to 0.6 meets AtLeast. From 0.5 to 0.6 does not,
        // but it meets More and RoseFromAtLeast.
        var (before, after) = HealthMarking.Unpack(packed);
        return code switch
        {
            Equal => after == threshold,
            AtLeast => before < threshold && after >= threshold,
            More => before <= threshold && after > threshold,
            AtMost => before > threshold && after <= threshold,
            Less => before >= threshold && after < threshold,
            RoseFromAtLeast => before < after && before >= threshold,
            RoseFromAbove => before < after && before > threshold,
            FellFromAtMost => after < before && before <= threshold,
            FellFromBelow => after < before && before < threshold,
            _ => true,
        };
    }
}
