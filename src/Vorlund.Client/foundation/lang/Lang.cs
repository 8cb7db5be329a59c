using System.Collections.Concurrent;

namespace Vorlund.Client;

/// <summary>The current language, and every text that the player reads, by key.</summary>
public static partial class Lang
{
    /// <summary>Every table file whose name contains this holds texts.</summary>
    public const string TableMark = "Language";

    const string PreferenceKey = "lang_type";
    const string EnglishColumn = TableColumns.English;

    static readonly (SystemLanguage Language, string Column)[] Columns =
    [
        (SystemLanguage.Chinese, "zh"),
        (SystemLanguage.ChineseSimplified, "zh"),
        (SystemLanguage.ChineseTraditional, "zt"),
        (SystemLanguage.English, EnglishColumn),
        (SystemLanguage.French, "fr"),
        (SystemLanguage.German, "de"),
        (SystemLanguage.Indonesian, "id"),
        (SystemLanguage.Italian, "it"),
        (SystemLanguage.Japanese, "jp"),
        (SystemLanguage.Korean, "ko"),
        (SystemLanguage.Portuguese, "pt"),
        (SystemLanguage.Spanish, "es"),
        (SystemLanguage.Vietnamese, "vn"),
    ];

    static Lang() => StaticState.OnReset(() => (LanguageType, DictStr) = (SystemLanguage.Unknown, new()));

    /// <summary>Unknown until the choice has been read.</summary>
    public static SystemLanguage LanguageType { get; set; } = SystemLanguage.Unknown;

    public static ConcurrentDictionary<string, LangInfo> DictStr { get; set; } = new();

    /// <summary>The languages that the settings offer, in their order there, as the language tables are held to them.</summary>
    public static SystemLanguage[] Offered =>
        [.. TableColumns.Offered.Select(language => LangKeyToEnum(language.Column))];

    public static void LoadLanguage() =>
        LanguageType = (SystemLanguage)Preferences.GetInt(PreferenceKey, (int)DeviceLanguage.Current);

    // A script that builds a key from nothing passes nil, which is as missing as any key.
    public static string Trans(string? key) => Find(key) ?? $"Not Found [{key}]";

    public static string Trans(string? key, params object?[] param) =>
        Find(key) is { } text ? FormatK(text, param) : key ?? "";

    public static string TransToVoid(string? key) => Find(key) ?? "";

    public static string TransToVoid(string? key, params object?[] param) =>
        Find(key) is { } text ? FormatK(text, param) : "";

    public static string TransToLENG(string? key) => Entry(key)?.text_en ?? "";

    public static void ChangeText(string? key, string value) => Entry(key)?.text = value;

    public static string GetLanguageName(SystemLanguage langType = SystemLanguage.Unknown) =>
        Trans($"lang_{(langType == SystemLanguage.Unknown ? LanguageType : langType)}");

    public static bool IsLanguageChinese() => IsChinese(LanguageType);

    public static string EnumToLangKey(SystemLanguage language) =>
        Array.Find(Columns, entry => entry.Language == language).Column ?? EnglishColumn;

    public static SystemLanguage LangKeyToEnum(string? code) =>
        Columns
            .Where(entry => entry.Column == code)
            .Select(entry => entry.Language)
            .FirstOrDefault(SystemLanguage.English);

    public static string IntToLangKey(int language) => EnumToLangKey((SystemLanguage)language);

    public static int LangKeyToInt(string? code) => (int)LangKeyToEnum(code);

    /// <summary>Takes one row of a language table. The loader calls this from its threads.</summary>
    internal static void Store(string[] names, string[] cells)
    {
        // Line breaks and braces travel in disguise.
        string Text(string column) =>
            TableText.Cell(names, cells, column).Replace("\\n", "\n").Replace('｛', '{').Replace('｝', '}');

        var entry = DictStr.GetOrAdd(TableText.Cell(names, cells, "mst_lang_key"), _ => new());
        entry.text = Text(EnumToLangKey(LanguageType));
        entry.text_en = Text(EnglishColumn);
    }

    static bool IsChinese(SystemLanguage language) =>
        language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;

    static string? Find(string? key)
    {
        if (LanguageType == SystemLanguage.Unknown)
            LoadLanguage();
        if (Entry(key) is not { } entry)
            return null;
        return string.IsNullOrEmpty(entry.text) ? entry.text_en : entry.text;
    }

    static LangInfo? Entry(string? key) => key is null ? null : DictStr.GetValueOrDefault(key);
}
