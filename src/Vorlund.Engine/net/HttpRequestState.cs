namespace Vorlund.Engine.Net;

/// <summary>Where an exchange stands. The service clients hand these numbers to their callers as error codes.</summary>
public enum HttpRequestState
{
    Initial = 0,
    Queued = 1,
    Processing = 2,

    /// <summary>A whole reply arrived, whatever its status.</summary>
    Finished = 3,
    Error = 4,
    Aborted = 5,
    ConnectionTimedOut = 6,
    TimedOut = 7,
}
