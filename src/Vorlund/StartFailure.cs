namespace Vorlund;

/// <summary>Why the program cannot do what it was asked, in one plain sentence.</summary>
internal sealed class StartFailure(string sentence) : Exception(sentence)
{
    /// <summary>
    /// Another part's sentence, such as the local server's complaint, as the reason that goes on after a colon of
    /// ours. A first word in capitals, such as SQLite, or a path keeps its form.
    /// </summary>
    public static string AsReason(string sentence) =>
        sentence is [var first, var second, ..] && char.IsUpper(first) && !char.IsUpper(second)
            ? char.ToLowerInvariant(first) + sentence[1..]
            : sentence;
}
