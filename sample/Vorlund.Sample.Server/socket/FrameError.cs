namespace Vorlund.Sample.Server;

/// <summary>The error codes of the socket's frames. A frame's error text is the name, starting in lower case.</summary>
internal enum FrameError
{
    Success = 0,
    InvalidAction = 191001,
    InvalidToken,
    InvalidUserId,
    NotAuthorised,
    MissingGroup,
    InvalidMessage,
    DuplicateSession,
}
