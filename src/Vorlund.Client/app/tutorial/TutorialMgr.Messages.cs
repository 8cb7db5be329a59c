/*
 * Shows a step's text in the plain box or in the speaker's box, and fades it in. DrawMessage
 * chooses the box and starts viewTimer, which FadeMessageIn counts down from frame to frame.
 * Advance calls DismissSpeaker between steps unless the next step has a speaker too.
 */
using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

// The plain message box, and the box in which a character speaks.
public sealed partial class TutorialMgr
{
    internal const string SpeakerIdleClip = "TutorialMgr_NPC_Loop";
    internal const string SpeakerEntersClip = "TutorialMgr_NPC_On";
    internal const string SpeakerLeavesClip = "TutorialMgr_NPC_Off";

    public VorButton MessageButton = null!;

    /// <summary>The seconds in which a message fades in.</summary>
    public float MessageBoxGradientTimer = 1;

    public RectTransform MessageRect = null!,
        MessageBoxRect = null!,
        Message2Rect = null!,
        Message2BoxRect = null!;
    public SceneObject MessageBack = null!,
        Message2Back = null!,
        Message2BoxNext = null!;
    public Text MessageBoxText = null!,
        Message2BoxTitle = null!,
        Message2BoxText = null!;
    public Image Message2BoxNpc = null!;

    /// <summary>
    /// Seconds left of the fade. OnClick_Message cuts it to almost nothing to finish the fade
    /// early.
    /// </summary>
    float viewTimer;

    // The character stays for the next step.
    bool nextTutorialNpcMsg;

    void DrawMessage()
    {
        if (step.MessageKey.Length == 0)
        {
            (viewTimer, nextTutorialNpcMsg) = (0, false);
            return;
        }
        viewTimer = MessageBoxGradientTimer;
        // A step that only shows something is answered by WatchPointer instead.
        Show(!step.ShowsOnly, MessageButton);
        // The step's target must be set before this, or the screen would darken over it.
        var darkens = touchRT == null && touchTileObj == null && dragStart == null;
        MessageBack.SetActive(darkens);
        Message2Back.SetActive(darkens);
        if (step.Speaker > 0)
        {
            DrawSpeaker();
            return;
        }
        Show(true, MessageRect);
        MessageBoxRect.AnchoredPosition = new(0, step.MessageY);
        MessageBoxText.Content = Lang.Trans(step.MessageKey);
    }

    void DrawSpeaker()
    {
        Show(true, Message2Rect);
        // The flag still holds what the previous step foresaw; it is renewed only at the end of
        // the method.
        if (!nextTutorialNpcMsg)
        {
            PlayAnimation(SpeakerIdleClip);
            PlayAnimation(SpeakerEntersClip);
        }
        (Message2BoxTitle.Content, Message2BoxText.Content) = (
            Lang.Trans(step.SpeakerKey),
            Lang.Trans(step.MessageKey)
        );
        Message2BoxNpc.SetSprite($"tutorial_npc_{step.Speaker}", resize: true);
        Message2BoxNext.SetActive(false);
        // If there is no next step, the comparison with null gives false and the speaker leaves.
        nextTutorialNpcMsg = TutorialStep.Find(TutorialIdx, TutorialSeqCur + 1)?.Speaker > 0;
    }

    IEnumerator DismissSpeaker()
    {
        Show(false, MaskRect, DragRect);
        PlayAnimation(SpeakerLeavesClip);
        // The box is hidden only after the animation, which would otherwise not be seen.
        while (IsAnimation(SpeakerLeavesClip))
            yield return null;
        Show(false, Message2Rect);
    }

    void FadeMessageIn()
    {
        // True only in the frame in which the timer reaches 0.
        if (viewTimer > 0 && (viewTimer = MathF.Max(0, viewTimer - Time.DeltaTime)) == 0)
            Message2BoxNext.SetActive(true);
        var text = step.Speaker > 0 ? Message2BoxText : MessageBoxText;
        // With 0.75 of 1 second left, the alpha is 0.25.
        text.Color = text.Color.WithAlpha(viewTimer > 0 ? 1 - viewTimer / MessageBoxGradientTimer : 1);
    }
}
