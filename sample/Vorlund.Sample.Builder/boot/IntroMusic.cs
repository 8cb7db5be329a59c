/*
 * Synthesises the music into one sample buffer. Compose turns each chord into eight notes by way
 * of Figure, and Pluck adds each note at its starting time. A note starts every 0.36 seconds but
 * rings for 2.2, so several overlap and Pluck must add to the samples, not replace them.
 */
namespace Vorlund.Sample.Builder;

/// <summary>The cut-scene's music: a harp that goes from peace through a minor key to a bright ending.</summary>
internal static class IntroMusic
{
    const float NoteSeconds = 0.36f;
    const float RingSeconds = 2.2f;

    // Semitones from middle C.
    static readonly int[][] Chords =
    [
        [-12, -5, 0, 4],
        [-7, 0, 5, 9],
        [-15, -8, -3, 0],
        [-20, -8, -4, -1],
        [-7, 0, 5, 9],
        [-5, 2, 7, 11],
        [-12, 0, 7, 16],
    ];
    /// <summary>
    /// These are positions in a chord, so each chord needs at least four notes.
    /// </summary>
    static readonly int[] Figure = [0, 1, 2, 3, 2, 3, 2, 1];

    public static float[] Compose(int sampleRate)
    {
        // Dropping the last 4 of 56 notes ends the piece on the top note of the final chord.
        var notes = Chords.SelectMany(chord => Figure.Select(step => chord[step])).SkipLast(Figure.Length / 2).ToList();
        // 52 notes give 52 × 0.36 + 2.2 = 20.92 seconds; the last starts at 18.36, so its ring
        // fits.
        var samples = new float[(int)((notes.Count * NoteSeconds + RingSeconds) * sampleRate)];
        foreach (var (index, note) in notes.Index())
            Pluck(
                samples.AsSpan((int)(index * NoteSeconds * sampleRate), (int)(RingSeconds * sampleRate)),
                note,
                sampleRate
            );
        return samples;
    }

    static void Pluck(Span<float> samples, int semitones, int sampleRate)
    {
        var turn = MathF.Tau * 261.63f * MathF.Pow(2, semitones / 12f);
        for (var index = 0; index < samples.Length; index++)
        {
            var time = (float)index / sampleRate;
            var tone = MathF.Sin(turn * time) + 0.4f * MathF.Exp(-4 * time) * MathF.Sin(2 * turn * time);
            // The volume climbs from zero over 1/200 second, which avoids a click, and has decayed
            // to about half a percent when the ring ends.
            samples[index] += 0.16f * tone * MathF.Min(1, time * 200) * MathF.Exp(-2.4f * time);
        }
    }
}
