namespace Vorlund.Engine;

/// <summary>Everything that is sounding, whether or not there is a device to hear it on.</summary>
public static class AudioMixer
{
    static AudioMixer()
    {
        StaticState.OnReset(Playing.Clear);
        FrameLoop.On(FramePhase.Input, Advance);
    }

    public static IReadOnlyList<Voice> Voices => Playing;

    internal static List<Voice> Playing { get; } = [];

    /// <summary>Sound runs on real time, whatever the time scale.</summary>
    static void Advance()
    {
        foreach (var voice in Playing)
            voice.Advance(Time.UnscaledDeltaTime);
        Playing.RemoveAll(static voice => voice.IsOver);
    }
}
