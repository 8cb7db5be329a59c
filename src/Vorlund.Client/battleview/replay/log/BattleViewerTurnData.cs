using System.Text.Json;

namespace Vorlund.Client;

/// <summary>One turn of a battle log. Team 0 or position 0 marks the turns that open and close a round.</summary>
public sealed class BattleViewerTurnData
{
    public int round;
    public int turn;
    public int team;
    public int pos;
    public List<BattleViewerSourceData> list_data;
    public List<BattleViewerStatData> list_stat = [];

    public BattleViewerTurnData(JsonElement token, int round, int turn)
    {
        (this.round, this.turn) = (round, turn);
        var key = token.Row("turn_key");
        (team, pos) = (key.Int(0), key.Int(1));
        list_data = [.. token.Elements("turn_data").Select(source => new BattleViewerSourceData(source, team, pos))];
    }
}
