/*
 * Protobuf messages become JSON or bytes and come back through one formatter and one parser, which
 * share a type registry. Parsing and merging run inside Attempt, which turns an exception into a
 * default result, while the two outward conversions only check that the value is a message.
 * Registered types gather in a list and take effect when BuildJsonFormatter next runs, so register
 * first and build after. A JSON merge goes member by member through MergeJson and MergeMember; a
 * byte merge is left to protobuf itself.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zorvik;
using Zorvik.Tool.Http;

namespace Vorlund.Client;

/// <summary>Converts protobuf messages to and from JSON and bytes. JSON includes default values. Nothing here throws.</summary>
public class GameCoreDataConvert : IHttpDataConvert
{
    const int RecursionLimit = 100;

    static GameCoreDataConvert? default_;

    JsonFormatter jsonFormatter = JsonFormatter.Default;
    JsonParser jsonParser = JsonParser.Default;

    /// <summary>The message types that the formatter and the parser know inside <c>Any</c> values.</summary>
    TypeRegistry typeRegistry = TypeRegistry.Empty;

    readonly List<MessageDescriptor> typelist = [];

    /// <summary>
    /// Builds even with no type registered, because the formatter that the field starts with leaves
    /// default values out.
    /// </summary>
    public GameCoreDataConvert() => BuildJsonFormatter();

    public static GameCoreDataConvert Default => default_ ??= new();

    /// <summary>Makes the types registered so far known inside <c>Any</c> values.</summary>
    public void BuildJsonFormatter()
    {
        typeRegistry = TypeRegistry.FromMessages(typelist);
        jsonFormatter = new(new(formatDefaultValues: true, typeRegistry));
        jsonParser = new(new(RecursionLimit, typeRegistry));
    }

    public void RegistryTypes(IEnumerable<MessageDescriptor> types) => typelist.AddRange(types);

    public void RegistryType(MessageDescriptor type) => typelist.Add(type);

    public virtual string? ConvertToString(object? pObj) =>
        MessageOrComplaint(pObj) is { } message ? jsonFormatter.Format(message) : null;

    public virtual byte[]? ConvertToBytes(object? pObj) => MessageOrComplaint(pObj)?.ToByteArray();

    /// <summary>
    /// A null text or a T that is no message fails inside Attempt, so the caller gets the default
    /// of T like for malformed JSON.
    /// </summary>
    public virtual T? ConvertStringToObject<T>(string? pJsonString, bool outLog = true) =>
        Attempt(() => (T)jsonParser.Parse(pJsonString, NewMessage<T>().Descriptor), outLog);

    public virtual T? ConvertBytesToObject<T>(byte[]? pBuffer, bool outLog = true) =>
        Attempt(() => (T)NewMessage<T>().Descriptor.Parser.ParseFrom(pBuffer), outLog);

    public virtual void MergeToObject(object? pObj, string? pJsonString)
    {
        if (pObj is not null && !string.IsNullOrEmpty(pJsonString))
            Attempt(() => MergeJson((IMessage)pObj, pJsonString), outLog: true);
    }

    public virtual void MergeToObject(object? pObj, byte[]? pBuffer)
    {
        // An empty array is let through and changes nothing, whereas the text overload skips an
        // empty text, which would fail as JSON.
        if (pObj is not null && pBuffer is not null)
            Attempt(() => MergeBytes((IMessage)pObj, pBuffer), outLog: true);
    }

    /// <summary>
    /// T carries no constraint, so an empty instance is made just to reach its descriptor.
    /// </summary>
    static IMessage NewMessage<T>() => (IMessage)Activator.CreateInstance<T>()!;

    static IMessage? MessageOrComplaint(object? value)
    {
        if (value is not IMessage)
            ZorvikLog.LogError($"object is not IMessage. type = {value?.GetType()}");
        return value as IMessage;
    }

    static T? Attempt<T>(Func<T> convert, bool outLog)
    {
        try
        {
            return convert();
        }
        catch (Exception failure)
        {
            // The flag only silences the log; the caller gets the default value either way.
            if (outLog)
                ZorvikLog.LogError(failure);
            return default;
        }
    }

    static IMessage MergeBytes(IMessage target, byte[] bytes)
    {
        target.MergeFrom(bytes);
        return target;
    }

    // Member by member as they are read, because a merge of whole messages would skip a 0 or an empty text that the
    // JSON spells out, and the members read before a cut or a bad member stay merged.
    IMessage MergeJson(IMessage target, string json)
    {
        using var reader = new JsonTextReader(new StringReader(json));
        // Otherwise a text such as 2024-01-01T00:00:00Z would become a date token and could reach
        // the parser written in another form.
        reader.DateParseHandling = DateParseHandling.None;
        // With the reader's own limit off, RecursionLimit decides, once MergeMember parses the
        // member.
        reader.MaxDepth = null;
        if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
            throw new JsonReaderException("The JSON text is not an object.");
        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            var name = (string)reader.Value!;
            // ReadFrom starts at the current token, so the reader must first step from the name to
            // its value. It stops on the value's last token, and the loop's next Read finds
            // another name or the closing brace.
            reader.Read();
            MergeMember(target, new JProperty(name, JToken.ReadFrom(reader)));
        }
        if (reader.TokenType != JsonToken.EndObject)
            throw new JsonReaderException("The JSON text ends before its object closes.");
        // With {"a":1}{"b":2}, a is already merged when this fails.
        if (reader.Read())
            throw new JsonReaderException("The JSON text goes on after its object closes.");
        return target;
    }

    void MergeMember(IMessage target, JProperty member)
    {
        // Parsing the member alone gives a fresh message with just that field set. An unknown name
        // throws here, so the search below finds its field under either the JSON or the proto
        // name.
        var parsed = jsonParser.Parse(new JObject(member).ToString(), target.Descriptor);
        var field = target
            .Descriptor.Fields.InDeclarationOrder()
            .First(field => field.JsonName == member.Name || field.Name == member.Name);
        // A null clears the field, a list grows and a map gains or overwrites keys: [1,2] merged
        // with [3] gives [1,2,3]. Anything else is replaced, so 5 merged with 0 gives 0, and a
        // nested message loses what the JSON leaves out.
        if (member.Value.Type == JTokenType.Null)
            field.Accessor.Clear(target);
        else if (field.IsRepeated || field.IsMap)
            target.MergeFrom(parsed.ToByteArray());
        else
            field.Accessor.SetValue(target, field.Accessor.GetValue(parsed));
    }
}
