using System.Reflection;
using System.Text.RegularExpressions;
using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>
/// Every sentence that the game and its local server say of a start that failed reads in the tables' English as the
/// console says it, and in Korean with its names in place.
/// </summary>
public sealed partial class RefusalWordsTests : IDisposable
{
    // Names that every language writes as they are.
    static readonly string[] Untranslatable = ["--data", "XDG_DATA_HOME", "127.0.0.1"];

    public void Dispose() => (Lang.LanguageType, Lang.DictStr) = (SystemLanguage.Unknown, new());

    /// <summary>The sentences of the program, found in its catalogues rather than listed here.</summary>
    public static TheoryData<string> Keys => [.. Sentences().Keys.Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_sentence_reads_in_english_as_the_console_says_it_and_in_korean_with_its_names(string key)
    {
        var sentence = Sentences()[key];
        var names = Enumerable.Range(0, Regex.Count(sentence.English, @"\{\d\}")).Select(n => $"/srv/d{n}").ToArray();
        var reason = sentence.With(names);

        ReadBootTexts(SystemLanguage.English);
        var english = reason.InPlayersLanguage();
        ReadBootTexts(SystemLanguage.Korean);
        var korean = reason.InPlayersLanguage();

        Assert.Equal(reason.English, english);
        Assert.All(names, name => Assert.Contains(name, korean));
        Assert.Matches(Hangul(), korean);
        Assert.DoesNotContain("{", korean);
        var rest = names.Concat(Untranslatable).Aggregate(korean, (left, name) => left.Replace(name, ""));
        Assert.DoesNotMatch(EnglishWord(), rest);
    }

    static Dictionary<string, Sentence> Sentences()
    {
        var found = new Dictionary<string, Sentence>();
        // Only the fields that hold sentences are read, so that no other type's static state is touched.
        var fields = typeof(Sentence)
            .Assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field =>
                field.FieldType == typeof(Sentence)
                || typeof(IReadOnlyDictionary<string, Sentence>).IsAssignableFrom(field.FieldType)
            );
        foreach (var field in fields)
        {
            if (field.GetValue(null) is Sentence sentence)
                found[sentence.Key] = sentence;
            else if (field.GetValue(null) is IReadOnlyDictionary<string, Sentence> many)
                foreach (var each in many.Values)
                    found[each.Key] = each;
        }
        return found;
    }

    static void ReadBootTexts(SystemLanguage language)
    {
        (Lang.LanguageType, Lang.DictStr) = (language, new());
        Assert.True(
            DataMgr.Instance.ParseProcess(
                "LanguageBoot",
                File.ReadAllText(Path.Combine(SampleContent.Folder, "csv", "LanguageBoot.csv"))
            )
        );
    }

    [GeneratedRegex(@"\p{IsHangulSyllables}")]
    private static partial Regex Hangul();

    [GeneratedRegex(@"\b[A-Za-z]{3,}")]
    private static partial Regex EnglishWord();
}
