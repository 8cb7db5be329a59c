using System.Text;

namespace Zorvik.Tool.IO;

/// <summary>Reads typed values from a scrambled file, or from a plain one.</summary>
public sealed class AESReader : AesStreamBase
{
    readonly BinaryReader mReaderStream;

    public AESReader(string fileName)
        : this(
            File.Exists(fileName)
                ? File.ReadAllBytes(fileName)
                : throw new NullReferenceException(fileName + "Can not found.")
        ) => mFileName = fileName;

    /// <summary>The array is unscrambled in place.</summary>
    public AESReader(byte[] bytes)
    {
        if (bytes.Length == int.MaxValue)
            throw new IndexOutOfRangeException("The data is longer than 2147483647 bytes.");
        mBuffer = bytes;
        IsEncrypt = bytes.AsSpan().StartsWith(Marker);
        Length = IsEncrypt ? bytes.Length - Marker.Length - SafeByteLen : bytes.Length;
        if (IsEncrypt)
            EncryptAndUncrypt(bytes, Marker.Length, bytes.Length - Marker.Length);
        mReaderStream = new(new MemoryStream(bytes) { Position = IsEncrypt ? Marker.Length : 0 });
    }

    public bool IsEncrypt { get; }

    /// <summary>The length of the content alone.</summary>
    public long Length { get; }

    public byte[] ReadAllBytes() => IsEncrypt ? mBuffer.AsSpan(Marker.Length, (int)Length).ToArray() : mBuffer;

    public bool ReadBoolean() => mReaderStream.ReadBoolean();

    public byte ReadByte() => mReaderStream.ReadByte();

    public sbyte ReadSByte() => mReaderStream.ReadSByte();

    public short ReadInt16() => mReaderStream.ReadInt16();

    public ushort ReadUInt16() => mReaderStream.ReadUInt16();

    public int ReadInt32() => mReaderStream.ReadInt32();

    public uint ReadUInt32() => mReaderStream.ReadUInt32();

    public long ReadInt64() => mReaderStream.ReadInt64();

    public ulong ReadUInt64() => mReaderStream.ReadUInt64();

    public float ReadSingle() => mReaderStream.ReadSingle();

    public double ReadDouble() => mReaderStream.ReadDouble();

    public decimal ReadDecimal() => mReaderStream.ReadDecimal();

    public char ReadChar() => mReaderStream.ReadChar();

    public char[] ReadChars(int count) => mReaderStream.ReadChars(count);

    public byte[] ReadBytes(int count) => mReaderStream.ReadBytes(count);

    public int Read(byte[] buffer, int index, int count) => mReaderStream.Read(buffer, index, count);

    /// <summary>An empty text reads back as null.</summary>
    public string? ReadString() =>
        ReadInt32() is not 0 and var count ? Encoding.UTF8.GetString(ReadBytes(count)) : null;

    public override void Close()
    {
        if (mClosed)
            return;
        mClosed = true;
        mReaderStream.Close();
    }
}
