namespace Zorvik.Net;

/// <summary>A header format given by the sizes of its two fields: 1, 2 or 4 bytes each.</summary>
public sealed class SocketDataFormat : DataFormat
{
    public SocketDataFormat(
        int pLen = 4,
        int pCmdLen = 4,
        CmdPosType pCmdPos = CmdPosType.lenFirst,
        ByteLenType pLenType = ByteLenType.allbytes,
        bool pIsBigEndian = false
    )
        : base(pCmdPos, pLenType)
    {
        (lenType, lenSize) = GetTypeAndSize(pLen);
        (cmdType, cmdSize) = GetTypeAndSize(pCmdLen);
        IsBigEndian = pIsBigEndian;
    }

    static (SocketDataHeadType, int) GetTypeAndSize(int size) =>
        size switch
        {
            sizeof(byte) => (SocketDataHeadType.type_byte, size),
            sizeof(short) => (SocketDataHeadType.type_short, size),
            sizeof(int) => (SocketDataHeadType.type_int, size),
            _ => (SocketDataHeadType.none, size),
        };
}
