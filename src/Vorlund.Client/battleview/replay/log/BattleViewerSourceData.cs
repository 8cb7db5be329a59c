using System.Text.Json;

namespace Vorlund.Client;

/// <summary>One skill use or event inside a turn, with the actions that it caused.</summary>
public sealed class BattleViewerSourceData
{
    public int team;
    public int pos;
    public long skill_id;
    public int skill_no;
    public int skill_timing;
    public string skill_motion;
    public List<BattleViewerActionData> listAction;

    /// <summary>The team and the position of each unit that the motion aims at.</summary>
    public List<int[]> listTarget;

    /// <summary>1 for each tile to light: the ally board's eight, then the enemy board's.</summary>
    public List<int> listTile;
    public bool isMotion;

    /// <summary>The turn belongs to no unit, so the source never waits for the player.</summary>
    public bool isAutoNext;

    public BattleViewerSourceData(JsonElement token, int turnTeam, int turnPos)
    {
        var key = token.Row("action_key");
        (team, pos, skill_id) = (key.Int(0), key.Int(1), key.Long(2));
        (skill_no, skill_timing, skill_motion) = (key.Int(3), key.Int(4), key[5]);
        listAction =
        [
            .. token.Elements("action_data_list").Select(text => new BattleViewerActionData(text.GetString())),
        ];
        listTarget = [.. token.Rows("action_target_list").Select(row => row.Ints())];
        listTile = token.Member("action_tile_list") is { } tiles ? [.. new LogRow(tiles.GetString()).Ints()] : [];
        isMotion = skill_motion.Length > 0;
        isAutoNext = turnTeam == 0 || turnPos == 0;
    }
}
