using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>
/// Allows the errors that the guild client logs for a request the guild service refused, once the game has put the
/// text it names that refusal by on its toast: what the player typed or chose was refused, and the player was told
/// why. A refusal that the game does not name, or whose text is not on the toast, stays an error.
/// </summary>
internal sealed partial class ShownRefusals : Component
{
    readonly ConcurrentQueue<LogEntry> _fresh = [];

    public LogWatch? Watch { get; set; }

    [GeneratedRegex(@"\[GuildSDK\]: (?:\w+ failed, code: |The error code = )(\d+)")]
    private static partial Regex GuildRefusal();

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    protected override void OnEnable() => Log.Attempted += _fresh.Enqueue;

    protected override void OnDisable()
    {
        Log.Attempted -= _fresh.Enqueue;
        _fresh.Clear();
    }

    // The guild client logs and raises a refusal within one frame, and the game toasts it there and then.
    protected override void OnLateFrame()
    {
        while (_fresh.TryDequeue(out var entry))
        {
            if (
                entry.IsError
                && GuildRefusal().Match(entry.Message) is { Success: true } refusal
                && int.TryParse(refusal.Groups[1].Value, out var code)
                && IsToasted(GuildMgr.RefusalKeyOf(code))
            )
                Watch?.Excuse(entry);
        }
    }

    static bool IsToasted(string? key) =>
        key is not null
        && Lang.TransToVoid(key) is { Length: > 0 } text
        && PopupMgr.Instance is { } popups
        && popups._toastObject.ActiveSelf
        && popups._toastText.Content == text;
}
