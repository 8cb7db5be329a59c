using System.Numerics;
using System.Text;

namespace Zorvik.Net;

/// <summary>One incoming message, with readers that walk its payload.</summary>
public sealed class ZorvikReceiveData(DataFormat headInfo)
{
    int mIndex;

    /// <summary>Reads the frame that starts at the offset.</summary>
    public ZorvikReceiveData(DataFormat format, byte[] buffer, int offset)
        : this(format) => CopyBuffer(buffer, offset);

    /// <summary>A message that came without a frame.</summary>
    public ZorvikReceiveData(int cmd, byte[]? payload, DataFormat? format = null)
        : this(format ?? new SocketDataFormat())
    {
        Cmd = cmd;
        Data = payload ?? [];
    }

    public byte[] Data { get; private set; } = [];

    /// <summary>The raw value of the frame's length field.</summary>
    public int RecLen { get; private set; }
    public int Len => Data.Length;
    public int Cmd { get; private set; }

    public void CopyBuffer(byte[] buffer, int offset)
    {
        RecLen = headInfo.ReadHeadLen(buffer, offset);
        headInfo.CheckFrameLength(headInfo.GetFullDataLen(RecLen));
        Cmd = headInfo.ReadCmd(buffer, offset);
        Data = headInfo.SReadBytes(buffer, offset + headInfo.packageHeadLen, headInfo.GetContectLenByRecLen(RecLen));
        mIndex = 0;
    }

    public byte ReadByte() => headInfo.SReadByte(Data, Advance(sizeof(byte)));

    public byte[] ReadBytes(int count) => headInfo.SReadBytes(Data, Advance(count), count);

    public short ReadShort() => headInfo.SReadShort(Data, Advance(sizeof(short)));

    public int ReadInt() => headInfo.SReadInt(Data, Advance(sizeof(int)));

    public long ReadLong() => headInfo.SReadLong(Data, Advance(sizeof(long)));

    public float ReadFloat() => headInfo.SReadFloat(Data, Advance(sizeof(float)));

    public bool ReadBool() => headInfo.SReadBool(Data, Advance(sizeof(bool)));

    public string ReadString() => Encoding.UTF8.GetString(ReadBytes(ReadShort()));

    public Vector2 ReadVector2() => new(ReadFloat(), ReadFloat());

    public Vector3 ReadVector3() => new(ReadVector2(), ReadFloat());

    public Vector4 ReadVector4() => new(ReadVector3(), ReadFloat());

    public Quaternion ReadQuaternion() => new(ReadVector3(), ReadFloat());

    public override string ToString() => $"length = {Len},bytes = {ByteList(Data)}";

    internal static string ByteList(IEnumerable<byte> bytes) => "{" + string.Join(',', bytes) + "}";

    int Advance(int size)
    {
        mIndex += size;
        return mIndex - size;
    }
}
