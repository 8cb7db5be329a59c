namespace ZorvikSdk.ZorvikId;

/// <summary>An event about the address that the player is proving.</summary>
public abstract class AddressEvent : ZVIEvent
{
    public string email = "";

    /// <summary>The player's consent to receive mail.</summary>
    public bool reveiveMessage;

    /// <summary>Hands address, consent and mode on to the next event of the same attempt.</summary>
    public T CopyTo<T>(T next)
        where T : AddressEvent
    {
        (next.email, next.reveiveMessage, next.processType) = (email, reveiveMessage, processType);
        return next;
    }
}
