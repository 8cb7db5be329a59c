/*
 * Sums the health of each boss's levels into running totals and compares damage with them. LevelAt
 * builds the totals on first use and keeps them until Clear, which must follow a reload of the
 * table. An unloaded table leaves the map empty, so the next call tries again.
 */
namespace Vorlund.Client;

/// <summary>Tells which level of a boss a total of damage reaches, from the health of its levels in one table.</summary>
sealed class BossLevels(string table, Func<DataDynamic, IEnumerable<(long Type, long Level, long Health)>> levelsOf)
{
    readonly Dictionary<long, Dictionary<long, long>> healthToPass = [];

    public string Table => table;

    public void Clear() => healthToPass.Clear();

    public void Build()
    {
        if (healthToPass.Count > 0)
            return;
        // The running total relies on DataMgr.Rows giving key order, with lower levels first.
        foreach (var boss in DataMgr.Rows(table).SelectMany(levelsOf).GroupBy(level => level.Type))
        {
            var levels = healthToPass[boss.Key] = [];
            long total = 0;
            foreach (var (_, level, health) in boss)
                levels[level] = total += health;
        }
    }

    /// <summary>
    /// With healths 100 and 200 the totals are 100 and 300: damage 99 gives level 1, damage 100
    /// gives level 2, and 300 or more stays at the last level. An unknown boss is at level 1.
    /// </summary>
    public int LevelAt(long type, long damage)
    {
        Build();
        if (!healthToPass.TryGetValue(type, out var levels))
            return 1;
        return Enumerable
            .Range(1, levels.Count)
            .FirstOrDefault(level => levels.TryGetValue(level, out var health) && damage < health, levels.Count);
    }
}
