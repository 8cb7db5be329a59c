namespace Vorlund.Engine;

/// <summary>A WAV or Ogg Vorbis file. Its length is read from its headers; only a sound device decodes it.</summary>
public sealed class AudioClip : EngineObject
{
    AudioClip(string name, byte[] file, bool isOgg, float length) =>
        (Name, File, IsOgg, Length) = (name, file, isOgg, length);

    public ReadOnlyMemory<byte> File { get; }
    public bool IsOgg { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <exception cref="InvalidDataException">The bytes are neither format.</exception>
    public static AudioClip FromBytes(string name, byte[] file)
    {
        var isOgg = file.AsSpan().StartsWith("OggS"u8);
        var length = isOgg ? SoundFile.OggLength(file) : SoundFile.WavLength(file);
        return new AudioClip(
            name,
            file,
            isOgg,
            length ?? throw new InvalidDataException($"\"{name}\" is neither a WAV nor an Ogg Vorbis sound.")
        );
    }

    /// <summary>A mono clip of samples from -1 to 1; its <see cref="File"/> is a WAV file.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int sampleRate) =>
        FromBytes(name, SoundFile.EncodeWav(samples, sampleRate));
}
