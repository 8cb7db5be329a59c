namespace Vorlund.Engine;

/// <summary>A platform's game service, which signs the player in and vouches for them to a server.</summary>
public interface IGameSignIn
{
    bool IsAuthenticated { get; }
    string? UserId { get; }
    string? UserName { get; }

    void Activate();

    void Authenticate(Action<bool> done);

    /// <summary>Asks for a code that a server can check, good for one use. It is empty after a failure.</summary>
    void RequestServerSideAccess(bool forceRefreshToken, Action<string?> done);
}
