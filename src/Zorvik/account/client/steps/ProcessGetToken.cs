using Zorvik.Account.Data;

namespace Zorvik.Account.Process;

/// <summary>Fetches the platform's proof of the signed-in player.</summary>
public sealed class ProcessGetToken(IGetToken account) : ProcessPlatformCall<AccountDataToken>
{
    protected override void OnStart() => account.GetToken(OnPlatformAnswer);
}
