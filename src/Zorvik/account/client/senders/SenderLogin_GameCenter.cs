using Zorvik.Account.Data;

namespace Zorvik.Account.Sender;

/// <summary>Waits for the answer to a Game Center sign-in.</summary>
public sealed class SenderLogin_GameCenter(int seqId, ZorvikAccountEvent<AccountDataBase>? onComplete)
    : SenderBase<AccountDataBase>(seqId, onComplete);
