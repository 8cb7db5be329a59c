/*
 * Checks how long sounds play by stepping the host's clock and then reading the mixer's voices or
 * the source's position. The test clip is silent and has 16000 samples at 8000 per second, so it
 * lasts two seconds.
 */
namespace Vorlund.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    readonly TestHost host = new();
    readonly AudioSource source = new SceneObject().AddComponent<AudioSource>();
    readonly AudioClip twoSeconds = AudioClip.FromSamples("Tone", new float[16000], 8000);

    public void Dispose() => host.Dispose();

    [Fact]
    public void One_shots_overlap_and_end_sooner_at_a_higher_pitch()
    {
        // At pitch 2 the clip lasts one second. The shots start at 0 and 0.5, so at 1.1 only the
        // second is left, and at 1.7 that one is over too.
        source.Pitch = 2;
        source.PlayOneShot(twoSeconds);
        host.Step(0.5f);
        source.PlayOneShot(twoSeconds);
        Assert.Equal(2, AudioMixer.Voices.Count);

        host.Step(0.6f);
        Assert.Single(AudioMixer.Voices);
        host.Step(0.6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Music_starts_where_it_was_set_waits_while_paused_and_loops()
    {
        (source.Clip, source.Loop, source.Position) = (twoSeconds, true, 1.5f);
        source.Play();
        source.Pause();
        host.Step(5);
        source.UnPause();
        // The five paused seconds do not count: 1.5 + 1 = 2.5, which wraps at the clip's two
        // seconds to 0.5.
        host.Step(1);

        Assert.Equal(0.5f, source.Position, 3);
    }

    /// <summary>
    /// The bytes carry the marks of a WAVE file but break off after "data", so looking at the marks
    /// alone would let them pass.
    /// </summary>
    [Fact]
    public void A_file_that_is_no_sound_is_refused() =>
        Assert.Throws<InvalidDataException>(() => AudioClip.FromBytes("Noise", [.. "RIFF????WAVEdata"u8]));
}
