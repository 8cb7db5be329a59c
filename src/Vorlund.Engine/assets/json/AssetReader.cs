/*
 * Turns the JSON of an asset back into live objects. Read makes one reader per document and hands
 * the root to ReadObject, which looks at the marker properties to tell a reference, a link, a
 * built-in, a scene tree and an ordinary object apart. ReadFields and ReadValue then call each
 * other down through the saved fields, and the declared type of a field decides how its JSON is
 * understood. The byId table joins references to objects made earlier, so an object has to be
 * remembered before a reference to it is read.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Vorlund.Engine;

/// <summary>Rebuilds what <see cref="AssetWriter"/> wrote. A tree comes back detached, with none of its callbacks run.</summary>
public sealed class AssetReader
{
    /// <summary>
    /// The writer uses the same limit, so a document nested too deeply already fails when it is
    /// written. Each level of a scene tree takes two levels of JSON, the node and its array of
    /// children, which keeps trees under 128 objects deep.
    /// </summary>
    internal const int MaxDepth = 256;

    readonly Func<AssetLink, EngineObject> follow;
    readonly Dictionary<int, EngineObject> byId = [];

    AssetReader(Func<AssetLink, EngineObject> follow) => this.follow = follow;

    public static EngineObject Read(byte[] json, Func<AssetLink, EngineObject> follow)
    {
        using var document = JsonDocument.Parse(json, new() { MaxDepth = MaxDepth });
        return (EngineObject)new AssetReader(follow).ReadObject(document.RootElement, typeof(EngineObject));
    }

    object? ReadValue(JsonElement json, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // The order of the cases matters. A number for a field that is not primitive, such as one
        // declared object, becomes a double. A string can be an enum name, the Base64 of an array,
        // or text to convert, which is how "NaN" gets back into a float.
        return json.ValueKind switch
        {
            JsonValueKind.Null => null,
            JsonValueKind.True or JsonValueKind.False => json.GetBoolean(),
            JsonValueKind.Number when type == typeof(float) => json.GetSingle(),
            JsonValueKind.Number => Convert.ChangeType(
                json.GetRawText(),
                type.IsPrimitive ? type : typeof(double),
                CultureInfo.InvariantCulture
            ),
            JsonValueKind.String when type.IsEnum => Enum.Parse(type, json.GetString()!),
            JsonValueKind.String when type.IsArray => ReadPlainData(json.GetBytesFromBase64(), type.GetElementType()!),
            JsonValueKind.String => Convert.ChangeType(json.GetString(), type, CultureInfo.InvariantCulture),
            JsonValueKind.Array => type.IsValueType ? ReadStruct(json, type) : ReadCollection(json, type),
            _ => ReadObject(json, type),
        };
    }

    static Array ReadPlainData(byte[] bytes, Type itemType)
    {
        if (!AssetJson.IsPlainData(itemType))
            throw new ContentException($"{itemType.Name} is not plain data.");
        // The item count follows from the byte count: 12 bytes of int make 3 items. With 13 bytes
        // the array still has 3, and the copy throws because its 12 bytes cannot take them.
        var array = Array.CreateInstance(itemType, bytes.Length / AssetJson.SizeOf(itemType));
        bytes.CopyTo(AssetJson.BytesOf(array));
        return array;
    }

    object ReadStruct(JsonElement json, Type type)
    {
        // The struct stays boxed in this variable, so SetValue changes this very box and not a
        // copy. Numbers are matched to fields by position, and Zip stops at the shorter side,
        // leaving further fields at their defaults.
        var value = Activator.CreateInstance(type)!;
        foreach (var (number, (_, field)) in json.EnumerateArray().Zip(SavedFields.Of(type)))
            field.SetValue(value, ReadValue(number, field.FieldType));
        return value;
    }

    object ReadCollection(JsonElement json, Type type)
    {
        if (type.GetElementType() is { } itemType)
        {
            var array = Array.CreateInstance(itemType, json.GetArrayLength());
            foreach (var (index, item) in json.EnumerateArray().Index())
                array.SetValue(ReadValue(item, itemType), index);
            return array;
        }

        var (collection, types) = (Activator.CreateInstance(type)!, type.GenericTypeArguments);
        foreach (var item in json.EnumerateArray())
        {
            // A map is stored as pairs of key and value. Setting through the indexer lets a later
            // duplicate key replace the earlier one instead of throwing.
            if (collection is IDictionary map)
                map[ReadValue(item[0], types[0])!] = ReadValue(item[1], types[1]);
            else
                ((IList)collection).Add(ReadValue(item, types[0]));
        }
        return collection;
    }

    object ReadObject(JsonElement json, Type declared)
    {
        if (json.TryGetProperty(AssetJson.Reference, out var id))
            return byId[id.GetInt32()];
        if (Text(json, AssetJson.Asset) is { } address)
            return follow(new(address, Text(json, AssetJson.Part)));
        if (Text(json, AssetJson.BuiltIn) is { } builtIn)
            return AssetJson.BuiltIns[builtIn]();
        // A tree node has an id and components but no type of its own, whereas an asset written in
        // full carries its type. Without the last test, an asset with a saved field called
        // "components" would be taken for a tree.
        if (
            json.TryGetProperty(AssetJson.Components, out _)
            && json.TryGetProperty(AssetJson.Id, out _)
            && Text(json, AssetJson.Type) == null
        )
            return ReadTree(json);

        var value = Activator.CreateInstance(
            Text(json, AssetJson.Type) is { } name ? AssetJson.TypeNamed(name) : declared,
            nonPublic: true
        )!;
        // Remembered before its fields are read, so that something inside it can refer back to it.
        if (value is EngineObject asset)
            Remember(json, asset).Name = Text(json, AssetJson.Name) ?? "";
        ReadFields(json, value);
        return value;
    }

    // All objects and components exist before any field is read, since fields refer to them in any order.
    SceneObject ReadTree(JsonElement json)
    {
        List<(JsonElement Json, Component Component)> components = [];
        var root = CreateTree(json, null, components);
        foreach (var (settings, component) in components)
            ReadFields(settings, component);
        return root;
    }

    SceneObject CreateTree(JsonElement json, Transform? parent, List<(JsonElement, Component)> components)
    {
        var listed = json.GetProperty(AssetJson.Components);
        var node = Remember(
            json,
            SceneObject.CreateDetached(Text(json, AssetJson.Name) ?? "", TypeOf(listed[0]), parent)
        );
        node.Layer = json.TryGetProperty(AssetJson.Layer, out var layer) ? layer.GetInt32() : 0;
        node.Tag = Text(json, AssetJson.Tag) ?? "";
        node.SetActive(!json.TryGetProperty(AssetJson.Active, out var active) || active.GetBoolean());
        // The first component listed is the transform that the node was created with, so it is
        // only remembered; the others are attached. Their settings are put aside for ReadTree to
        // apply at the end.
        foreach (var (index, settings) in listed.EnumerateArray().Index())
            components.Add((settings, Remember(settings, index == 0 ? node.Transform : node.Attach(TypeOf(settings)))));
        foreach (var child in json.GetProperty(AssetJson.Children).EnumerateArray())
            CreateTree(child, node.Transform, components);
        return node;
    }

    // In the order of writing, in which an inner asset comes before the references to it.
    void ReadFields(JsonElement json, object target)
    {
        foreach (var (name, field) in SavedFields.Of(target.GetType()))
        {
            // A field missing from the JSON keeps the value its constructor gave it, which is why
            // the writer can leave out defaults.
            if (json.TryGetProperty(name, out var setting))
                field.SetValue(target, ReadValue(setting, field.FieldType));
        }
    }

    T Remember<T>(JsonElement json, T asset)
        where T : EngineObject
    {
        byId[json.GetProperty(AssetJson.Id).GetInt32()] = asset;
        return asset;
    }

    static Type TypeOf(JsonElement component) =>
        AssetJson.TypeNamed(component.GetProperty(AssetJson.Type).GetString()!);

    static string? Text(JsonElement json, string name) =>
        json.TryGetProperty(name, out var value) ? value.GetString() : null;
}
