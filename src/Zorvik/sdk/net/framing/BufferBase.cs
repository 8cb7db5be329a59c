namespace Zorvik.Net;

/// <summary>Gathers received bytes and splits whole frames out of them.</summary>
public sealed class BufferBase(int capacity)
{
    public const int maxLen = 100 * 1024 * 1024;

    /// <summary>A flag that callers of the socket module may keep here; the framing itself never reads it.</summary>
    public static bool IsHDate;
    const int GrowthReserve = 10240;

    byte[] mBuffer = new byte[capacity];
    int mIndex;
    int mPos;

    public DataFormat headInfo { get; set; } = new SocketDataFormat();
    public byte[] BufferData => mBuffer;
    public int Length => mIndex;

    int Free => mBuffer.Length - mIndex;
    int Unread => mIndex - mPos;

    public void Push(byte[] source, int length) => Push(source, 0, length);

    public void Push(byte[] source, int offset, int length)
    {
        // Also when nothing is left unread: a stream read as fast as it comes would otherwise grow the buffer without end.
        if (Free < length)
            Pop();
        if (Free < length)
            Array.Resize(ref mBuffer, mBuffer.Length + length + GrowthReserve);
        source.AsSpan(offset, length).CopyTo(mBuffer.AsSpan(mIndex));
        mIndex += length;
    }

    /// <summary>Drops the frames that were read, moving the unread bytes to the front.</summary>
    public void Pop()
    {
        mBuffer.AsSpan(mPos, Unread).CopyTo(mBuffer);
        mIndex = Unread;
        mPos = 0;
    }

    public void Clear() => mIndex = mPos = 0;

    /// <summary>Whether the unread bytes hold a whole frame.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The next frame announces an impossible length.</exception>
    public bool IsFullData()
    {
        if (Unread < headInfo.packageHeadLen)
            return false;
        headInfo.CheckFrameLength(GetFullDataLen());
        return Unread >= GetFullDataLen();
    }

    /// <summary>The raw length field of the first unread frame.</summary>
    public int GetFirstDataLength() => headInfo.ReadHeadLen(mBuffer, mPos);

    public int GetFullDataLen() => headInfo.GetFullDataLen(GetFirstDataLength());

    public ZorvikReceiveData GetReceiveData()
    {
        var message = new ZorvikReceiveData(headInfo);
        SetReceiveData(message);
        return message;
    }

    /// <summary>Reads the first unread frame into a message and moves past it.</summary>
    public void SetReceiveData(ZorvikReceiveData message)
    {
        message.CopyBuffer(mBuffer, mPos);
        mPos += GetFullDataLen();
    }

    /// <summary>A copy from the start of the first unread frame, as long as its raw length field says.</summary>
    public byte[] GetEndSuccessBytes()
    {
        headInfo.CheckFrameLength(GetFullDataLen());
        return headInfo.SReadBytes(mBuffer, mPos, GetFirstDataLength());
    }
}
