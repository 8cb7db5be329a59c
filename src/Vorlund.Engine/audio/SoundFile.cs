/*
 * Works out how long a WAV or Ogg Vorbis sound lasts from a few header fields, without decoding
 * it, and builds WAV files from samples. Both length methods return null for bytes they cannot
 * make sense of, which AudioClip uses to reject a file. What EncodeWav writes has to stay readable
 * by WavLength, because clips made from samples go through it.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Vorlund.Engine;

/// <summary>The little of the WAV and Ogg formats that is needed without a sound device.</summary>
internal static class SoundFile
{
    const int RiffHeaderSize = 12;
    const int ChunkHeaderSize = 8;
    const int FormatChunkSize = 16;
    const int BytesPerSecondOffset = 8;
    const int VorbisRateOffset = 12;
    const int PagePositionOffset = 6;

    public static float? WavLength(ReadOnlySpan<byte> file)
    {
        if (file.Length < RiffHeaderSize || !file.StartsWith("RIFF"u8))
            return null;
        var bytesPerSecond = 0u;
        for (var rest = file[RiffHeaderSize..]; rest.Length >= ChunkHeaderSize; )
        {
            var body = rest[ChunkHeaderSize..];
            // A chunk may claim more bytes than the file has, so its size is cut to what is there.
            var size = (int)Math.Min(ReadUInt32LittleEndian(rest[4..]), (uint)body.Length);
            if (rest.StartsWith("fmt "u8) && size >= FormatChunkSize)
                bytesPerSecond = ReadUInt32LittleEndian(body[BytesPerSecondOffset..]);
            // The format chunk has to come first, or the rate is still 0 and the result null. For
            // example, 176400 bytes at 88200 a second last 2 seconds.
            if (rest.StartsWith("data"u8))
                return bytesPerSecond > 0 ? (float)size / bytesPerSecond : null;
            // Chunks are padded to an even size: one of 5 bytes is followed by the next after 6.
            rest = body[Math.Min(size + size % 2, body.Length)..];
        }
        return null;
    }

    /// <summary>The last page says how many samples have gone by, and the first how many make a second.</summary>
    public static float? OggLength(ReadOnlySpan<byte> file)
    {
        var (header, lastPage) = (file.IndexOf("\u0001vorbis"u8), file.LastIndexOf("OggS\0"u8));
        if (
            header < 0
            || lastPage < 0
            || header + VorbisRateOffset + sizeof(int) > file.Length
            || lastPage + PagePositionOffset + sizeof(long) > file.Length
        )
            return null;
        var rate = ReadInt32LittleEndian(file[(header + VorbisRateOffset)..]);
        return rate > 0 ? (float)ReadInt64LittleEndian(file[(lastPage + PagePositionOffset)..]) / rate : null;
    }

    public static byte[] EncodeWav(ReadOnlySpan<float> samples, int sampleRate)
    {
        // These are shorts because the type picks the overload of Write, and the header needs two
        // bytes for each.
        const short Pcm = 1,
            Channels = 1,
            SampleSize = sizeof(short),
            Bits = 16;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // The size leaves out the first 8 bytes of the file: two samples give 40 in a file of 48.
        writer.Write(RiffHeaderSize + ChunkHeaderSize + FormatChunkSize + samples.Length * SampleSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatChunkSize);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * SampleSize);
        writer.Write(SampleSize);
        writer.Write(Bits);
        writer.Write("data"u8);
        writer.Write(samples.Length * SampleSize);
        // Clamped before scaling, as a sample of 1.5 would not fit into a short.
        foreach (var sample in samples)
            writer.Write((short)(Math.Clamp(sample, -1, 1) * short.MaxValue));
        return stream.ToArray();
    }
}
