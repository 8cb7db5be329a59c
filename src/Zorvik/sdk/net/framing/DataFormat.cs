namespace Zorvik.Net;

/// <summary>The layout of a frame's header (a length and a command) and the byte order of its values.</summary>
public abstract partial class DataFormat(DataFormat.CmdPosType pCmdPos, DataFormat.ByteLenType pLenType)
{
    /// <summary>The order of the two header fields.</summary>
    public enum CmdPosType
    {
        none,
        cmdFirst,
        lenFirst,
    }

    /// <summary>What the length field counts.</summary>
    public enum ByteLenType
    {
        none,
        allbytes,
        onlyContent,
    }

    public bool IsBigEndian { get; protected set; }
    public SocketDataHeadType lenType { get; protected set; } = SocketDataHeadType.type_int;
    public int lenSize { get; protected set; }
    public SocketDataHeadType cmdType { get; protected set; } = SocketDataHeadType.type_int;
    public int cmdSize { get; protected set; }
    public int packageHeadLen => lenSize + cmdSize;
    public CmdPosType cmdPos { get; protected set; } = pCmdPos;
    public ByteLenType byteLenType { get; protected set; } = pLenType;
    public bool IsCmdFirst => cmdPos == CmdPosType.cmdFirst;

    int LenOffset => IsCmdFirst ? cmdSize : 0;
    int CmdOffset => IsCmdFirst ? 0 : lenSize;
    int UncountedBytes => byteLenType == ByteLenType.onlyContent ? packageHeadLen : 0;

    public int ReadHeadLen(byte[] buffer, int frame) => ReadByType(lenType, buffer, frame + LenOffset);

    public int ReadCmd(byte[] buffer, int frame) => ReadByType(cmdType, buffer, frame + CmdOffset);

    public int WriteHead(int length, byte[] buffer, int frame) =>
        WriteByType(lenType, length, buffer, frame + LenOffset);

    public int WriteCmd(int cmd, byte[] buffer, int frame) => WriteByType(cmdType, cmd, buffer, frame + CmdOffset);

    public int ReadByType(SocketDataHeadType type, byte[] buffer, int offset) =>
        type switch
        {
            SocketDataHeadType.type_byte => SReadByte(buffer, offset),
            SocketDataHeadType.type_short => SReadShort(buffer, offset),
            SocketDataHeadType.type_int => SReadInt(buffer, offset),
            _ => 0,
        };

    public int WriteByType(SocketDataHeadType type, int value, byte[] buffer, int offset) =>
        type switch
        {
            SocketDataHeadType.type_byte => WriteToBuffer((byte)value, buffer, offset),
            SocketDataHeadType.type_short => WriteToBuffer((short)value, buffer, offset),
            SocketDataHeadType.type_int => WriteToBuffer(value, buffer, offset),
            _ => 0,
        };

    /// <summary>The whole frame's length for a value of the length field.</summary>
    public int GetFullDataLen(int lengthField) => lengthField + UncountedBytes;

    /// <summary>The payload's length for a value of the length field.</summary>
    public int GetContectLenByRecLen(int lengthField) => GetFullDataLen(lengthField) - packageHeadLen;

    /// <summary>The value of the length field for a frame of that many bytes.</summary>
    public int GetContectLenByIndex(int bytesWritten) => bytesWritten - UncountedBytes;

    /// <summary>Refuses a frame that is too long to hold, or too short to contain its own header.</summary>
    internal void CheckFrameLength(int frameLength)
    {
        if (frameLength > BufferBase.maxLen || frameLength < packageHeadLen)
            throw new ArgumentOutOfRangeException(null, "A frame longer than allowed: len = " + frameLength);
    }
}
