using System.Text.RegularExpressions;
using Vorlund.Sample.Server;
using ZorvikSdk.ZorvikId;

namespace Vorlund.Client.Tests;

/// <summary>
/// Every refusal that the local e-mail account service may answer, walked against the words that the sign-in screens
/// show the player for it, from their own text table, in English and in Korean. A refusal that the client does not
/// tell apart is shown in the service's own message, which is English for its operator.
/// </summary>
public sealed partial class ZviRefusalTextTests
{
    // The texts that the client shows for each refusal that it tells apart: its tip's title and text, its toast, or
    // the question that it asks in their place.
    static readonly Dictionary<int, int[]> Shown = new()
    {
        [ZVICode.SendingLimit] = [ZVIText.SendingLimitTitle, ZVIText.SendingLimit],
        [ZVICode.TooManyAttempts] = [ZVIText.WaitTitle, ZVIText.Wait],
        [ZVICode.UnknownAddress] = [ZVIText.UnknownAddressTitle, ZVIText.UnknownAddress],
        [ZVICode.CodeExpired] = [ZVIText.CodeExpiredTitle, ZVIText.CodeExpired],
        [ZVICode.WrongCode] = [ZVIText.WrongCode],
        [ZVICode.ReplacedCode] = [ZVIText.ReplacedCode],
        [ZVICode.RegisteredAlready] = [ZVIText.AlreadyRegistered, ZVIText.Back, ZVIText.LoginInstead],
    };

    // Refusals that the player is not told of, and why.
    static readonly Dictionary<int, string> Untold = new()
    {
        [(int)ZviRefusal.NoMailYet] = "the polling sign-in asks again until the player's mail has arrived",
    };

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void Every_refusal_that_the_local_service_may_answer_is_told_in_words_of_the_language(string language)
    {
        using var host = new TestHost();
        var texts = new SceneObject("Texts").AddComponent<LocalizationManager>();
        texts.csvFile = new(File.ReadAllText(Repository.PathOf("sample/content/zvi/texts.csv")));
        texts.Init(language);

        var faults = Enum.GetValues<ZviRefusal>()
            .SelectMany(refusal => FaultsOf((int)refusal, texts, language).Select(fault => $"{refusal}: {fault}"))
            .ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    static IEnumerable<string> FaultsOf(int code, LocalizationManager texts, string language)
    {
        if (Shown.TryGetValue(code, out var ids))
            return ids.Select(id => (id, text: texts.GetText(id)))
                .Where(shown => !IsWords(shown.text, language))
                .Select(shown => $"{code} shows text {shown.id} as \"{shown.text}\"");
        // A token that has run out is renewed, and the player is asked to sign in only where that fails.
        if (ZVICode.AsksForRefresh(code) || Untold.ContainsKey(code))
            return [];
        return [$"{code} has no words in the client, which would show the service's own message"];
    }

    // What the table gives in place of an id that it lacks.
    const string MissingText = "UNKNOWN_TEXT_";

    static bool IsWords(string text, string language) =>
        text.Length > 0
        && !text.StartsWith(MissingText, StringComparison.Ordinal)
        && !text.StartsWith("Localization Exception:", StringComparison.Ordinal)
        && (language != "ko" || Hangul().IsMatch(text));

    [GeneratedRegex(@"\p{IsHangulSyllables}")]
    private static partial Regex Hangul();
}
