/*
 * Null members in JSON text are read by DataConvert in two ways, into a new object and into an
 * existing one. A null number counts as absent in both, while a null text overwrites what the
 * record held.
 */
using Zorvik.Guild.Module;

namespace Zorvik.Tests;

/// <summary>The SDK's JSON reading of a service's reply in which a value member is null.</summary>
public sealed class JsonReadingTests : IDisposable
{
    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The first mission has null numbers and the second leaves them out, so both must read as 0.
    /// </summary>
    const string Missions =
        """{"currentActivation":null,"List":[{"missionId":4,"missionStatus":null,"startTime":null},{"missionId":5,"user":{"userIcon":null,"userName":"a"}}]}""";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_null_number_reads_as_absent_and_the_rest_of_the_reply_stays(bool exactKeys)
    {
        var read = DataConvert.FromJson<GuildTaskResponse>(Missions, exactKeys);

        Assert.Equal(
            [(4, 0, 0L, null), (5, 0, 0L, "a")],
            read?.List?.Select(mission =>
                (mission.missionId, mission.missionStatus, mission.startTime, mission.user?.userName)
            ) ?? []
        );
    }

    [Fact]
    public void A_null_number_merged_into_a_record_leaves_its_value_and_a_null_text_still_clears_one()
    {
        var kept = new Mission
        {
            missionId = 4,
            missionStatus = 2,
            missionUuid = "u",
        };

        // After the merge missionStatus is still 2 and missionUuid is null; targetValue 9 shows
        // that members after the nulls are still read.
        DataConvert.MergeFromJson(kept, """{"missionStatus":null,"missionUuid":null,"targetValue":9}""");

        Assert.Equal((4, 2, null, 9), (kept.missionId, kept.missionStatus, kept.missionUuid, kept.targetValue));
    }
}
