/*
 * Checks a key against the first column of the language tables: Require asks Has, whose first call
 * for a builder reads the files.
 */
using System.Runtime.CompilerServices;

namespace Vorlund.Sample.Builder;

/// <summary>Refuses a label whose key no language table has.</summary>
internal static class LanguageKeys
{
    /// <summary>
    /// Keeps no builder alive. A table edited after the first call goes unseen.
    /// </summary>
    static readonly ConditionalWeakTable<ContentBuilder, HashSet<string>> Known = [];

    public static bool Has(ContentBuilder content, string key) => Known.GetValue(content, Read).Contains(key);

    public static void Require(ContentBuilder content, string key, string user)
    {
        if (!Has(content, key))
            throw new ContentException($"No language table has the key '{key}' of '{user}'.");
    }

    /// <summary>
    /// Takes what precedes each line's first comma, a header line's included.
    /// </summary>
    static HashSet<string> Read(ContentBuilder content) =>
        [
            .. Directory
                .EnumerateFiles(Path.Join(content.SourceFolder, "csv"), $"{Lang.TableMark}*.csv")
                .SelectMany(File.ReadLines)
                .Select(line => line.Split(',')[0]),
        ];
}
