/*
 * Plays a sticker as a looping animation: SetEmojiSprites loads the frames and shows the first,
 * and OnFrame advances them by elapsed time.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client.UI;

/// <summary>Flips through the frames of a sticker.</summary>
public sealed class EmojiSpriteAnimator : Component
{
    [Saved]
    internal Image emojiImage = null!;

    float _timePerFrame;
    Sprite[]? _sprites;
    int _currentFrame;
    float _timer;

    /// <summary>False for a sticker that has no frames or no pace.</summary>
    public bool SetEmojiSprites(int index)
    {
        _sprites = ResourceMgr.GetEmojiSprites(index);
        if (_sprites is not [var first, ..])
            return false;
        (emojiImage.Sprite, _currentFrame) = (first, 0);
        _timePerFrame = ResourceMgr.GetEmojiTimer(index);
        return _timePerFrame > 0;
    }

    protected override void OnFrame()
    {
        // Without a pace or frames the image is left as it is.
        if (_timePerFrame <= 0 || _sprites is not [_, ..])
            return;
        _timer += Time.DeltaTime;
        if (_timer < _timePerFrame)
            return;
        // The remainder carries over to keep the pace: at 0.1 per frame, a timer of 0.13 leaves
        // 0.03.
        _timer -= _timePerFrame;
        _currentFrame = (_currentFrame + 1) % _sprites.Length;
        emojiImage.Sprite = _sprites[_currentFrame];
    }
}
