using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Engine;

/// <summary>
/// What the reader and the writer of assets agree on. An object is its <see cref="SavedFields"/> that differ from
/// a new one's; a struct of numbers is an array; a long array of plain data is its bytes in Base64.
/// </summary>
internal static class AssetJson
{
    public const string Type = "$type";
    public const string Id = "$id";
    public const string Reference = "$ref";
    public const string Asset = "$asset";
    public const string Part = "$part";
    public const string BuiltIn = "$builtin";
    public const string Name = "$name";
    public const string Layer = "layer";
    public const string Tag = "tag";
    public const string Active = "active";
    public const string Components = "components";
    public const string Children = "children";

    public static readonly Dictionary<string, Func<EngineObject>> BuiltIns = new()
    {
        ["white"] = () => Texture.White,
        ["black"] = () => Texture.Black,
        ["font"] = () => Font.Default,
    };

    static readonly ConcurrentDictionary<string, Type> TypesByName = [];

    /// <summary>Content may be downloaded, so it can name only types of the engine and of what is built on it.</summary>
    public static Type TypeNamed(string name) =>
        TypesByName.GetOrAdd(
            name,
            _ =>
                AppDomain
                    .CurrentDomain.GetAssemblies()
                    .Where(IsBuiltOnEngine)
                    .Select(assembly => assembly.GetType(name))
                    .FirstOrDefault(type => type is { IsGenericType: false })
                ?? throw new ContentException($"There is no type {name}.")
        );

    public static bool IsStructOfNumbers(Type type) =>
        type.IsValueType
        && SavedFields.Of(type) is { Length: > 0 } fields
        && fields.All(saved => saved.Field.FieldType.IsPrimitive);

    public static bool IsPlainData(Type type) =>
        !(bool)
            typeof(RuntimeHelpers)
                .GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!
                .MakeGenericMethod(type)
                .Invoke(null, null)!;

    public static int SizeOf(Type plainData) => RuntimeHelpers.SizeOf(plainData.TypeHandle);

    public static Span<byte> BytesOf(Array plainData) =>
        MemoryMarshal.CreateSpan(
            ref MemoryMarshal.GetArrayDataReference(plainData),
            plainData.Length * SizeOf(plainData.GetType().GetElementType()!)
        );

    static bool IsBuiltOnEngine(Assembly assembly)
    {
        var engine = typeof(AssetJson).Assembly;
        return assembly == engine
            || !assembly.IsDynamic
                && assembly.GetReferencedAssemblies().Any(other => other.Name == engine.GetName().Name);
    }
}
