using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ostrel.BattleLogic;

/// <summary>A battle log under construction, with the round, turn and action that are open in it.</summary>
internal sealed class LogDocument
{
    const int FirstBufferBytes = 1 << 14;

    static readonly JsonWriterOptions Layout = new()
    {
        Indented = true,
        NewLine = "\n",
        SkipValidation = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    JsonArray? _openRound;
    JsonArray? _openTurn;
    JsonObject? _openAction;

    public JsonObject Root { get; } = [];
    public JsonArray Rounds { get; } = [];
    public JsonObject Result { get; } = [];
    public JsonArray StatSnapshots { get; } = [];

    public bool IsTurnOpen => _openTurn is not null;
    public bool IsActionOpen => _openAction is not null;

    /// <summary>Each round's number and how many turn entries it has.</summary>
    public IEnumerable<(int Number, int Turns)> RoundSizes =>
        Rounds.Select(round => ((int)round!["round_num"]!, round["round_data"]!.AsArray().Count));

    public void OpenRound(int number)
    {
        _openRound = [];
        Rounds.Add(new JsonObject { ["round_num"] = number, ["round_data"] = _openRound });
    }

    public void OpenTurn(string key)
    {
        _openTurn = [];
        _openRound?.Add(new JsonObject { ["turn_key"] = key, ["turn_data"] = _openTurn });
        CloseAction();
    }

    public void OpenAction(string key)
    {
        _openAction = new JsonObject { ["action_key"] = key };
        _openTurn?.Add(_openAction);
    }

    public void CloseAction() => _openAction = null;

    public void AddRecord(string record) => AppendToAction("action_data_list", record);

    public void AddTarget(string target) => AppendToAction("action_target_list", target);

    public void SetTiles(string tiles) => _openAction!["action_tile_list"] = tiles;

    public string ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>(FirstBufferBytes);
        using (var writer = new Utf8JsonWriter(buffer, Layout))
            Root.WriteTo(writer);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    void AppendToAction(string list, JsonNode entry) => (_openAction![list] ??= new JsonArray()).AsArray().Add(entry);
}
