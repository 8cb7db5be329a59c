using System.Text;

namespace Zorvik.Tool.IO;

/// <summary>Collects typed values, and writes them as a scrambled file when it is closed.</summary>
public sealed class AESWriter : AesStreamBase
{
    readonly MemoryStream mMemorystream = new();
    readonly BinaryWriter mWriterStream;

    public AESWriter(string fileName) => (mFileName, mWriterStream) = (fileName, new BinaryWriter(mMemorystream));

    public void WriteBool(bool value) => mWriterStream.Write(value);

    public void WriteByte(byte value) => mWriterStream.Write(value);

    public void WriteSByte(sbyte value) => mWriterStream.Write(value);

    public void WriteShort(short value) => mWriterStream.Write(value);

    public void WriteUShort(ushort value) => mWriterStream.Write(value);

    public void WriteInt(int value) => mWriterStream.Write(value);

    public void WriteUInt(uint value) => mWriterStream.Write(value);

    public void WriteLong(long value) => mWriterStream.Write(value);

    public void WriteULong(ulong value) => mWriterStream.Write(value);

    public void WriteFloat(float value) => mWriterStream.Write(value);

    public void WriteDouble(double value) => mWriterStream.Write(value);

    public void WriteDecimal(decimal value) => mWriterStream.Write(value);

    public void WriteChar(char value) => mWriterStream.Write(value);

    public void WriteChars(char[] chars) => mWriterStream.Write(chars);

    public void WriteCharsWhere(char[] chars, int index, int count) => mWriterStream.Write(chars, index, count);

    public void WriteBytes(byte[] bytes) => mWriterStream.Write(bytes);

    public void WriteBytesWhere(byte[] bytes, int index, int count) => mWriterStream.Write(bytes, index, count);

    public void WriteString(string? text)
    {
        var bytes = Encoding.UTF8.GetBytes(text ?? "");
        WriteInt(bytes.Length);
        WriteBytes(bytes);
    }

    public long Seek(int offset, SeekOrigin origin) => mWriterStream.Seek(offset, origin);

    public override void Flush()
    {
        mBuffer = [.. mMemorystream.ToArray(), .. new byte[SafeByteLen]];
        EncryptAndUncrypt(mBuffer, 0, mBuffer.Length);
    }

    public override void Close()
    {
        if (mClosed)
            return;
        mClosed = true;
        Flush();
        mWriterStream.Close();
        File.WriteAllBytes(mFileName, [.. Marker, .. mBuffer]);
    }
}
