using System.Globalization;

namespace Vorlund.DevTools;

/// <summary>A chapter's map as text: a header, then a tab-separated line for each tile that has a type.</summary>
internal static class TileMapFile
{
    const string Header = "x\ty\ttype\tkey\n";

    public static string Write(IEnumerable<Tile> tiles) =>
        Header
        + string.Concat(
            tiles
                .Where(tile => tile.Type != 0)
                .Select(tile => FormattableString.Invariant($"{tile.X}\t{tile.Y}\t{tile.Type}\t{tile.Key}\n"))
        );

    /// <summary>Skips every line that is not four integers.</summary>
    public static IEnumerable<Tile> Read(string text)
    {
        foreach (var line in text.Split('\n').Skip(1))
        {
            if (line.Split('\t').Select(Number).ToArray() is [{ } x, { } y, { } type, { } key])
                yield return new(x, y, type, key);
        }
    }

    static int? Number(string field) =>
        int.TryParse(field, CultureInfo.InvariantCulture, out var number) ? number : null;

    public readonly record struct Tile(int X, int Y, int Type, int Key);
}
