using System.Text.Json;

namespace Vorlund.Client;

/// <summary>The stats of one unit at one moment of a battle log, indexed by <see cref="EStat"/>.</summary>
public sealed class BattleViewerStatData
{
    public const int LastStat = 49;

    public int team;
    public int pos;
    public double[] stats = new double[LastStat + 1];

    public BattleViewerStatData(JsonElement token)
    {
        var row = new LogRow(token.GetString());
        team = Numeric.ToInt(row.Number(0));
        pos = Numeric.ToInt(row.Number(1));
        for (var stat = 1; stat <= LastStat && stat + 1 < row.Count; stat++)
            stats[stat] = row.Number(stat + 1);
    }
}
