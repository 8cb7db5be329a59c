using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

public sealed partial class ResourceMgr
{
    static readonly Dictionary<int, Sprite[]> EmojiSpritesCacheDictionary = [];

    // Seconds per frame, from emoji 1 on.
    static readonly float[] EmojiTimers =
    [
        .. (float[])[0.05f, 0.05f, 0.02f, 0.05f, 0.04f, 0.02f, 0.04f, 0.05f, 0.05f, 0.02f],
        .. (float[])[0.04f, 0.05f, 0.02f, 0.02f, 0.02f, 0.05f, 0.05f, 0.04f, 0.03f, 0.07f],
    ];

    /// <summary>Loads the frames of one emoji in each frame of the game.</summary>
    public static async Task PreloadEmojiFrames(int emojiCount)
    {
        EmojiSpritesCacheDictionary.Clear();
        for (var emoji = 1; emoji <= emojiCount; emoji++)
        {
            if (await LoadAllResourcesAsync<Sprite>($"EmojiResources/chat_emoji_{emoji}") is { Length: > 0 } frames)
                EmojiSpritesCacheDictionary[emoji] = frames;
        }
    }

    public static Sprite[]? GetEmojiSprites(int index) => EmojiSpritesCacheDictionary.GetValueOrDefault(index);

    public static float GetEmojiTimer(int index) => EmojiTimers.ElementAtOrDefault(index - 1);

    /// <summary>Reads a folder of the built-in resources, and hands it over in the next frame.</summary>
    public static Task<T[]> LoadAllResourcesAsync<T>(string path)
        where T : class
    {
        var assets = Resources.LoadAll<T>(path);
        var nextFrame = new TaskCompletionSource<T[]>();
        Timers.AfterReal(0, () => nextFrame.SetResult(assets));
        return nextFrame.Task;
    }
}
