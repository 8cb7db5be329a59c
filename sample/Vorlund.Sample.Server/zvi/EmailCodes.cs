using System.Security.Cryptography;

namespace Vorlund.Sample.Server;

/// <summary>
/// The codes under way for each address, and its limits. They are kept in memory, since a refusal undoes its
/// transaction and a wrong guess must count all the same. Handlers run one at a time. An address is known by its
/// <see cref="EmailAddress.Key"/>, and a code by what it is: the same wrong code sent twice is one guess.
/// </summary>
internal sealed class EmailCodes
{
    const int Digits = 6;
    const int MaxSent = 3;
    const int MaxGuesses = 5;
    const int LifetimeSeconds = 600;

    readonly Dictionary<string, Attempt> attempts = [];

    /// <summary>A code to be mailed to the player, in place of any mailed before.</summary>
    public string ToReceive(string email)
    {
        var attempt = AttemptOf(email);
        if (++attempt.Sent > MaxSent)
            throw ZviErrors.SendingLimit;
        if (attempt.Mailed is { } older)
            attempt.Replaced.Add(older);
        return attempt.Mailed = NewCode();
    }

    /// <summary>A code for the player to mail. Anybody may ask for one, so it is never taken as typed.</summary>
    public string ToSend(string email) => AttemptOf(email).Awaited = NewCode();

    /// <summary>Refuses a code that is not the one mailed last; the right one stays good until it is spent.</summary>
    public void Check(string email, string? code)
    {
        var attempt = AttemptOf(email);
        if (attempt.Mailed is null)
            throw ZviErrors.CodeExpired;
        attempt.Guessed.Add(code ?? "");
        if (attempt.Guessed.Count > MaxGuesses)
            throw ZviErrors.TooManyAttempts;
        if (code != attempt.Mailed)
            throw Refusal(attempt, code);
    }

    /// <summary>Whether the player's own mail has brought the code that was asked for, which stays good until spent.</summary>
    public bool HasArrived(string email, Func<string, bool> hasArrived) =>
        AttemptOf(email).Awaited is { } code && hasArrived(code);

    /// <summary>Ends the address's codes, once one of them has served.</summary>
    public void Spend(string email) => attempts.Remove(EmailAddress.Key(email));

    static ServiceError Refusal(Attempt attempt, string? code) =>
        attempt.Replaced.Contains(code ?? "") ? ZviErrors.ReplacedCode : ZviErrors.WrongCode;

    static string NewCode() => RandomNumberGenerator.GetString("0123456789", Digits);

    Attempt AttemptOf(string email) =>
        attempts.TryGetValue(EmailAddress.Key(email), out var attempt) && attempt.EndsAt > Clock.UnixSeconds
            ? attempt
            : attempts[EmailAddress.Key(email)] = new();

    sealed class Attempt
    {
        public readonly long EndsAt = Clock.UnixSeconds + LifetimeSeconds;
        public readonly HashSet<string> Guessed = [];
        public readonly HashSet<string> Replaced = [];
        public int Sent;
        public string? Mailed;
        public string? Awaited;
    }
}
