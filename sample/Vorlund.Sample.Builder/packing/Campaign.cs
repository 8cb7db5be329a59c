namespace Vorlund.Sample.Builder;

/// <summary>
/// Refuses a campaign with a gap. The game offers, and the server takes, only the stage after the last one cleared,
/// by its id in Map.csv: a player who reached a gap could go no further. So the ids run 1, 2, 3 and so on, each
/// chapter follows the one before it, and its stages are numbered from 1.
/// </summary>
internal sealed class Campaign : IContentSet
{
    const string Stages = "Map";

    public void AddTo(ContentBuilder content) =>
        content.SourceChecks.Add(() =>
        {
            if (FaultsOf(SourceTable.Read(content.SourceFolder, Stages)) is { Count: > 0 } faults)
                throw new ContentException(string.Join('\n', faults));
        });

    static List<string> FaultsOf(SourceTable map)
    {
        var stages = map
            .Rows.Select(row => (Row: row, Id: NumberIn(row["mst_map_id"])))
            .Where(stage => stage.Id > 0)
            .OrderBy(stage => stage.Id)
            .ToList();
        var faults = new List<string>();
        var (id, chapter, number) = (0, 0, 0);
        foreach (var (row, stageId) in stages)
        {
            var (inChapter, stageNumber) = (NumberIn(row["chapter_no"]), NumberIn(row["stage_no"]));
            if (stageId > id + 1)
                faults.Add(
                    $"{row.Where}: the campaign has no stage {Range(id + 1, stageId - 1)} before the stage {stageId}, "
                        + $"and a player who clears {(id == 0 ? "nothing" : $"the stage {id}")} could go no further, "
                        + "since the next stage is always the one after the last cleared: number the stages 1, 2, 3 and "
                        + "so on, without a gap."
                );
            else if (inChapter == chapter && stageNumber != number + 1)
                faults.Add(
                    $"{row.Where}: stage_no is {row["stage_no"]} where the stage after {chapter}-{number} is "
                        + $"{chapter}-{number + 1}: number a chapter's stages 1, 2, 3 and so on."
                );
            else if (inChapter != chapter && (inChapter != chapter + 1 || stageNumber != 1))
                faults.Add(
                    $"{row.Where}: the stage {stageId} opens chapter {row["chapter_no"]} at stage_no "
                        + $"{row["stage_no"]}, where the chapter after {chapter} is {chapter + 1} and opens at "
                        + "stage_no 1."
                );
            (id, chapter, number) = (stageId, inChapter, stageNumber);
        }
        return faults;
    }

    static string Range(int from, int to) => from == to ? $"{from}" : $"{from} to {to}";

    static int NumberIn(string cell) => int.TryParse(cell, out var number) ? number : 0;
}
