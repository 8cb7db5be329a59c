namespace Vorlund.Sample.Builder;

/// <summary>A stretch of sound into which notes and noises are mixed. What rings past its end comes round to its start.</summary>
internal sealed class Track(float seconds, int sampleRate)
{
    const float MiddleC = 261.63f;
    const float AttackSeconds = 0.005f;

    readonly Random noise = new(1);

    public float[] Samples { get; } = new float[(int)(seconds * sampleRate)];

    /// <summary>A plucked note, in semitones from middle C.</summary>
    public Track Pluck(float at, int note, float volume, float length = 0.8f)
    {
        var turn = MathF.Tau * MiddleC * MathF.Pow(2, note / 12f);
        return Mix(
            at,
            length,
            volume,
            time => MathF.Sin(turn * time) + 0.4f * MathF.Exp(-6 * time) * MathF.Sin(2 * turn * time)
        );
    }

    public Track Tune(float step, float volume, params int[] notes)
    {
        foreach (var (index, note) in notes.Index())
            Pluck(index * step, note, volume, Math.Min(1.2f, seconds - index * step));
        return this;
    }

    /// <summary>A tone that slides between two frequencies.</summary>
    public Track Slide(float at, float length, float from, float to, float volume) =>
        Mix(at, length, volume, time => MathF.Sin(MathF.Tau * time * (from + (to - from) * time / (2 * length))));

    /// <summary>Noise, from a dull rumble at a brightness near 0 to a hiss at 1.</summary>
    public Track Rustle(float at, float length, float brightness, float volume)
    {
        var level = 0f;
        return Mix(at, length, volume, _ => level += brightness * (2 * noise.NextSingle() - 1 - level));
    }

    Track Mix(float at, float length, float volume, Func<float, float> wave)
    {
        for (var index = 0; index < (int)(length * sampleRate); index++)
        {
            var time = (float)index / sampleRate;
            var loudness = MathF.Min(1, time / AttackSeconds) * MathF.Pow(1 - time / length, 3);
            Samples[((int)(at * sampleRate) + index) % Samples.Length] += volume * loudness * wave(time);
        }
        return this;
    }
}
