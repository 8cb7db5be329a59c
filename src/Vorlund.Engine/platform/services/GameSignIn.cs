/*
 * Answers sign-in requests with a refusal through a replaceable Current, posting each answer to
 * the main thread instead of calling back inside the request.
 */
namespace Vorlund.Engine;

/// <summary>The platform's game service. A desktop has none, so every sign-in is refused.</summary>
public static class GameSignIn
{
    static GameSignIn() => StaticState.OnReset(() => Current = new Refusing());

    public static IGameSignIn Current { get; set; } = new Refusing();

    sealed class Refusing : IGameSignIn
    {
        public bool IsAuthenticated => false;
        public string? UserId => null;
        public string? UserName => null;

        public void Activate() { }

        public void Authenticate(Action<bool> done) => MainThread.Post(() => done(false));

        /// <summary>
        /// Gives an empty string, not null, because that is how IGameSignIn marks a failure.
        /// </summary>
        public void RequestServerSideAccess(bool forceRefreshToken, Action<string?> done) =>
            MainThread.Post(() => done(""));
    }
}
