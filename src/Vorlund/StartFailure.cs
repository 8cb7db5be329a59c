namespace Vorlund;

/// <summary>Why the program cannot do what it was asked, in one plain sentence.</summary>
internal sealed class StartFailure : Exception
{
    public StartFailure(string sentence)
        : this(Reason.Plain(sentence)) { }

    public StartFailure(Reason reason)
        : base(reason.English) => Reason = reason;

    /// <summary>The sentence as data, for the window to say in the player's language.</summary>
    public Reason Reason { get; }

    /// <summary>
    /// Another program's sentence, which has no text of ours, as the reason that goes on after a colon of ours. A
    /// first word in capitals, such as SQLite, or a path keeps its form.
    /// </summary>
    public static string AsReason(string sentence) =>
        sentence is [var first, var second, ..] && char.IsUpper(first) && !char.IsUpper(second)
            ? char.ToLowerInvariant(first) + sentence[1..]
            : sentence;
}
