namespace Vorlund.Sample.Server;

/// <summary>Why the server cannot start: its English line, and the reason that the line says.</summary>
internal sealed class StartRefusal(string line, string reason, string[] arguments, Exception? cause = null)
    : IOException(line, cause)
{
    public string Reason => reason;

    public string[] Arguments => arguments;
}
