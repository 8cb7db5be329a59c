namespace Vorlund.Sample.Builder.Tests;

/// <summary>
/// The game and the server offer only the stage after the last one cleared: the build refuses a campaign whose stages
/// a player could not walk one after another.
/// </summary>
public sealed class CampaignTests : IDisposable
{
    readonly ChangedContent _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_stage_taken_out_of_the_middle_of_the_campaign_is_refused_at_the_stage_after_the_gap()
    {
        _content.RemoveRows("Map", "19");
        _content.RemoveRows("StageReward", "19");

        var (code, said) = _content.TryBuild();

        Assert.Equal(1, code);
        Assert.Contains(
            $"Map.csv, line {LineOf("Map", "20")}: the campaign has no stage 19 before the stage 20, and a player who "
                + "clears the stage 18 could go no further",
            said
        );
    }

    [Fact]
    public void A_chapter_that_skips_a_stage_number_or_opens_past_its_first_is_refused()
    {
        _content.Change(
            "csv/Map.csv",
            text => text.Replace("\n13,2,3,", "\n13,2,4,").Replace("\n11,2,1,", "\n11,3,1,")
        );

        var (code, said) = _content.TryBuild();

        Assert.Equal(1, code);
        Assert.Contains(
            $"Map.csv, line {LineOf("Map", "11")}: the stage 11 opens chapter 3 at stage_no 1, where the chapter after 1 is 2",
            said
        );
        Assert.Contains($"Map.csv, line {LineOf("Map", "13")}: stage_no is 4 where the stage after 2-2 is 2-3", said);
    }

    // A shorter campaign has no gap: a player past its end has finished it.
    [Fact]
    public void The_last_stage_taken_out_leaves_a_campaign_that_builds() =>
        Assert.Equal(0, Remove("Map", "20").TryBuild().Code);

    ChangedContent Remove(string table, string key)
    {
        _content.RemoveRows(table, key);
        _content.RemoveRows("StageReward", key);
        return _content;
    }

    int LineOf(string table, string key) =>
        1
        + Array.FindIndex(
            File.ReadAllLines(Path.Combine(_content.Source, "csv", table + ".csv")),
            line => line.StartsWith(key + ",", StringComparison.Ordinal)
        );
}
