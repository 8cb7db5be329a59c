namespace Vorlund.Sample.Server;

/// <summary>Why the server cannot start: a reason and its arguments, whose text is its English line.</summary>
internal sealed class StartRefusal(ServerReason reason, string[] arguments, Exception? cause = null)
    : IOException(reason.Sentence(arguments), cause)
{
    public ServerReason Reason => reason;

    public string[] Arguments => arguments;
}
