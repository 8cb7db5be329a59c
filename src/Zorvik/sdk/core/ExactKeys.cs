using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Zorvik;

/// <summary>
/// Reads a JSON key into a record's field only when it spells the field's name exactly, and passes over every other
/// key. On its own, Newtonsoft also takes a key that differs only in case, so that "GiftType" would overwrite
/// <c>giftType</c>. Writing is unchanged.
/// </summary>
public sealed class ExactKeys : DefaultContractResolver
{
    public static readonly ExactKeys Resolver = new(nullsAbsent: false);

    /// <summary>As <see cref="Resolver"/>, and a null where a plain value belongs is read as <see cref="AbsentNulls"/> reads it.</summary>
    internal static readonly ExactKeys ForReplies = new(nullsAbsent: true);

    /// <summary>A reader's serializer, for reading parsed JSON nodes with <see cref="JToken.ToObject(Type, JsonSerializer)"/>.</summary>
    public static readonly JsonSerializer Serializer = JsonSerializer.Create(Settings());

    readonly bool nullsAbsent;

    ExactKeys(bool nullsAbsent) => this.nullsAbsent = nullsAbsent;

    /// <summary>Settings for reading records, from which a reader may go on to set its own.</summary>
    public static JsonSerializerSettings Settings() => new() { ContractResolver = Resolver };

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        return nullsAbsent ? AbsentNulls.Mark(property) : property;
    }

    /// <summary>Writes the members of a JSON object into a record that is there already.</summary>
    public static void Populate(string json, object target, JsonSerializerSettings settings)
    {
        var serializer = JsonSerializer.Create(settings);
        using var reader = new JsonTextReader(new StringReader(json))
        {
            DateParseHandling = settings.DateParseHandling,
        };
        reader.Read();
        if (serializer.ContractResolver.ResolveContract(target.GetType()).Converter is Reader exact)
            exact.ReadJson(reader, target.GetType(), target, serializer);
        else
            serializer.Populate(reader, target);
        if (reader.Read())
            throw new JsonSerializationException(
                "Additional text found in JSON string after finishing deserializing object."
            );
    }

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);
        // Records are classes with a constructor without arguments; anything else is read as Newtonsoft reads it.
        var isRecord =
            objectType != typeof(object)
            && !objectType.IsValueType
            && !objectType.IsAbstract
            && contract.DefaultCreator != null
            && contract.CreatorParameters.Count == 0
            && contract.ExtensionDataSetter == null;
        if (isRecord)
            contract.Converter ??= new Reader(contract);
        return contract;
    }

    sealed class Reader(JsonObjectContract contract) : JsonConverter
    {
        public override bool CanWrite => false;

        public override bool CanConvert(Type objectType) => true;

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            throw new NotSupportedException();

        public override object? ReadJson(
            JsonReader reader,
            Type objectType,
            object? existingValue,
            JsonSerializer serializer
        )
        {
            if (reader.TokenType == JsonToken.Null)
                return null;
            if (reader.TokenType != JsonToken.StartObject)
                throw Unexpected(reader, objectType);
            var json = JObject.Load(reader);
            foreach (var member in json.Properties().ToList())
                if (contract.Properties.GetProperty(member.Name, StringComparison.Ordinal) is not { Ignored: false })
                    member.Remove();
            var target = existingValue ?? contract.DefaultCreator!();
            using var members = json.CreateReader();
            serializer.Populate(members, target);
            return target;
        }

        static JsonSerializationException Unexpected(JsonReader reader, Type objectType)
        {
            var line = reader as IJsonLineInfo;
            return new(
                $"Unexpected {reader.TokenType} where {objectType.Name} belongs. Path '{reader.Path}'.",
                reader.Path,
                line?.LineNumber ?? 0,
                line?.LinePosition ?? 0,
                null
            );
        }
    }
}
