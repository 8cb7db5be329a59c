using System.Reflection;
using Vorlund.Client;
using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>
/// Refuses content that lacks a script or a shader that the game asks for by name while it plays, each by the name and
/// by the constant of the game's code that asks for it (<see cref="AskedOfContentAttribute"/>).
/// </summary>
internal sealed class AskedOfGame : IContentSet
{
    /// <summary>A name that the game asks its content for, and the constant of its code that holds it.</summary>
    internal readonly record struct Asked(ContentKind Kind, string Name, string AskedBy, bool IsOptional);

    /// <summary>Every constant of the game's code that names a script or a shader which it asks for.</summary>
    internal static IReadOnlyList<Asked> All { get; } =
    [
        .. typeof(AskedOfContentAttribute)
            .Assembly.GetTypes()
            .SelectMany(type =>
                type.GetFields(
                    BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
            .Select(field => (field, asked: field.GetCustomAttribute<AskedOfContentAttribute>()))
            .Where(marked => marked.asked is not null)
            .Select(marked => new Asked(
                marked.asked!.Kind,
                (string)marked.field.GetRawConstantValue()!,
                $"{marked.field.DeclaringType!.Name}.{marked.field.Name}",
                marked.asked.Optional
            ))
            .OrderBy(asked => asked.AskedBy, StringComparer.Ordinal),
    ];

    public void AddTo(ContentBuilder content) =>
        content.Checks.Add(() =>
        {
            var lacking = All.Select(asked => FaultOf(content, asked)).OfType<string>().ToList();
            if (lacking.Count > 0)
                throw new ContentException(string.Join('\n', lacking));
        });

    static string? FaultOf(ContentBuilder content, Asked asked) =>
        asked switch
        {
            { IsOptional: true } => null,
            { Kind: ContentKind.Script }
                when !File.Exists(Path.Join(content.SourceFolder, LuaMgr.LuaDataPath, asked.Name + ".lua")) =>
                $"There is no script {LuaMgr.LuaDataPath}/{asked.Name}.lua: the content lacks the script '{asked.Name}', "
                    + $"which {asked.AskedBy} of the game asks for while it plays. Add that file.",
            { Kind: ContentKind.Shader } when Shader.Find(asked.Name) is null =>
                $"The content lacks the shader \"{asked.Name}\", which {asked.AskedBy} of the game asks for while it "
                    + "plays: add a file to shaders/ whose #shader line gives that name.",
            _ => null,
        };
}
