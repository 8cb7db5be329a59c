namespace Vorlund.Client;

/// <summary>One shot of the cut-scene.</summary>
public sealed class IntroDirectorData
{
    /// <summary>On an object of its own below the director's.</summary>
    public TimelinePlayer director = null!;

    public float duration;
    public IntroDirectorTalkData[] talk_list = [];

    internal bool IsOver => director.Time >= duration;
}
