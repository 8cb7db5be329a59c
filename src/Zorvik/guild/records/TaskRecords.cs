/*
 * Carries guild missions: the overview, dispatching, claiming rewards and donating. Mission is
 * shared by several replies, so a change to it affects each of them. Claiming takes the
 * missionUuid values from Mission or UserUnclaimedItem and sends them in MissionRewardRequest.
 * Unlike most sibling records, these use properties, with casing as on the wire.
 */
using Zorvik.Guild.Data;

namespace Zorvik.Guild.Module;

public sealed class GuildTaskResponse : BaseData
{
    public int currentActivation { get; set; }
    public int CurrentUserCount { get; set; }
    public List<Mission>? List { get; set; }
    public List<UserUnclaimedItem>? userUnclaimedList { get; set; }
    public UserMission? userMission { get; set; }
}

public sealed class Mission
{
    public int missionId { get; set; }
    public string? missionUuid { get; set; }
    public long startTime { get; set; }
    /// <summary>
    /// A remaining span, not a point in time like startTime, so it goes stale from the moment the
    /// reply arrives.
    /// </summary>
    public int remainTime { get; set; }
    public int cdRemainTime { get; set; }
    public int missionStatus { get; set; }
    public int rewardStatus { get; set; }
    public int currentValue { get; set; }
    public int targetValue { get; set; }
    public User? user { get; set; }
}

public sealed class UserUnclaimedItem
{
    public int missionId { get; set; }
    public string? missionUuid { get; set; }
}

public sealed class User
{
    public string? userName { get; set; }
    public int userIcon { get; set; }
    public string? customFields { get; set; }
}

public sealed class UserMission
{
    public int startedCount { get; set; }
    public int refreshRemainTime { get; set; }
}

public sealed class GuildDispatchContentResponse : BaseData
{
    public List<Mission>? List { get; set; }
}

public sealed class MyGuildMissionDataResponse : BaseData
{
    public List<Mission>? List { get; set; }
}

public sealed class MissionRewardRequest : BaseData
{
    /// <summary>
    /// Takes missionUuid values, not the numeric missionId.
    /// </summary>
    public List<string>? MissionUuids { get; set; }
}

public sealed class MissionRewardResponse : BaseData
{
    public string? customData { get; set; }
}

/// <summary>
/// Groups a pair of plain classes that lack BaseData's instance methods; use its static ToJson and
/// FromJson for them.
/// </summary>
public sealed class MissionDonateData : BaseData
{
    public sealed class Request
    {
        public int ItemId { get; set; }
        public int Count { get; set; }
    }

    public sealed class Response
    {
        public string? CustomData { get; set; }
    }
}
