namespace Zorvik.Tool.Http;

/// <summary>Codes that a completion can receive besides 0, an HTTP status and the other transport states.</summary>
public static class HttpCodeState
{
    public const int jsonError = 2;
    public const int Finished = 3;
    public const int error = 4;
    public const int TimedOut = 7;
}
