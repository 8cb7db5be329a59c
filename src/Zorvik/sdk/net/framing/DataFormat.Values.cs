using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Zorvik.Net;

public abstract partial class DataFormat
{
    bool ReversesBytes => IsBigEndian == BitConverter.IsLittleEndian;

    public byte SReadByte(byte[] buffer, int start) => GetNetValue<byte>(buffer, start);

    public byte[] SReadBytes(byte[] buffer, int start, int count) => buffer.AsSpan(start, count).ToArray();

    public short SReadShort(byte[] buffer, int start) => GetNetValue<short>(buffer, start);

    public ushort SReadUShort(byte[] buffer, int start) => GetNetValue<ushort>(buffer, start);

    public int SReadInt(byte[] buffer, int start) => GetNetValue<int>(buffer, start);

    public uint SReadUInt(byte[] buffer, int start) => GetNetValue<uint>(buffer, start);

    public long SReadLong(byte[] buffer, int start) => GetNetValue<long>(buffer, start);

    public float SReadFloat(byte[] buffer, int start) => GetNetValue<float>(buffer, start);

    public bool SReadBool(byte[] buffer, int start) => (SReadByte(buffer, start) & 1) == 1;

    public string SReadString(byte[] buffer, int start) =>
        Encoding.UTF8.GetString(buffer, start + sizeof(ushort), SReadUShort(buffer, start));

    /// <summary>Reads a number in the format's byte order. One that runs past the buffer is logged and reads as 0.</summary>
    public T GetNetValue<T>(byte[] buffer, int start)
        where T : unmanaged, INumber<T>
    {
        Span<byte> bytes = stackalloc byte[Unsafe.SizeOf<T>()];
        if (start < 0 || start > buffer.Length - bytes.Length)
        {
            ZorvikLog.LogError("GetNetValue read past the end of its data");
            return default;
        }
        buffer.AsSpan(start, bytes.Length).CopyTo(bytes);
        if (ReversesBytes)
            bytes.Reverse();
        return MemoryMarshal.Read<T>(bytes);
    }

    /// <summary>Writes a number in the format's byte order. Like its overloads, it returns the bytes written.</summary>
    public int WriteToBuffer<T>(T value, byte[] destination, int offset)
        where T : unmanaged, INumber<T> => SetNetValue(value, destination, offset);

    /// <summary>Writes a number in the format's byte order and returns the bytes written.</summary>
    public int SetNetValue<T>(T value, byte[] destination, int offset)
        where T : unmanaged, INumber<T>
    {
        Span<byte> bytes = stackalloc byte[Unsafe.SizeOf<T>()];
        MemoryMarshal.Write(bytes, in value);
        return WriteValue(bytes, destination, offset);
    }

    /// <summary>Copies the bytes of one value, in this machine's order, into the destination in the format's byte
    /// order, and returns how many were written.</summary>
    public int WriteValue(ReadOnlySpan<byte> value, byte[] destination, int offset)
    {
        var bytes = destination.AsSpan(offset, value.Length);
        value.CopyTo(bytes);
        if (ReversesBytes)
            bytes.Reverse();
        return bytes.Length;
    }

    public int WriteToBuffer(bool value, byte[] destination, int offset) =>
        WriteToBuffer(GetBuffer(value), destination, offset);

    public int WriteToBuffer(ReadOnlySpan<byte> value, byte[] destination, int offset)
    {
        value.CopyTo(destination.AsSpan(offset));
        return value.Length;
    }

    public int WriteToBuffer(string value, byte[] destination, int offset) =>
        WriteToBuffer(GetBuffer(value), destination, offset);

    public byte[] GetBuffer<T>(T value)
        where T : unmanaged, INumber<T>
    {
        var bytes = new byte[Unsafe.SizeOf<T>()];
        WriteToBuffer(value, bytes, 0);
        return bytes;
    }

    public byte GetBuffer(bool value) => value ? (byte)1 : (byte)0;

    /// <summary>A text's UTF-8 bytes after their count in two bytes.</summary>
    /// <remarks>A count cut to two bytes would frame the rest of the text as values of its own, so a longer
    /// text is refused before anything is written.</remarks>
    public byte[] GetBuffer(string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        if (bytes.Length > ushort.MaxValue)
            throw new ArgumentOutOfRangeException(
                nameof(value),
                $"A text in a message holds at most {ushort.MaxValue} UTF-8 bytes; this one holds {bytes.Length}."
            );
        return [.. GetBuffer((ushort)bytes.Length), .. bytes];
    }
}
