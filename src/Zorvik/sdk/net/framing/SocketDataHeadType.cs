namespace Zorvik.Net;

/// <summary>The width of one header field.</summary>
public enum SocketDataHeadType
{
    none,
    type_byte,
    type_int,
    type_short,
}
