using Zorvik.Account.Data;

namespace Zorvik.Account.Sender;

/// <summary>Waits for Game Center's identity verification signature.</summary>
public sealed class SenderSignature_GameCenter(int seqId, ZorvikAccountEvent<AccountDataToken>? onComplete)
    : SenderBase<AccountDataToken>(seqId, onComplete);
