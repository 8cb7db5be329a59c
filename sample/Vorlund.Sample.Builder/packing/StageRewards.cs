namespace Vorlund.Sample.Builder;

/// <summary>
/// Refuses a stage without its row in StageReward.csv. The server pays a victory from that row and refuses a victory
/// without one, so a player could never clear the stage, nor any after it.
/// </summary>
internal sealed class StageRewards : IContentSet
{
    public void AddTo(ContentBuilder content) =>
        content.SourceChecks.Add(() =>
        {
            var rewarded = SourceTable
                .Read(content.SourceFolder, "StageReward")
                .Rows.Select(row => row["mst_map_id"])
                .ToHashSet();
            var faults = SourceTable
                .Read(content.SourceFolder, "Map")
                .Rows.Where(row => !rewarded.Contains(row["mst_map_id"]))
                .Select(row =>
                    $"{row.Where}: the stage {row["mst_map_id"]} has no row in StageReward.csv, from which the server "
                    + "pays its victory and without which it refuses it: add a row "
                    + $"{row["mst_map_id"]},REWARD, there, naming a reward of RewardList.csv."
                )
                .ToList();
            if (faults.Count > 0)
                throw new ContentException(string.Join('\n', faults));
        });
}
