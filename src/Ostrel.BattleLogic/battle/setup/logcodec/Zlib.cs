using System.Buffers.Binary;
using System.IO.Compression;

namespace Ostrel.BattleLogic;

/// <summary>Whole zlib streams, with the two cases that <see cref="ZLibStream"/> lets pass: no input, and a cut-off stream.</summary>
public static class Zlib
{
    const int HighestLevel = 9;
    const int ChecksumBytes = 4;
    const uint AdlerModulus = 65521;

    // The most bytes that can be summed before the 32-bit sums could overflow.
    const int AdlerRun = 5552;

    static ReadOnlySpan<byte> EmptyStream => [0x78, 0xDA, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01];

    public static byte[] Compress(ReadOnlySpan<byte> data)
    {
        if (data.IsEmpty)
            return EmptyStream.ToArray();

        using var output = new MemoryStream();
        using (var zlib = new ZLibStream(output, new ZLibCompressionOptions { CompressionLevel = HighestLevel }))
            zlib.Write(data);
        return output.ToArray();
    }

    /// <exception cref="InvalidDataException">The stream is broken or incomplete.</exception>
    public static byte[] Decompress(byte[] stream)
    {
        using var output = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(stream), CompressionMode.Decompress))
            zlib.CopyTo(output);

        var data = output.ToArray();
        if (
            stream.Length < EmptyStream.Length
            || BinaryPrimitives.ReadUInt32BigEndian(stream.AsSpan(^ChecksumBytes)) != Adler32(data)
        )
            throw new InvalidDataException("The zlib stream is incomplete.");
        return data;
    }

    static uint Adler32(ReadOnlySpan<byte> data)
    {
        uint low = 1,
            high = 0;
        for (var start = 0; start < data.Length; start += AdlerRun)
        {
            foreach (var value in data.Slice(start, Math.Min(AdlerRun, data.Length - start)))
            {
                low += value;
                high += low;
            }
            low %= AdlerModulus;
            high %= AdlerModulus;
        }
        return high << 16 | low;
    }
}
