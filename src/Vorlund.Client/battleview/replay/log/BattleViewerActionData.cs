namespace Vorlund.Client;

/// <summary>One thing that a unit did to another. What <see cref="values"/> mean depends on <see cref="type"/>.</summary>
public sealed class BattleViewerActionData
{
    const int FirstValueField = 7;

    public int provider_team;
    public int provider_pos;
    public int target_team;
    public int target_pos;
    public int type;
    public int id;
    public int no;
    public List<double> values;

    /// <summary>The running motion has played this action in full.</summary>
    public bool closed;

    /// <summary>How many hits of the running motion have shown a share of this damage.</summary>
    internal int hitsShown;

    /// <summary>The damage that those hits have shown together.</summary>
    internal long damageShown;

    public BattleViewerActionData(string? text)
    {
        var row = new LogRow(text);
        (provider_team, provider_pos, target_team, target_pos) = (row.Int(0), row.Int(1), row.Int(2), row.Int(3));
        (type, id, no) = (row.Int(4), row.Int(5), row.Int(6));
        values = new(row.Count - FirstValueField);
        for (var field = FirstValueField; field < row.Count; field++)
            values.Add(row.Number(field));
    }

    internal EBattleAction Code => (EBattleAction)type;

    internal bool Targets(int team, int pos) => target_team == team && target_pos == pos;

    /// <summary>A value of the action; 0 past the end, since older logs lack the trailing ones.</summary>
    internal double Number(int index) => index < values.Count ? values[index] : 0;

    internal float Float(int index) => (float)Number(index);

    internal int Int(int index) => Numeric.ToInt(Number(index));

    internal long Long(int index) => Numeric.ToLong(Number(index));

    internal void Reopen() => (closed, hitsShown, damageShown) = (false, 0, 0);
}
