using System.Collections.Concurrent;
using Vorlund.Client;
using Zorvik.Guild;
using Zorvik.Guild.Data;

namespace Vorlund.Tours;

/// <summary>
/// Holds the game to its word for the refusals of the guild service that it names to the player, which the guild
/// client says as information and raises as events with their codes: the toast, or an alert that names it, must say
/// each one. A refusal that the game does not name stays an error of the guild client's.
/// </summary>
internal sealed class ShownRefusals : Component
{
    readonly ConcurrentQueue<int> _fresh = [];
    readonly ConcurrentQueue<string> _unshown = [];

    /// <summary>Each refusal that the game names and did not show, with what its toast said instead.</summary>
    public IReadOnlyCollection<string> Unshown => _unshown;

    /// <summary>
    /// Whether the refusals go untold: a developer's sample calls the guild service's client itself, past the game,
    /// which therefore has nothing to say.
    /// </summary>
    public bool AreUntold { get; set; }

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    protected override void OnEnable() => GuildSDKManager.OnReciveEvent += Take;

    protected override void OnDisable()
    {
        GuildSDKManager.OnReciveEvent -= Take;
        _fresh.Clear();
    }

    // The guild client raises a refusal within one frame, and the game toasts it there and then.
    protected override void OnLateFrame()
    {
        while (_fresh.TryDequeue(out var code))
        {
            if (!AreUntold && GuildMgr.RefusalKeyOf(code) is { } key && !IsSaid(key))
                _unshown.Enqueue(
                    $"The guild service refused with code {code}, and the toast did not say \"{Lang.TransToVoid(key)}\"."
                );
        }
        // The guild client drops its listeners when the game sets it up, as the game's login reply is read, and logs
        // in within that same call. No refusal is lost in between: the guild's replies reach the main thread's queue
        // no earlier than the next frame, and this frame's late hook has listened again by then.
        GuildSDKManager.OnReciveEvent -= Take;
        GuildSDKManager.OnReciveEvent += Take;
    }

    void Take(MesssageEventBase raised)
    {
        if (raised.type == MessageEventType.otherError)
            _fresh.Enqueue(raised.code);
    }

    // An alert that names the refusal says it in place of the toast.
    static bool IsSaid(string key) =>
        Lang.TransToVoid(key) is { Length: > 0 } text
        && PopupMgr.Instance is { } popups
        && (popups._toastObject.ActiveSelf && popups._toastText.Content == text || popups.IsAlertSaying(text));
}
