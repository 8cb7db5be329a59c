namespace Vorlund.Client;

/// <summary>A baked clip: a row of sampled frames for each animated part. Controllers know it by its name.</summary>
public sealed class UIAnimationData : EngineObject
{
    /// <summary>The frames, row after row.</summary>
    public List<UIAnimationFrameData> Clips = [];

    /// <summary>Frames in a row.</summary>
    public int singlePlayWidth;

    /// <summary>Frames in a second.</summary>
    public float timeScale;
    public float totalPlayTime;

    /// <summary>The play numbers of the animated parts, in row order.</summary>
    public List<int> playIndexs = [];

    public UIAnimationFrameData GetUIAnimationFrameData(int frame, int row) =>
        Clips[row * singlePlayWidth + Math.Min(frame, singlePlayWidth - 1)];

    internal UIAnimationFrameData Sample(float seconds, int row)
    {
        var frame = seconds * timeScale;
        var value = GetUIAnimationFrameData((int)frame, row);
        value.Lerp(GetUIAnimationFrameData((int)frame + 1, row), frame - (int)frame);
        return value;
    }
}
