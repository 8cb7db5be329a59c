/*
 * Sorts battle effects into kinds, and turns effects, tribe masks and job masks into display text.
 * The kind tests are overloads that lead down to a plain number, which BattleLogicUtil then
 * judges. GetViewerEffectDesc joins three pieces: a coloured name, the values that suit the action
 * type, and notes on how long the effect lasts. Both mask texts go through NameFlags, which looks
 * up one name for each set bit. The methods keep no state, so they can be called in any order.
 */
using Vorlund.Client;
using static BattleLogConfig.Wording;

namespace BattleLogConfig;

/// <summary>Tells the kinds of effects apart, and names effects and skills. The Korean texts are for the game's designers.</summary>
public static partial class BattleLogUtil
{
    /// <summary>
    /// Mask widths: tribe flags run from 1 to 32, job flags from 1 to 8. NameFlags ignores bits
    /// above the width, so a new flag needs a larger number here.
    /// </summary>
    const int TribeBits = 6;
    const int JobBits = 4;

    public static bool IsBuff(BattleViewerHeroEffect effect) => IsBuff(effect.ViewerEffect_ActionType);

    public static bool IsBuff(EBattleAction type) => IsBuff((int)type);

    public static bool IsBuff(int type) => BattleLogicUtil.IsBuff(type);

    public static bool IsDebuff(BattleViewerHeroEffect effect) => IsDebuff(effect.ViewerEffect_ActionType);

    public static bool IsDebuff(EBattleAction type) => IsDebuff((int)type);

    public static bool IsDebuff(int type) => BattleLogicUtil.IsDebuff(type);

    public static bool IsCC(BattleViewerHeroEffect effect) => IsCC(effect.ViewerEffect_ActionType);

    public static bool IsCC(EBattleAction type) => IsCC((int)type);

    public static bool IsCC(int type) => BattleLogicUtil.IsCC(type);

    public static bool IsStatusEffect(BattleViewerHeroEffect effect) => IsStatusEffect(effect.ViewerEffect_ActionType);

    public static bool IsStatusEffect(EBattleAction type) => IsStatusEffect((int)type);

    public static bool IsStatusEffect(int type) => BattleLogicUtil.IsStatusEffect(type);

    public static bool IsBuffStat(BattleViewerHeroEffect effect) => IsBuffStat(effect.ViewerEffect_ActionType);

    public static bool IsBuffStat(EBattleAction type) => IsBuffStat((int)type);

    public static bool IsBuffStat(int type) => BattleLogicUtil.IsBuffStat(type);

    public static bool IsDebuffStat(BattleViewerHeroEffect effect) => IsDebuffStat(effect.ViewerEffect_ActionType);

    public static bool IsDebuffStat(EBattleAction type) => IsDebuffStat((int)type);

    public static bool IsDebuffStat(int type) => BattleLogicUtil.IsDebuffStat(type);

    public static bool IsChangeEffect(EBattleAction type) => IsChangeEffect((int)type);

    public static bool IsChangeEffect(int type) => BattleLogicUtil.IsChangeEffect(type);

    /// <summary>
    /// True from 18 upwards except for 42 and 45: 17 and 42 give false, 18 and 43 give true.
    /// </summary>
    public static bool IsStatMultiply(int stat) => stat is not (< 18 or 42 or 45);

    /// <summary>
    /// The range 18 to 24 holds for buffs, and all other numbers for debuffs: 20 is true for a buff
    /// and false for a debuff, 30 the reverse.
    /// </summary>
    public static bool IsStatMaxMultiply(int stat, bool debuff) => (stat is >= 18 and <= 24) != debuff;

    public static string GetBattleValueTypeName(int type) => type < 1 ? "" : ValueTypeText(type);

    /// <summary>
    /// Expects a single flag, since its base 2 digits become the end of the text key: 4 looks up
    /// "tribe_100".
    /// </summary>
    public static string GetTribe(int tribe) => Lang.Trans("tribe_" + Convert.ToString(tribe, 2));

    public static string GetJob(int tribe) => Lang.Trans("character_job_" + Convert.ToString(tribe, 2));

    /// <summary>Names the tribes of a mask that is written in base 2.</summary>
    public static string GetTribeText(string tribe_condition) => NameFlags(tribe_condition, TribeBits, GetTribe);

    /// <summary>Names the jobs of a mask that is written in base 2.</summary>
    public static string GetJobText(string job_condition) => NameFlags(job_condition, JobBits, GetJob);

    public static string GetViewerEffectName(BattleViewerHeroEffect effect) =>
        ResourceMgr.GetEffectText(
            effect.ViewerEffect_ActionType,
            (int)effect.ViewerEffect_ActionValue2,
            effect.EffectKey
        );

    /// <summary>The effect's line in a unit's detail view.</summary>
    public static string GetViewerEffectDesc(BattleViewerHeroEffect effect)
    {
        // A null or empty resource text falls back to the action's own name, so the line still
        // gets a name looked up by type.
        var name = GetViewerEffectName(effect) is { Length: > 0 } known
            ? known
            : GetActionName(effect.ViewerEffect_ActionType, (int)effect.ViewerEffect_ActionValue2);
        // Hidden drops all the lifetime notes, while IsHide, tested in EffectLifetime, affects
        // only the turn count.
        return $"<color=#ffff77>{name}</color>"
            + EffectValues(effect)
            + (effect.ViewerEffect_Hidden ? "" : EffectLifetime(effect));
    }

    static string ValueTypeText(int type) => Lang.Trans(Say("ui_battle_value_type_{0}", type));

    // No mask names nothing; a mask the table writes in other digits names nothing either, and says so.
    static string NameFlags(string? digits, int bits, Func<int, string> nameOf)
    {
        if (string.IsNullOrEmpty(digits))
            return "";
        if (!Numeric.TryFromBinaryDigits(digits, out var mask))
        {
            Log.Error($"\"{digits}\" is not a mask written in base 2.");
            return "";
        }
        // Tests the bits from the highest down, which sets the order of the names: "101" gives the
        // flags 4 and 1, in that order.
        var flags = Enumerable
            .Range(0, bits)
            .Reverse()
            .Select(bit => 1 << bit)
            .Where(flag => (mask & flag) != 0)
            .ToList();
        // A full mask, "111111" for tribes or "1111" for jobs, gets one shared text instead of a
        // list. A mask of zero leaves no flags and joins to an empty text.
        return flags.Count == bits ? Lang.Trans("tribe_all") : string.Join(',', flags.Select(nameOf));
    }

    static string EffectValues(BattleViewerHeroEffect effect)
    {
        var (type, value, detail) = (
            effect.ViewerEffect_ActionType,
            effect.ViewerEffect_Value,
            effect.ViewerEffect_ActionValue2
        );
        // The order of the arms matters: the stat test catches any number it accepts before the
        // arms below it are tried. Arms that multiply by 100 turn a fraction into a percentage, so
        // 0.25 reads 25%. The long list that gives an empty text keeps those types out of the last
        // arm, which would print their count and value; a new action type lands there until it
        // gets an arm.
        return type switch
        {
            1009 or 1010 or 2008 or 2009 => Say(
                detail <= 4 ? " {0} ~ {1}" : " {0}% ~ {1}%",
                effect.ViewerEffect_ActionValue3,
                effect.ViewerEffect_ActionValue4
            ),
            2010 => " " + DataMgr.GetStatValue(GlareStat, value),
            _ when IsBuffStat(type) || IsDebuffStat(type) => " " + DataMgr.GetStatValue((int)detail, value),
            1000 or 2000 => When(effect.EffectKey >= 1, " [key: {0}]", effect.EffectKey),
            1002 or 2002 or 2006 or 4005 or 4006 => Say(" {0}", value),
            1003 or 4001 => Say(" {0} / {1}", value, effect.ViewerEffect_ValueMax),
            1004 or 1005 => Say(" {0}", detail),
            1006 or 4003 => Say(" {0}%", detail * 100),
            1013 or 1014 or 2012 or 2013 => Say(" {0}%", value * 100),
            1011
            or 1012
            or 1016
            or 2003
            or 2004
            or 2005
            or 2011
            or 2014
            or 2015
            or 3001
            or 3002
            or 3003
            or 4002
            or 4004 => "",
            _ => Say(" : {0}, {1}", effect.ViewerEffect_Count, value),
        };
    }

    static string EffectLifetime(BattleViewerHeroEffect effect)
    {
        // The turn count is left out only if the effect is hidden by IsHide and can be deleted;
        // one with IsIgnoreDelete shows it regardless.
        return When(
                !effect.ViewerEffect_IsHide || effect.ViewerEffect_IsIgnoreDelete,
                " [남은 턴 : {0}]",
                effect.ViewerEffect_Count
            )
            + When(effect.ViewerEffect_IsStack, " [중첩 : {0}]", effect.ViewerEffect_Count)
            + Note(effect.ViewerEffect_IsIgnoreDelete, "[해제 되지 않음]")
            + Note(effect.ViewerEffect_IsIgnoreDie, "[죽어도 없어지지 않음]")
            + Note(effect.ViewerEffect_IsRoundDelete, "[라운드 종료 시 턴 감소]")
            + Note(effect.ViewerEffect_IsTurnDelete, "[행동 종료 시 제거]")
            + Note(effect.ViewerEffect_IsProviderDieDelete, "[제공자 사망 시 제거]")
            + Note(effect.ViewerEffect_IsProviderLiveApply, "[제공자 생존 시에만 적용]");

        // The text goes in as an argument, not as the format, so braces in it would be printed as
        // they stand.
        static string Note(bool holds, string text) => When(holds, "<color=gray><size=20>{0}</size></color>", text);
    }
}
