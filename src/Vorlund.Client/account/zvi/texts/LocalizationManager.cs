/*
 * Turns the CSV text into one dictionary for each column and answers lookups from the one in use.
 * ChangeLanguage maps a code to its column, parses the table on first need, picks the dictionary
 * and sets the fonts of the labels below this component. The parsed table is kept, so later
 * changes only switch dictionaries. LocalizationText finds this component among its parents and
 * calls GetText when enabled or refreshed.
 */
using System.Globalization;
using CsvHelper;
using CsvHelper.Configuration;
using Vorlund.Engine.UI;
using ZorvikSdk.ZorvikId;

namespace Vorlund.Client;

/// <summary>The text table of the ZVI screens: a row for each id and a column for each language.</summary>
public sealed class LocalizationManager : Component, ILocalizationManager
{
    public const string DefaultLanguageCode = "en";

    /// <summary>
    /// The numbers are column positions in the CSV and must follow its layout; column 0 holds the
    /// ids. Codes are matched with their exact case, and an unlisted one falls back to English.
    /// </summary>
    static readonly Dictionary<string, int> LanguageCodeToIndex = new()
    {
        ["zh"] = 2,
        ["zh-CN"] = 2,
        ["zh_CN"] = 2,
        ["en"] = 3,
        ["zt"] = 4,
        ["zh-TW"] = 4,
        ["zh_TW"] = 4,
        ["ko"] = 5,
        ["ja"] = 6,
        ["jp"] = 6,
        ["de"] = 7,
        ["fr"] = 8,
        ["es"] = 9,
        ["pt"] = 10,
        ["ru"] = 11,
        ["id"] = 12,
        ["it"] = 13,
        ["th"] = 14,
        ["vi"] = 15,
        ["ar"] = 16,
        ["tr"] = 17,
    };

    public TextAsset? csvFile;
    public Font? fontGlobal;
    public Font? fontChina;
    public Font? fontJapan;

    /// <summary>
    /// Keyed by column, then by text id; null until the first change of language.
    /// </summary>
    Dictionary<int, Dictionary<int, string>>? AllLanguages;
    Dictionary<int, string>? CurrentLanguage;

    // Only ChangeLanguage moves it, together with the texts and fonts of that language.
    public int LanguageIndex { get; private set; }

    public void Init(string languageCode) => ChangeLanguage(languageCode);

    /// <summary>The labels follow when they are next enabled or refreshed.</summary>
    public void ChangeLanguage(string languageCode)
    {
        var column = ColumnOf(languageCode);
        // LanguageIndex starts at 0, which no code maps to, so the first call gets past this
        // check.
        if (column == LanguageIndex)
            return;
        LanguageIndex = column;
        AllLanguages ??= ReadTable(csvFile?.Text ?? "");
        // A column that the table lacks leaves the texts in use as they were.
        CurrentLanguage = AllLanguages.GetValueOrDefault(column) ?? CurrentLanguage;
        SetFonts();
    }

    public string GetText(int id) => CurrentLanguage?.GetValueOrDefault(id) ?? ZVIText.Unknown(id);

    public string GetText(int id, params object?[] args)
    {
        try
        {
            // A text holding {1} with only one argument throws a FormatException, and the label
            // then shows the message instead of the screen failing.
            return string.Format(CultureInfo.InvariantCulture, GetText(id), args);
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException)
        {
            VorLog.Log($"Exception:{failure}");
            return $"Localization Exception:{failure.Message}";
        }
    }

    public void RegisterOnLanguageChangedCallback(Action callback) { }

    public void UnregisterOnLanguageChangedCallback(Action callback) { }

    static int ColumnOf(string code) =>
        LanguageCodeToIndex.GetValueOrDefault(code, LanguageCodeToIndex[DefaultLanguageCode]);

    static Dictionary<int, Dictionary<int, string>> ReadTable(string text)
    {
        var columns = new Dictionary<int, Dictionary<int, string>>();
        var english = ColumnOf(DefaultLanguageCode);
        foreach (var row in RowsOf(text).Skip(1))
        {
            // A row is dropped when it ends before the English column, has no English text or has
            // no whole number as its id.
            if (
                row.Length <= english
                || row[english] == ""
                || !int.TryParse(row[0], CultureInfo.InvariantCulture, out var id)
            )
                continue;
            for (var column = 1; column < row.Length; column++)
            {
                columns.TryAdd(column, []);
                // An empty cell takes the English text. Ids must be unique, as Add throws on a
                // repeated one. A row of 8 cells fills columns 1 to 7 only, so its id is unknown
                // in French, column 8.
                columns[column].Add(id, row[row[column] == "" ? english : column].Replace("\"\"", "\""));
            }
        }
        return columns;
    }

    static IEnumerable<string[]> RowsOf(string text)
    {
        // With BadDataFound null, the parser passes over malformed quoting instead of throwing.
        using var parser = new CsvParser(
            new StringReader(text),
            new CsvConfiguration(CultureInfo.InvariantCulture) { BadDataFound = null }
        );
        while (parser.Read())
            yield return parser.Record ?? [];
    }

    // A label with tags and links keeps the font that it was made with, in every language.
    static bool IsRich(Text label) =>
        label is TextWithEvents || label.GetComponent<LocalizationText>() is { IsRichText: true };

    void SetFonts()
    {
        // Compared by column, so that zh-CN and zh_CN get the same font as zh. Where the chosen
        // font is null, labels keep theirs.
        var font =
            LanguageIndex == ColumnOf("zh") ? fontChina
            : LanguageIndex == ColumnOf("ja") ? fontJapan
            : fontGlobal;
        foreach (var label in GetComponentsInChildren<Text>(includeInactive: true))
        {
            if (font is not null && !IsRich(label))
                label.Font = font;
        }
    }
}
