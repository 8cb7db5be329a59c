namespace Zorvik.Tool.Http;

/// <summary>Where a request object stands.</summary>
public enum HttpState
{
    none,
    waitSend,
    sending,
    finish,
    timeTooLong,
    done,
    pamarsInvalid,
}
