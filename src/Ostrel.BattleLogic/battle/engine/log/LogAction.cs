/*
 * Collects the records, targets and tiles of one action as finished strings until WriteTo puts
 * them into the JSON. LogDocument creates it when an action opens, and each method that adds
 * something first calls Note, which fixes the order of the members.
 */
using System.Text.Json;

namespace Ostrel.BattleLogic;

/// <summary>One action entry of the log. Its members appear only when written, in the order first written.</summary>
internal sealed class LogAction(string key)
{
    /// <summary>
    /// Holds each kind once, by first use: target, record, target gives Targets, Records. A kind
    /// listed here has its list filled, which WriteTo relies on.
    /// </summary>
    Member[] _members = [];
    List<string>? _records;
    List<string>? _targets;
    string? _tiles;

    public void AddRecord(string record)
    {
        Note(Member.Records);
        (_records ??= []).Add(record);
    }

    public void AddTarget(string target)
    {
        Note(Member.Targets);
        (_targets ??= []).Add(target);
    }

    /// <summary>
    /// A second call replaces the tiles but keeps their place in the order.
    /// </summary>
    public void SetTiles(string tiles)
    {
        Note(Member.Tiles);
        _tiles = tiles;
    }

    public void WriteTo(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteString("action_key"u8, key);
        foreach (var member in _members)
        {
            if (member == Member.Records)
                WriteList(writer, "action_data_list"u8, _records!);
            else if (member == Member.Targets)
                WriteList(writer, "action_target_list"u8, _targets!);
            else
                writer.WriteString("action_tile_list"u8, _tiles);
        }
        writer.WriteEndObject();
    }

    static void WriteList(Utf8JsonWriter writer, ReadOnlySpan<byte> name, List<string> entries)
    {
        writer.WriteStartArray(name);
        foreach (var entry in entries)
            writer.WriteStringValue(entry);
        writer.WriteEndArray();
    }

    void Note(Member member)
    {
        if (!_members.Contains(member))
            _members = [.. _members, member];
    }

    enum Member
    {
        Records,
        Targets,
        Tiles,
    }
}
