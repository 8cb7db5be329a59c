namespace Vorlund.Sample.Server;

/// <summary>
/// The refusals that every service of the server may answer, whatever it serves, each by the HTTP status that is also
/// the code of its reply's envelope. A client has words for each; a service's refusals of its own carry codes of their
/// own beside these.
/// </summary>
internal enum Refusal
{
    BadRequest = 400,
    Unauthorised = 401,
    Forbidden = 403,
    NotFound = 404,
    MethodNotAllowed = 405,

    /// <summary>A body that came too slowly for the web server to wait for it.</summary>
    TimedOut = 408,
    Conflict = 409,
    TooLarge = 413,
    Failed = 500,
    DiskFull = 507,
}
