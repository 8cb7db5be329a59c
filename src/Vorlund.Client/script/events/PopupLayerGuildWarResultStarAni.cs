namespace Vorlund.Client;

/// <summary>Reveals one star of a guild war's result.</summary>
public sealed class PopupLayerGuildWarResultStarAni : EventClipPlayer
{
    public AnimationClip? clip_open;

    public void PlayOpen(float delay)
    {
        Freeze(clip_open);
        PlayAfter(clip_open, delay, playAgain: true);
    }

    public void Event_OpenStar() => callback_open?.Invoke();
}
