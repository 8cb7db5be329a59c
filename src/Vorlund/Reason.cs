using System.Globalization;
using Vorlund.Client;

namespace Vorlund;

/// <summary>
/// A sentence of ours with a text in the language tables: the key of that text, and the English that the console
/// says. The table's English column holds the same words, so that the window says what the console says.
/// </summary>
internal sealed record Sentence(string Key, string English)
{
    /// <summary>The sentence with its names, paths and numbers, which may be reasons of their own.</summary>
    public Reason With(params object[] arguments) => new(this, arguments);
}

/// <summary>
/// Why something cannot be done, kept as data from where it arises: a sentence and its arguments, said in English on
/// the console and in the player's language on the window. An argument that is itself a reason is said in the same
/// language.
/// </summary>
internal sealed class Reason
{
    readonly Sentence? sentence;
    readonly object[] arguments;
    readonly string? plain;
    readonly Reason? next;

    public Reason(Sentence sentence, object[] arguments)
        : this(sentence, arguments, null, null) { }

    Reason(Sentence? sentence, object[] arguments, string? plain, Reason? next) =>
        (this.sentence, this.arguments, this.plain, this.next) = (sentence, arguments, plain, next);

    /// <summary>A sentence that the tables have no text for, such as another program's own words: English everywhere.</summary>
    public static Reason Plain(string sentence) => new(null, [], sentence, null);

    /// <summary>The key of its text, or null for a plain sentence.</summary>
    public string? Key => sentence?.Key;

    public IReadOnlyList<object> Arguments => arguments;

    public string English =>
        Joined(
            plain
                ?? string.Format(
                    CultureInfo.InvariantCulture,
                    sentence!.English,
                    [.. arguments.Select(argument => argument is Reason reason ? reason.English : argument)]
                ),
            next?.English
        );

    /// <summary>Once the tables are read: in the player's language, or in English where they lack its text.</summary>
    public string InPlayersLanguage()
    {
        if (sentence is null)
            return Joined(plain!, next?.InPlayersLanguage());
        var text = Lang.TransToVoid(
            sentence.Key,
            [.. arguments.Select(argument => argument is Reason reason ? reason.InPlayersLanguage() : argument)]
        );
        return text.Length > 0 ? Joined(text, next?.InPlayersLanguage()) : English;
    }

    /// <summary>This reason, followed by a sentence of advice.</summary>
    public Reason Then(Reason advice) => new(sentence, arguments, plain, next?.Then(advice) ?? advice);

    public override string ToString() => English;

    static string Joined(string first, string? then) => then is null ? first : $"{first} {then}";
}
