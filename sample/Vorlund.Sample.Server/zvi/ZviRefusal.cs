namespace Vorlund.Sample.Server;

/// <summary>
/// The codes of the e-mail account service's refusals that its client tells apart, in the reply's envelope beside
/// the HTTP status. A client has words for each that it shows the player.
/// </summary>
internal enum ZviRefusal
{
    BadToken = 101101,
    SendingLimit = 101401,
    TooManyAttempts = 101402,
    UnknownAddress = 101602,
    NoMailYet = 101603,
    CodeExpired = 101604,
    WrongCode = 101605,
    ReplacedCode = 101606,
    RegisteredAlready = 101607,
}
