using System.Security.Cryptography;

namespace Vorlund.Sample.Server;

/// <summary>
/// The codes under way for each address, and its limits. They are kept in memory, since a refusal undoes its
/// transaction and a wrong guess must count all the same. Handlers run one at a time.
/// </summary>
internal sealed class EmailCodes
{
    const int Digits = 6;
    const int MaxSent = 3;
    const int MaxGuesses = 5;
    const int LifetimeSeconds = 600;

    readonly Dictionary<string, Attempt> attempts = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>A code to be mailed to the player.</summary>
    public string ToReceive(string email)
    {
        var attempt = AttemptOf(email);
        return ++attempt.Sent > MaxSent ? throw ZviErrors.SendingLimit : attempt.Mailed = NewCode();
    }

    /// <summary>A code for the player to mail. Anybody may ask for one, so it is never taken as typed.</summary>
    public string ToSend(string email) => AttemptOf(email).Awaited = NewCode();

    public void Redeem(string email, string? code)
    {
        var attempt = AttemptOf(email);
        if (attempt.Mailed is null)
            throw ZviErrors.CodeExpired;
        if (++attempt.Guesses > MaxGuesses)
            throw ZviErrors.TooManyAttempts;
        if (code != attempt.Mailed)
            throw ZviErrors.WrongCode;
        attempts.Remove(email);
    }

    public bool RedeemSent(string email, Func<string, bool> hasArrived) =>
        AttemptOf(email).Awaited is { } code && hasArrived(code) && attempts.Remove(email);

    static string NewCode() => RandomNumberGenerator.GetString("0123456789", Digits);

    Attempt AttemptOf(string email) =>
        attempts.TryGetValue(email, out var attempt) && attempt.EndsAt > Clock.UnixSeconds
            ? attempt
            : attempts[email] = new();

    sealed class Attempt
    {
        public readonly long EndsAt = Clock.UnixSeconds + LifetimeSeconds;
        public int Sent;
        public int Guesses;
        public string? Mailed;
        public string? Awaited;
    }
}
