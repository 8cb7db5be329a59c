/*
 * Converts a marking table to JSON and back, serializing each key into text because a JSON member
 * name can only be a string. Reading fills a new table and ignores any existing one.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Ostrel.BattleLogic;

/// <summary>Writes a marking table as one JSON object whose member names are the keys, themselves in JSON.</summary>
public sealed class BattleMarkingKeyConverter : JsonConverter<MarkingTable>
{
    public override void WriteJson(JsonWriter writer, MarkingTable? value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        // A null table is written as an empty object.
        foreach (var (key, count) in value ?? new MarkingTable())
        {
            writer.WritePropertyName(JsonConvert.SerializeObject(key, Formatting.Indented));
            writer.WriteValue(count);
        }
        writer.WriteEndObject();
    }

    public override MarkingTable ReadJson(
        JsonReader reader,
        Type objectType,
        MarkingTable? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    )
    {
        var table = new MarkingTable();
        // Without this setting a repeated member name would silently replace the earlier count.
        var strict = new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error };
        foreach (var member in JObject.Load(reader, strict).Properties())
        {
            var key = JsonConvert.DeserializeObject<BattleMarkingKey>(member.Name);
            // Names that differ only in spacing pass the strict load yet give the same key, so the
            // keys are checked too.
            if (table.Contains(key))
                throw new JsonSerializationException($"The marking key {member.Name} is repeated.");
            table[key] = (int)member.Value;
        }
        return table;
    }
}
