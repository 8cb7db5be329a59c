namespace Zorvik.Account.Data;

/// <summary>The head of every reply of the native sign-in layer.</summary>
public sealed class RecMessageItem
{
    public const int NoSequence = -1;

    public string? eventName;
    public int seqId = NoSequence;
}
