/*
 * Turns an asset and what it holds into a tree of JSON nodes, then into bytes. WriteAsset decides
 * how each engine object appears: as a reference, a link, a built-in, a scene tree or in full.
 * WriteFields and WriteValue call each other down through the saved fields and come back to
 * WriteAsset for each asset they meet. The ids, the blank objects and the trail are shared by the
 * whole run, so a writer serves a single document. AssetReader depends on the shapes and the order
 * produced here.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlund.Engine;

/// <summary>
/// Writes a template, a scene or a data asset as JSON. Another asset is written as a link when it has an address,
/// and else in full; what can be neither is a dangling reference.
/// </summary>
public sealed class AssetWriter
{
    /// <summary>
    /// Arrays of plain data longer than this become Base64: 32 items are still a list, 33 are not.
    /// </summary>
    const int LongArray = 32;

    readonly EngineObject root;
    readonly Func<EngineObject, AssetLink?> linkOf;
    /// <summary>
    /// Numbers are given out from 0 in the order in which objects are met; having one means that
    /// the object is already written, or will be as part of the tree.
    /// </summary>
    readonly Dictionary<EngineObject, int> ids = [];
    readonly Dictionary<Type, object> blanks = [];
    readonly Stack<string> trail = [];

    AssetWriter(EngineObject root, Func<EngineObject, AssetLink?> linkOf) => (this.root, this.linkOf) = (root, linkOf);

    /// <exception cref="ContentException">It holds a dangling reference, or a value that cannot be stored.</exception>
    public static byte[] Write(EngineObject asset, Func<EngineObject, AssetLink?> linkOf) =>
        JsonSerializer.SerializeToUtf8Bytes(
            new AssetWriter(asset, linkOf).WriteAsset(asset),
            new JsonSerializerOptions { MaxDepth = AssetReader.MaxDepth }
        );

    /// <summary>
    /// The first matching case wins, so special cases stand before general ones: char before the
    /// other primitives, plain arrays and maps before lists. JSON has no number for NaN or
    /// infinity, so these go out as text. A struct becomes a bare array only if its type is the
    /// declared one, since an array has no room for a type name.
    /// </summary>
    JsonNode? WriteValue(object? value, Type declared) =>
        value switch
        {
            null => null,
            string text => text,
            bool flag => flag,
            char or Enum => value.ToString(),
            float or double when !double.IsFinite(Convert.ToDouble(value)) => Convert.ToString(
                value,
                CultureInfo.InvariantCulture
            ),
            _ when value.GetType().IsPrimitive => JsonValue.Create(value),
            EngineObject asset => WriteAsset(asset),
            Array { Length: > LongArray, Rank: 1 } array
                when AssetJson.IsPlainData(array.GetType().GetElementType()!) => Convert.ToBase64String(
                AssetJson.BytesOf(array)
            ),
            IDictionary map => WriteMap(map),
            IList list => WriteList(list, value.GetType().GetElementType() ?? value.GetType().GenericTypeArguments[0]),
            IEnumerable => throw Problem($"a {value.GetType().Name} cannot be stored"),
            _ when value.GetType() == (Nullable.GetUnderlyingType(declared) ?? declared)
                    && AssetJson.IsStructOfNumbers(value.GetType()) => WriteList(
                SavedFields.Of(value.GetType()).Select(saved => saved.Field.GetValue(value)),
                typeof(object)
            ),
            _ => WriteFields(
                value,
                value.GetType() == declared ? [] : new() { [AssetJson.Type] = value.GetType().FullName }
            ),
        };

    JsonArray WriteList(IEnumerable items, Type itemType) =>
        [.. items.Cast<object?>().Select(item => WriteValue(item, itemType))];

    /// <summary>
    /// Pairs in an array, because the property names of a JSON object could hold only text keys.
    /// </summary>
    JsonArray WriteMap(IDictionary map)
    {
        var types = map.GetType().GenericTypeArguments;
        return
        [
            .. map
                .Keys.Cast<object>()
                .Select(key => new JsonArray(WriteValue(key, types[0]), WriteValue(map[key], types[1]))),
        ];
    }

    JsonObject WriteAsset(EngineObject asset)
    {
        if (ids.TryGetValue(asset, out var id))
            return new() { [AssetJson.Reference] = id };
        // A link to the root's own address would make the document refer to itself, so assets
        // under that address are not linked but go on to the cases below.
        if (asset != root && linkOf(asset) is { } link && link.Address != linkOf(root)?.Address)
            return link.Part == null
                ? new() { [AssetJson.Asset] = link.Address }
                : new() { [AssetJson.Asset] = link.Address, [AssetJson.Part] = link.Part };
        if (AssetJson.BuiltIns.FirstOrDefault(builtIn => builtIn.Value() == asset).Key is { } builtInName)
            return new() { [AssetJson.BuiltIn] = builtInName };

        if (asset is SceneObject tree && (tree == root || tree == (root as SceneAsset)?.Holder))
        {
            // The whole tree is numbered before any field is written, so a component can refer to
            // an object further down. The reader likewise creates all of them first.
            NumberTree(tree);
            return WriteTree(tree);
        }
        // Reached only by what could not be linked. A scene member from outside the tree, a
        // destroyed object or a type without a public parameterless constructor stops the writing.
        if (asset is SceneMember || asset.IsDestroyed || asset.GetType().GetConstructor(Type.EmptyTypes) == null)
            throw Problem($"{asset} is neither part of this asset nor added to the content");
        // Numbered before its fields are written, so a cycle back to it ends in a reference
        // instead of endless recursion.
        ids[asset] = ids.Count;
        return WriteFields(asset, Header(asset));
    }

    /// <summary>
    /// Depth first: a root with two components gets 0, they get 1 and 2, and its first child gets
    /// 3.
    /// </summary>
    void NumberTree(SceneObject node)
    {
        ids[node] = ids.Count;
        foreach (var component in node.Components)
            ids[component] = ids.Count;
        foreach (var child in node.Transform.Children)
            NumberTree(child.SceneObject);
    }

    JsonObject WriteTree(SceneObject node)
    {
        trail.Push(node.Name);
        var json = new JsonObject { [AssetJson.Id] = ids[node], [AssetJson.Name] = node.Name };
        if (node.Layer != 0)
            json[AssetJson.Layer] = node.Layer;
        if (node.Tag != "")
            json[AssetJson.Tag] = node.Tag;
        if (!node.ActiveSelf)
            json[AssetJson.Active] = false;
        // The reader takes the first component as the node's transform, so the order of the list
        // must be kept.
        json[AssetJson.Components] = new JsonArray([
            .. node.Components.Select(component => WriteFields(component, Header(component))),
        ]);
        json[AssetJson.Children] = new JsonArray([
            .. node.Transform.Children.Select(child => WriteTree(child.SceneObject)),
        ]);
        trail.Pop();
        return json;
    }

    JsonObject Header(EngineObject asset)
    {
        var json = new JsonObject { [AssetJson.Type] = asset.GetType().FullName, [AssetJson.Id] = ids[asset] };
        if (asset is not Component)
            json[AssetJson.Name] = asset.Name;
        return json;
    }

    JsonObject WriteFields(object value, JsonObject json)
    {
        var type = value.GetType();
        if (!blanks.TryGetValue(type, out var blank))
            blanks[type] = blank = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var (name, field) in SavedFields.Of(type))
        {
            var (setting, usual) = (field.GetValue(value), field.GetValue(blank));
            // Lists are equal only if they are the same object, so two empty ones are checked by
            // count. An empty list is still written where a new object has null, and null where it
            // has a list.
            if (Equals(setting, usual) || setting is ICollection { Count: 0 } && usual is ICollection { Count: 0 })
                continue;
            trail.Push($"{type.Name}.{name}");
            json[name] = WriteValue(setting, field.FieldType);
            trail.Pop();
        }
        return json;
    }

    /// <summary>
    /// A stack lists its newest entry first; reversed, the path reads from the outside in, as in
    /// "Door/Hinge.target".
    /// </summary>
    ContentException Problem(string what) => new($"{string.Join('/', trail.Reverse())}: {what}.");
}
