/*
 * Holds or plays a box's clips through EventClipPlayer and relays two events to the callbacks set
 * for them.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Opens and resets one box of the bingo board.</summary>
public sealed class PopupLayerEventBingo_BingoBoxAni : EventClipPlayer
{
    const float PastTheEnd = 10;

    public AnimationClip? clip_open;
    public AnimationClip? clip_reset1;
    public AnimationClip? clip_reset2;

    Action? callback_effect;

    public void Open(bool open) => Freeze(clip_open, open ? PastTheEnd : 0);

    /// <summary>
    /// Freezes nothing first, and a Stop during the delay does not cancel this play.
    /// </summary>
    public void PlayOpen(float delay) => PlayAfter(clip_open, delay, playAgain: true);

    public void PlayReset(int type, float delay)
    {
        var clip = type == 1 ? clip_reset1 : clip_reset2;
        // Must come first: the thaw after the delay only sets the speed of a clip already playing.
        Freeze(clip);
        PlayAfter(clip, delay, playAgain: false);
    }

    public override void Stop()
    {
        base.Stop();
        GetComponent<CanvasGroup>()?.Alpha = 1;
    }

    public void EventEffectCallback(Action? ac) => callback_effect = ac;

    public void Event_OpenItem() => callback_open?.Invoke();

    public void Event_OpenEffect() => callback_effect?.Invoke();
}
