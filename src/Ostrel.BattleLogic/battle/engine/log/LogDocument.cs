using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ostrel.BattleLogic;

/// <summary>
/// A battle log under construction, with the round, turn and action that are open in it. The rounds are nearly all of
/// a log, so they are kept in a lighter form than its other sections.
/// </summary>
internal sealed class LogDocument
{
    /// <summary>The member of <see cref="Root"/> in whose place the rounds are written.</summary>
    public const string RoundsMember = "battle_data";

    static readonly JsonWriterOptions Layout = new()
    {
        Indented = true,
        NewLine = "\n",
        SkipValidation = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // A log outgrows any small buffer, and large ones are costly to collect.
    [ThreadStatic]
    static ArrayBufferWriter<byte>? _buffer;

    readonly List<(int Number, List<(string Key, List<LogAction> Actions)> Turns)> _rounds = [];
    List<LogAction>? _openTurn;

    public JsonObject Root { get; } = [];
    public JsonObject Result { get; } = [];
    public JsonArray StatSnapshots { get; } = [];

    public bool IsTurnOpen => _openTurn is not null;

    /// <summary>The action that is open, if one is.</summary>
    public LogAction? Action { get; private set; }

    /// <summary>Each round's number and how many turn entries it has.</summary>
    public IEnumerable<(int Number, int Turns)> RoundSizes =>
        _rounds.Select(round => (round.Number, round.Turns.Count));

    public void OpenRound(int number) => _rounds.Add((number, []));

    public void OpenTurn(string key)
    {
        _openTurn = [];
        if (_rounds is [.., var round])
            round.Turns.Add((key, _openTurn));
        CloseAction();
    }

    public void OpenAction(string key)
    {
        Action = new LogAction(key);
        _openTurn?.Add(Action);
    }

    public void CloseAction() => Action = null;

    // The members from which a stored log's results are read back.
    static readonly string[] ResultMembers =
    [
        "common_info",
        "first_unit_info",
        "first_pet_info",
        RoundsMember,
        "battle_result",
    ];

    public string ToJson() => Encoding.UTF8.GetString(ToUtf8Json());

    /// <summary>The whole log as UTF-8, valid until this thread writes another.</summary>
    public ReadOnlySpan<byte> ToUtf8Json() => WriteUtf8(WriteRoot);

    /// <summary>
    /// The members of the log that hold its results, with as many rounds as it has but nothing in them. It reads back
    /// as the whole log does, for a fraction of the parsing.
    /// </summary>
    public string ToResultJson() => Write(WriteResultMembers);

    static string Write(Action<Utf8JsonWriter> write) => Encoding.UTF8.GetString(WriteUtf8(write));

    static ReadOnlySpan<byte> WriteUtf8(Action<Utf8JsonWriter> write)
    {
        _buffer ??= new();
        _buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(_buffer, Layout))
            write(writer);
        return _buffer.WrittenSpan;
    }

    void WriteEmptyRounds(Utf8JsonWriter writer)
    {
        writer.WriteStartArray();
        foreach (var _ in _rounds)
        {
            writer.WriteStartObject();
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }

    void WriteRoot(Utf8JsonWriter writer) => WriteMembers(writer, resultsOnly: false);

    void WriteResultMembers(Utf8JsonWriter writer) => WriteMembers(writer, resultsOnly: true);

    void WriteMembers(Utf8JsonWriter writer, bool resultsOnly)
    {
        writer.WriteStartObject();
        foreach (var (name, section) in Root)
        {
            if (resultsOnly && !ResultMembers.Contains(name))
                continue;
            writer.WritePropertyName(name);
            if (name == RoundsMember && resultsOnly)
                WriteEmptyRounds(writer);
            else if (name == RoundsMember)
                WriteRounds(writer);
            else if (section is null)
                writer.WriteNullValue();
            else
                section.WriteTo(writer);
        }
        writer.WriteEndObject();
    }

    void WriteRounds(Utf8JsonWriter writer)
    {
        writer.WriteStartArray();
        foreach (var (number, turns) in _rounds)
        {
            writer.WriteStartObject();
            writer.WriteNumber("round_num"u8, number);
            writer.WriteStartArray("round_data"u8);
            foreach (var (key, actions) in turns)
                WriteTurn(writer, key, actions);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }

    static void WriteTurn(Utf8JsonWriter writer, string key, List<LogAction> actions)
    {
        writer.WriteStartObject();
        writer.WriteString("turn_key"u8, key);
        writer.WriteStartArray("turn_data"u8);
        foreach (var action in actions)
            action.WriteTo(writer);
        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
