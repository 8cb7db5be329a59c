using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>Notes the words of every toast that the player is shown, in order.</summary>
internal sealed class ToastLog : Component
{
    string? _showing;

    public List<string> Shown { get; } = [];

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    // A toast that another replaces within its own frame is never seen, and is not noted either.
    protected override void OnLateFrame()
    {
        var words =
            PopupMgr.Instance is { } popups && popups._toastObject.ActiveSelf ? popups._toastText.Content : null;
        if (words != null && words != _showing)
            Shown.Add(words);
        _showing = words;
    }
}
