using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>Notes, frame by frame, whether an alert was up and how the loading sign stood over the screen.</summary>
internal sealed class SignLog : Component
{
    public List<SignFrame> Frames { get; } = [];

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    protected override void OnLateFrame()
    {
        if (PopupMgr.Instance is { } popups)
            Frames.Add(
                new(popups.IsAlert(), popups.IsLoading(), popups.IsLoadingShowClose(), popups._loadingText.Color.A)
            );
    }
}

/// <param name="IsLoading">The sign holds the screen, seen or still in its delay.</param>
/// <param name="IsSeen">The sign is past its delay, and its words are drawn.</param>
/// <param name="Strength">How far the words have faded in, from 0 to 1.</param>
internal readonly record struct SignFrame(bool IsAlert, bool IsLoading, bool IsSeen, float Strength)
{
    public override string ToString() =>
        $"{(IsAlert ? "alert" : "no alert")}, {(IsSeen ? $"sign at {Strength:0.00}" : IsLoading ? "sign in its delay" : "no sign")}";
}
