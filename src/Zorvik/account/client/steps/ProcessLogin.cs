using Zorvik.Account.Data;

namespace Zorvik.Account.Process;

/// <summary>Signs the player in with the platform.</summary>
public sealed class ProcessLogin(ILogin account) : ProcessPlatformCall<AccountDataBase>
{
    protected override void OnStart() =>
        account.StartLogin(
            (result, player, error) =>
            {
                account.channelData.statusCode = result;
                OnPlatformAnswer(result, player, error);
            }
        );
}
