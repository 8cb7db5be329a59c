using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlund.Engine.Rendering;

/// <summary>What glTF has no words for, kept in an animation's "extras": the clip's length, its loop switch and its events.</summary>
internal sealed record ClipExtras(float Length, bool Loop, List<AnimationEvent>? Events)
{
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web) { IncludeFields = true };

    public static JsonNode? Of(AnimationClip clip) =>
        JsonSerializer.SerializeToNode(new ClipExtras(clip.Length, clip.Loop, clip.Events), Format);

    public static void Read(JsonNode? json, AnimationClip clip)
    {
        if ((json as JsonObject)?.Deserialize<ClipExtras>(Format) is not { } extras)
            return;
        (clip.Length, clip.Loop) = (MathF.Max(clip.Length, extras.Length), extras.Loop);
        extras.Events?.ForEach(each => clip.AddEvent(each));
    }
}
