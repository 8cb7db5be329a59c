namespace Zorvik.Account.ThirdPartInterface;

/// <summary>Answers a callback at most once, and with a failure when the platform throws, so that a login cannot hang.</summary>
internal sealed class SingleAnswer<T>(Action<T> callback, T failure)
{
    bool isGiven;

    public void Give(T answer)
    {
        if (isGiven)
            return;
        isGiven = true;
        SdkGuard.Run(() => callback(answer), Report);
    }

    public void Try(Action platformCall)
    {
        if (!SdkGuard.Run(platformCall, Report))
            Give(failure);
    }

    static void Report(Exception e) => Log.Error(e);
}
