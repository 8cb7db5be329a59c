/*
 * Composes two loops from tables of bars. Compose walks a table step by step and writes a broken
 * chord, a melody and, for the battle, drums into one Track, whose samples it returns. The builder
 * supplies the sample rate when it calls the lambdas given to AddSound.
 */
namespace Vorlund.Sample.Builder;

/// <summary>The two quiet loops: a stroll for the lobby and a march for the battle. Notes are semitones from middle C.</summary>
internal sealed class Music : IContentSet
{
    const int StepsInBar = 8;

    /// <summary>
    /// Indexes into a bar's chord, one for each step, so it needs StepsInBar entries and each chord
    /// needs three notes.
    /// </summary>
    static readonly int[] BrokenChord = [0, 1, 2, 1, 0, 1, 2, 1];

    /// <summary>Each bar has a chord, and a melody note or a rest for every second step.</summary>
    static readonly (int[] Chord, int?[] Melody)[] Stroll =
    [
        ([-12, -5, 4], [16, null, 19, 16]),
        ([-15, -8, 0], [12, null, null, 14]),
        ([-19, -12, -3], [17, 16, 12, 9]),
        ([-17, -10, -1], [14, null, null, null]),
        ([-12, -5, 4], [16, null, 19, 21]),
        ([-20, -13, -5], [19, null, 16, null]),
        ([-19, -12, -3], [17, 16, 14, 12]),
        ([-17, -10, -1], [14, null, 11, null]),
    ];

    /// <summary>
    /// The number of bars is free, since Compose takes the length from the table; each bar still
    /// needs four melody entries.
    /// </summary>
    static readonly (int[] Chord, int?[] Melody)[] March =
    [
        ([-15, -8, -3], [9, 12, 16, null]),
        ([-15, -8, 0], [14, 12, 11, 12]),
        ([-19, -12, -3], [9, null, 12, 17]),
        ([-17, -10, -1], [14, null, 11, null]),
        ([-15, -8, -3], [9, 12, 16, 21]),
        ([-12, -5, 0], [19, null, 16, null]),
        ([-19, -12, -3], [17, 16, 14, 12]),
        ([-20, -13, -4], [11, null, 16, null]),
    ];

    public void AddTo(ContentBuilder content)
    {
        content.AddSound("BGM_Lobby", sampleRate => Compose(Stroll, step: 0.34f, drums: false, sampleRate));
        content.AddSound("BGM_Battle", sampleRate => Compose(March, step: 0.22f, drums: true, sampleRate));
    }

    static float[] Compose((int[] Chord, int?[] Melody)[] bars, float step, bool drums, int sampleRate)
    {
        var track = new Track(bars.Length * StepsInBar * step, sampleRate);
        for (var index = 0; index < bars.Length * StepsInBar; index++)
        {
            // In Stroll, index 18 gives bar 2, beat 2 and 6.12 seconds: the chord note is -3 and
            // the melody note 16.
            var (bar, beat, at) = (bars[index / StepsInBar], index % StepsInBar, index * step);
            track.Pluck(at, bar.Chord[BrokenChord[beat]], 0.05f, 4 * step);
            // Only null is a rest; 0 would sound as middle C.
            if (beat % 2 == 0 && bar.Melody[beat / 2] is { } note)
                track.Pluck(at, note, 0.06f, 6 * step);
            if (drums && beat % 4 == 0)
                track.Slide(at, 0.18f, 120, 45, 0.14f);
            if (drums && beat % 4 == 2)
                track.Rustle(at, 0.09f, 0.5f, 0.04f);
        }
        return track.Samples;
    }
}
