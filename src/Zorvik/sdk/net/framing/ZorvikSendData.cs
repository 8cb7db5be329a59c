using System.Net.WebSockets;
using System.Numerics;

namespace Zorvik.Net;

/// <summary>One outgoing message, built by appending values.</summary>
public class ZorvikSendData
{
    readonly Lock finishLock = new();
    readonly DataFormat headInfo;
    byte[] mData;
    bool mIsEnd;

    /// <summary>Starts a framed message.</summary>
    public ZorvikSendData(DataFormat format, int pCmd, int pSize)
    {
        headInfo = format;
        Cmd = pCmd;
        // A capacity smaller than the header still holds the header, so that a small guess never fails the message.
        mData = new byte[Math.Max(pSize, format.packageHeadLen)];
        format.WriteCmd(pCmd, mData, 0);
        Rest();
    }

    /// <summary>A complete message without a frame.</summary>
    public ZorvikSendData(WebSocketMessageType messageType, byte[] bytes)
    {
        headInfo = new SocketDataFormat();
        MessageType = messageType;
        mData = bytes;
        SendLen = bytes.Length;
        mIsEnd = true;
    }

    public int Cmd { get; }
    public WebSocketMessageType MessageType { get; set; } = WebSocketMessageType.Binary;

    /// <summary>The value written into the length field.</summary>
    public int Len { get; private set; }

    /// <summary>How many bytes of <see cref="Data"/> are the message.</summary>
    public int SendLen { get; private set; }
    public byte[] Data => GetData();

    /// <summary>Writes the length field, the first time only, and gives the backing bytes.</summary>
    public byte[] GetData()
    {
        lock (finishLock)
        {
            if (!mIsEnd)
            {
                Len = headInfo.GetContectLenByIndex(SendLen);
                headInfo.WriteHead(Len, mData, 0);
                mIsEnd = true;
            }
            return mData;
        }
    }

    /// <summary>Empties the message for reuse.</summary>
    public void Rest()
    {
        Len = 0;
        mIsEnd = false;
        SendLen = headInfo.packageHeadLen;
    }

    public void AddBytes(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
            return;
        if (SendLen + bytes.Length >= mData.Length)
            Array.Resize(ref mData, bytes.Length + 2 * mData.Length);
        SendLen += headInfo.WriteToBuffer(bytes, mData, SendLen);
    }

    public void AddByte(byte value) => AddBytes([value]);

    public void AddShort(short value) => AddBytes(headInfo.GetBuffer(value));

    public void AddUShort(ushort value) => AddBytes(headInfo.GetBuffer(value));

    public void AddInt(int value) => AddBytes(headInfo.GetBuffer(value));

    public void AddUInt(uint value) => AddBytes(headInfo.GetBuffer(value));

    public void AddFloat(float value) => AddBytes(headInfo.GetBuffer(value));

    public void AddLong(long value) => AddBytes(headInfo.GetBuffer(value));

    public void AddULong(ulong value) => AddBytes(headInfo.GetBuffer(value));

    public void AddBool(bool value) => AddByte(headInfo.GetBuffer(value));

    public void AddString(string value) => AddBytes(headInfo.GetBuffer(value));

    public void AddVector2(Vector2 value) => AddFloats(value.X, value.Y);

    public void AddVector3(Vector3 value) => AddFloats(value.X, value.Y, value.Z);

    public void AddVector4(Vector4 value) => AddFloats(value.X, value.Y, value.Z, value.W);

    public void AddQuaternion(Quaternion value) => AddFloats(value.X, value.Y, value.Z, value.W);

    void AddFloats(params ReadOnlySpan<float> values)
    {
        foreach (var value in values)
            AddFloat(value);
    }
}
