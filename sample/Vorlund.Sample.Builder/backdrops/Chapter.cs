namespace Vorlund.Sample.Builder;

/// <summary>
/// What the scripts show of a campaign's chapter, by the names under which they ask for it: the lobby's road
/// (LayerMain.lua), the battles' field (Battle.lua), the heroes' clearing (LayerHeroDetail.lua) and its name. Each
/// chapter of Map.csv needs them all, and a season in <see cref="Season.OfChapters"/> makes the three sceneries.
/// </summary>
internal sealed class Chapter : IContentSet
{
    public static string Lobby(int chapter) => $"LobbyTerrain{chapter}";

    public static string Battlefield(int chapter) => $"Backdrop{chapter}";

    public static string HeroStage(int chapter) => $"HeroStage{chapter}";

    public static string NameKey(int chapter) => $"chapter_name_{chapter}";

    public void AddTo(ContentBuilder content) =>
        content.SourceChecks.Add(() =>
        {
            if (FaultsOf(content) is { Count: > 0 } faults)
                throw new ContentException(string.Join('\n', faults));
        });

    static List<string> FaultsOf(ContentBuilder content)
    {
        var openings = SourceTable
            .Read(content.SourceFolder, "Map")
            .Rows.Select(row => (row, Chapter: int.TryParse(row["chapter_no"], out var chapter) ? chapter : 0))
            .Where(stage => stage.Chapter > 0)
            .DistinctBy(stage => stage.Chapter);
        return [.. openings.SelectMany(opening => FaultsOf(content, opening.row, opening.Chapter))];
    }

    static IEnumerable<string> FaultsOf(ContentBuilder content, SourceTable.Row row, int chapter)
    {
        var sceneries = new[] { Lobby(chapter), Battlefield(chapter), HeroStage(chapter) }
            .Where(scenery => !content.Has(scenery))
            .ToList();
        if (sceneries.Count > 0)
            yield return $"{row.Where}: chapter {chapter} has no scenery {string.Join(", ", sceneries)}: add a season "
                + "for it to Season.OfChapters in backdrops/Season.cs of the builder, which makes the lobby's, the "
                + "battles' and the heroes' scenery of each chapter in its turn.";
        if (!LanguageKeys.Has(content, NameKey(chapter)))
            yield return $"{row.Where}: chapter {chapter} has no name: add the text {NameKey(chapter)} to a "
                + "language table, such as LanguageBattle.csv.";
    }
}
