namespace Vorlund.Client;

/// <summary>One spoken line of the cut-scene.</summary>
public sealed class IntroDirectorTalkData
{
    public string talk_name_key = "";
    public string talk_text_key = "";

    /// <summary>The seconds before it starts to show.</summary>
    public float talk_dealy;

    /// <summary>The seconds that it stays, fades included.</summary>
    public float talk_duration;
}
