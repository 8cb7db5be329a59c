/*
 * Builds a hero's base stats from its table row, its growth by level and grade, and the bonuses of
 * battle contents and skills. A refresh empties the shared buffers, collects the bonuses by
 * source, combines them into one number for each stat, and only then computes and stores the
 * stats. Computing a stat reads those combined numbers, so it is right only for the hero refreshed
 * last, and two refreshes on one instance must not overlap. Attack, defence, health and speed call
 * back into the same computation for the stats that feed them. The working of one chosen stat can
 * be logged along the way.
 */
using System.Globalization;

namespace Ostrel.BattleLogic;

public sealed partial class Lua2Native
{
    /// <summary>Stands for every stat in <see cref="IsLogView"/>.</summary>
    public const int AnyStat = -1;

    const double BaseCriticalDamage = 0.5;
    const double BasePatienceRate = 0.5;

    /// <summary>The columns of "Character" for the stats from 1 on.</summary>
    static readonly string[] StatColumns =
    [
        "stat_atk",
        "stat_def",
        "stat_hp",
        "stat_spd",
        "stat_cri_rate",
        "stat_cri_power",
        "stat_cri_resist_rate",
        "stat_cri_def_rate",
        "stat_endure_rate",
        "stat_hit_rate",
        "stat_def_pierce_rate",
        "stat_hp_recover_rate",
        "stat_hp_drain_rate",
        "stat_control_resist_rate",
    ];

    /// <summary>The factors by which a level and a grade raise attack, defence, health and speed.</summary>
    static readonly (string Level, string Grade)[] GrowthColumns =
    [
        ("add_stat_atk", "add_rate_atk"),
        ("add_stat_def", "add_rate_def"),
        ("add_stat_hp", "add_rate_hp"),
        ("add_stat_spd", "add_rate_spd"),
    ];

    // The bonuses of the hero being built: as each source gives them, and combined by stat.
    readonly OrderedDictionary<string, List<(int Stat, double Value)>> _findStatList = [];
    /// <summary>
    /// Indexed by the stat's number, with one slot more than TotalMax so that TotalMax itself is a
    /// valid index.
    /// </summary>
    readonly double[] _findStatResult = new double[(int)EStat.TotalMax + 1];

    /// <summary>Whether the working of <see cref="LogView_Stat"/> is written to the library's log.</summary>
    public bool LogView_Enable { get; set; }
    public int LogView_Stat { get; set; }

    /// <summary>Whether a stat is the one being logged, or feeds into it.</summary>
    public bool IsLogView(int stat) =>
        LogView_Enable
        && (
            stat == AnyStat
            || stat == LogView_Stat
            || (IsPrimary((EStat)LogView_Stat) && (EStat)stat == RateOf((EStat)LogView_Stat))
            || (
                (EStat)LogView_Stat == EStat.Attack
                && (IgnoreStat(stat) || (EStat)stat is EStat.PhysicalRate or EStat.MagicalRate)
            )
        );

    /// <summary>Physical and magical attack go into attack, and are not stored themselves.</summary>
    public bool IgnoreStat(int stat) => (EStat)stat is EStat.Physical_Attack or EStat.Magical_Attack;

    /// <summary>
    /// Stats count from 1 and the array from 0, so stat 1 is stat_atk and stat 14 is
    /// stat_control_resist_rate. The order of StatColumns must follow the numbers of EStat.
    /// </summary>
    public string GetStatDataKey(int stat) => StatColumns.ElementAtOrDefault(stat - 1) ?? "";

    /// <summary>Loads a hero's skills and works out its base stats, or only those that make up its power.</summary>
    public void RefreshInfoHeroData(int team, InfoHero? info, bool powerCalculate = false)
    {
        if (info is null)
            return;

        info.ListNewSkill.Clear();
        // Both buffers still hold the previous hero's bonuses, which would otherwise be added to
        // this one's.
        _findStatList.Clear();
        Array.Clear(_findStatResult);

        foreach (var content in Contents)
            RefreshBattleData(team, content, info);
        CollectSkillStats(info);
        // Runs after every source has been collected, because a bonus added to the list later
        // would not reach the combined numbers that GetHeroStat reads.
        foreach (var (content, bonuses) in _findStatList)
            Combine(content, bonuses);

        // For power the loop ends with health, and the stats numbered above it keep what the
        // record held before.
        var lastStat = powerCalculate ? (int)EStat.Health : (int)EStat.StatMax - 1;
        for (var stat = 1; stat <= lastStat; stat++)
        {
            if (!IgnoreStat(stat))
                info.SetBaseStat(stat, GetHeroStat(info, stat));
        }
        LogCombinedBonuses();
    }

    /// <summary>A stat's final value, with the bonuses of the hero that was refreshed last.</summary>
    public double GetHeroStat(InfoHero info, int stat)
    {
        if (info.Index == 0)
            return 0;

        var kind = (EStat)stat;
        var log = LogOf(stat);
        // Only the stats from Attack to CCImmune have a column in the table. The others, such as
        // the rates, start from 0 or from a fixed value in BaseValue.
        var value = kind is >= EStat.Attack and <= EStat.CCImmune ? TableValue(info, kind) : 0;
        log?.Write($"[{kind}] Base : {value:F4}");
        value = BaseValue(kind, value);
        // Growth comes before the bonus, so a bonus works on the grown value and is not itself
        // raised by level or grade.
        if (IsPrimary(kind))
            value = Grown(info, kind, value, log);

        var bonus = _findStatResult[stat];
        value = info.CalculateStat(stat, value, bonus);
        log?.Write($"[{kind}] Content : {value:F4} ({(BattleLogicUtil.IsStatMultiply(stat) ? "x" : "+")}{bonus:F4})");

        // May call GetHeroStat again. For a physical hero, attack asks for physical attack, which
        // asks for the physical rate. A rate asks for nothing more, which ends the chain.
        value = WithRates(info, kind, value, log);
        log?.Write($"<b>[{kind}] Result : {value:F4}</b>");
        return value;
    }

    static bool IsPrimary(EStat stat) => stat is >= EStat.Attack and <= EStat.Speed;

    /// <summary>
    /// Relies on EStat listing the four rates in the same order as the four primary stats, starting
    /// at AttackRate.
    /// </summary>
    static EStat RateOf(EStat primary) => EStat.AttackRate + (primary - EStat.Attack);

    readonly OrderedDictionary<int, double> _combinedSums = [];

    /// <summary>
    /// Works in two steps: the bonuses of one content are added up by stat, and each sum then
    /// enters the result once through CalculateStat. Two bonuses of 0.1 from one content thus count
    /// as a single 0.2, not as two separate entries.
    /// </summary>
    void Combine(string content, List<(int Stat, double Value)> bonuses)
    {
        // Each content of each hero is combined at every refresh, so the sums reuse one map.
        var sums = _combinedSums;
        sums.Clear();
        foreach (var (stat, value) in bonuses)
        {
            // Numbers below 1 name no stat and are passed over without an error.
            if (stat < 1)
                continue;
            sums[stat] = sums.GetValueOrDefault(stat) + value;
            LogOf(stat)?.Write($"[Content {content}] {(EStat)stat} : {value:F4} (total : {sums[stat]:F4})");
        }
        foreach (var (stat, sum) in sums)
        {
            // Fails with the name of the content, which a plain index error on the array would not
            // tell.
            if (stat >= _findStatResult.Length)
                throw new InvalidDataException($"{content} raises the stat {stat}, which does not exist.");
            _findStatResult[stat] = BattleLogicUtil.CalculateStat(stat, _findStatResult[stat], sum);
            LogOf(stat)?.Write($"[Content {content} Result] : {(EStat)stat} {_findStatResult[stat]:F4})");
        }
    }

    /// <summary>
    /// Critical damage adds its constant to the table, so 0.2 becomes 0.7. The other special cases
    /// ignore the table value and start from a constant.
    /// </summary>
    static double BaseValue(EStat stat, double tableValue) =>
        stat switch
        {
            EStat.CriticalDmg => tableValue + BaseCriticalDamage,
            EStat.Patience_Rate => BasePatienceRate,
            EStat.CriticalPerDecrease => 1,
            _ => BattleLogicUtil.IsStatMultiplyDefault100((int)stat) ? 1 : tableValue,
        };

    double TableValue(InfoHero info, EStat stat) =>
        (info.GetData() ?? DataMgr.RequireRow("Character", info.Index)).GetFloatValue(GetStatDataKey((int)stat));

    double Grown(InfoHero info, EStat stat, double value, StatLog? log)
    {
        // Only the four primary stats have growth columns; any other stat would fall outside the
        // array.
        var columns = GrowthColumns[stat - EStat.Attack];
        var levelRow =
            info.GetLevelData() ?? throw new InvalidDataException($"The tables have no hero level {info.Level}.");
        var levelFactor = levelRow.GetFloatValue(columns.Level);
        // An absent column reads as 0, and this test keeps it from wiping out the stat.
        if (levelFactor > 0)
        {
            value *= levelFactor;
            log?.Write($"[{stat}] Level : {value:F4} (x{levelFactor})");
        }

        var gradeFactor = 1f;
        // Multiplies the factors of the grades already left behind, so the current grade's own row
        // is not used. From base grade 3 to grade 5, factors of 1.1 and 1.2 on the rows 3 and 4
        // give 1.32. A missing row counts as 1, and a product of 1 or less is not applied.
        for (var grade = info.BaseGrade; grade < info.Grade; grade++)
            gradeFactor *= DataMgr.GetDynamicData(TableText.GradeTable, grade)?.GetFloatValue(columns.Grade) ?? 1;
        if (gradeFactor > 1)
        {
            value *= gradeFactor;
            log?.Write($"[{stat}] Grade : {value:F4} (x{gradeFactor})");
        }
        return value;
    }

    double WithRates(InfoHero info, EStat stat, double value, StatLog? log)
    {
        if (IgnoreStat((int)stat))
            return value
                + value
                    * GetHeroStat(info, (int)(stat == EStat.Physical_Attack ? EStat.PhysicalRate : EStat.MagicalRate));
        if (!IsPrimary(stat))
            return value;

        if (stat == EStat.Attack)
        {
            // Only the attack of the hero's own type is added, and every type other than physical
            // counts as magical. It arrives here with its own rate already applied.
            var own = info.AttackType == InfoHero.PhysicalAttack ? EStat.Physical_Attack : EStat.Magical_Attack;
            value += GetHeroStat(info, (int)own);
            log?.Write($"[{stat}] ({stat} + {own}) : {value:F4}");
        }
        value += value * GetHeroStat(info, (int)RateOf(stat));
        log?.Write($"[{stat}] ({stat} x {RateOf(stat)}) : {value:F4}");
        // Cut to a whole number only at the very end. An attack of 1000 with 505 of its own type
        // and a rate of 0.25 gives 1505 x 1.25 = 1881.25, stored as 1881.
        return Math.Floor(value);
    }

    void LogCombinedBonuses()
    {
        // The switch is part of the loop condition, so with logging off the loop ends before its
        // first round.
        for (var stat = 0; LogView_Enable && stat < _findStatResult.Length; stat++)
            LogOf(stat)?.Write($"[Content Result] : {(EStat)stat} {_findStatResult[stat]:F4}");
        LogOf(AnyStat)?.Write($"[Content End]=======");
    }

    StatLog? LogOf(int stat) => IsLogView(stat) ? new StatLog() : null;

    /// <summary>Exists only for a stat that is logged, so that no line is formatted for the others.</summary>
    sealed class StatLog
    {
        /// <summary>
        /// Taking a FormattableString leaves the text unformatted until here, so that LogNumbers
        /// gets to write each number.
        /// </summary>
        public void Write(FormattableString line) =>
            GlobalInventory.Log("[Stat calculate] " + line.ToString(LogNumbers.Instance));
    }

    /// <summary>Writes the numbers of a stat's working as the battle log writes its numbers.</summary>
    sealed class LogNumbers : IFormatProvider, ICustomFormatter
    {
        public static readonly LogNumbers Instance = new();

        /// <summary>
        /// Formatting asks the provider for an ICustomFormatter first, and then hands every
        /// argument to Format below.
        /// </summary>
        public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

        /// <summary>
        /// Only a double with F4 and a float without a format get the battle log's own style. Other
        /// numbers are written in the invariant culture, and null becomes empty text.
        /// </summary>
        public string Format(string? format, object? arg, IFormatProvider? formatProvider) =>
            (arg, format) switch
            {
                (double value, "F4") => NumberText.Fixed(value, 4),
                (float value, null) => NumberText.General(value),
                (IFormattable other, _) => other.ToString(format, CultureInfo.InvariantCulture),
                _ => arg?.ToString() ?? "",
            };
    }
}
