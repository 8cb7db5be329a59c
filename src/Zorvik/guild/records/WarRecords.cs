/*
 * Holds guild war data as public fields that Newtonsoft fills from, or writes to, JSON keys
 * spelled like the fields, so renaming a field changes the wire format. Several types nest a
 * Request and a Response, which pair what is sent with what comes back. A key that is absent
 * leaves the field at its initial value, and a nullable field stays null. Only GuildMemberBase has
 * behaviour: it can take over the contents of another position.
 */
using Newtonsoft.Json;

namespace Zorvik.Guild.Data;

/// <summary>One guild's standing in the war.</summary>
public sealed class GuildWarInfo
{
    public int season_id;
    public string guild_id = "";
    public string guild_name = "";
    public string guild_icon = "";
    public int guild_level;
    public string match_guild_id = "";
    public int score;
    public int rank;
    public long battle_power;
    public int battle_result;
    public int battle_star_count;
}

/// <summary>
/// Repeats the fields of GuildWarInfo without a shared base to hold them, so a field added to one
/// does not appear in the other.
/// </summary>
public sealed class GuildWarRank : BaseData
{
    public int season_id;
    public string guild_id = "";
    public string guild_name = "";
    public string guild_icon = "";
    public int guild_level;
    public string match_guild_id = "";
    public int score;
    public int rank;
    public long battle_power;
    public int battle_result;
    public int battle_star_count;
}

public sealed class GuildWarMemberInfo
{
    public string user_id = "";
    public string username = "";
    public int server_id;
    public int mst_portrait_id;
    public int mst_portrait_edge_id;
    public int mst_portrait_edge_count;
    public int mst_account_title_id;
    public int duty;
    public bool allow_participate;
    public bool cancel_participate;
    public long battle_power;
}

/// <summary>A position on a battle ground. It is taken when it has a user id.</summary>
public sealed class GuildMemberBase
{
    public int position_index;
    public string user_id = "";
    public string username = "";
    public int server_id;
    public int mst_portrait_id;
    public int mst_portrait_edge_id;
    public int mst_portrait_edge_count;
    public int mst_account_title_id;
    public int duty;
    public bool allow_participate;
    public long battle_power;
    public int defense_star_count;
    public int attack_count;

    /// <summary>Takes over everything but the duty and the leave to take part.</summary>
    public void SetMemberPositionData(GuildMemberBase other)
    {
        // The index is copied along with the occupant, so afterwards this object names the same
        // position as the other. To swap two positions, copy one into a spare object first, since
        // the first call overwrites its target. A field added to this class stays behind unless it
        // is also added here.
        position_index = other.position_index;
        user_id = other.user_id;
        username = other.username;
        server_id = other.server_id;
        mst_portrait_id = other.mst_portrait_id;
        mst_portrait_edge_id = other.mst_portrait_edge_id;
        mst_portrait_edge_count = other.mst_portrait_edge_count;
        mst_account_title_id = other.mst_account_title_id;
        battle_power = other.battle_power;
        defense_star_count = other.defense_star_count;
        attack_count = other.attack_count;
    }
}

public sealed class BattleGroundInfo
{
    public int battle_ground_index;
    public int mst_battle_ground_type;
    public int battle_result;
    public int battle_star_count;
    /// <summary>
    /// Newtonsoft appends to a list that already exists, so merging a reply with three positions
    /// into an object that holds three leaves six.
    /// </summary>
    public List<GuildMemberBase> member_position = [];

    /// <summary>
    /// Replace makes Newtonsoft build a new list instead of appending to the four blank entries.
    /// Without it, a reply with four positions would give eight, the first four of them blank. When
    /// the key is absent, the four blanks remain.
    /// </summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<GuildMemberBase> temp_member_position = [new(), new(), new(), new()];
}

public sealed class MemberPositionData
{
    /// <summary>
    /// A position is named by both indexes together, because GuildMemberBase carries only its index
    /// within a battle ground.
    /// </summary>
    public int battle_ground_index;
    public int position_index;
    /// <summary>
    /// DataConvert.ToJson leaves out null members, so a null id is not sent at all, while an empty
    /// text is sent as one.
    /// </summary>
    public string? user_id;
}

public sealed class DeckFormation
{
    /// <summary>
    /// Starts at -1 so that an entry without an index is not mistaken for one at index 0.
    /// </summary>
    public int position_index = -1;
    public long user_character_id;
    public int mst_character_id;
}

public sealed class GuildWarData : BaseData
{
    /// <summary>
    /// Each section is null until a reply supplies it, so check it before use.
    /// </summary>
    public SeasonInfo? season_info;
    public GuildWarInfo? guild_war_info;
    public GuildWarInfo? match_guild_war_info;
    public GuildWarMemberInfo? guild_war_member_info;

    public sealed class SeasonInfo
    {
        public int season_id;
        public int status;
        public long status_end_time;
        public long season_end_time;
        public int mst_guild_war_info_id;
        public int mst_guild_war_cycle_id;
    }
}

public sealed class GuildWarBattleGroundData : BaseData
{
    public List<BattleGroundInfo> battle_ground_info = [];
    public List<BattleGroundInfo> match_guild_battle_ground_info = [];
}

public sealed class GuildWarMemberDetailData : BaseData
{
    public GuildWarMemberInfo? member;
}

public sealed class GuildWarMembersData : BaseData
{
    public List<GuildWarMemberInfo> members = [];
}

public sealed class GuildWarMembersUserData : BaseData
{
    public GuildWarMemberInfo? member;
    /// <summary>
    /// A null deck means the reply did not supply one, which differs from a deck that came as an
    /// empty list.
    /// </summary>
    public List<DeckFormation>? deck_1;
    public List<DeckFormation>? deck_2;
    public List<DeckFormation>? deck_3;
}

public sealed class WarRankingList : BaseData
{
    public sealed class Request : BaseData
    {
        public int start_index;
    }

    public sealed class Response : BaseData
    {
        public List<GuildWarRank>? rank_list;
    }
}

public sealed class WarJoin : BaseData
{
    public sealed class Request : BaseData
    {
        /// <summary>
        /// False is written out as well, because ToJson drops only nulls; the service always gets
        /// an explicit choice.
        /// </summary>
        public bool join;
    }

    public sealed class Response : BaseData
    {
        public GuildWarInfo? guild_war_info;
    }
}

public sealed class WarMembersParticipateSetting : BaseData
{
    public sealed class Request : BaseData
    {
        public bool allow_participate;
    }

    public sealed class Response : BaseData
    {
        public GuildWarMemberInfo? member;
    }
}

public sealed class WarMembersCancelParticipateReservation : BaseData
{
    public sealed class Request : BaseData
    {
        public bool cancel_participate;
    }

    public sealed class Response : BaseData
    {
        public GuildWarMemberInfo? member;
    }
}

public sealed class GuildWarBattlePosition : BaseData
{
    public sealed class Request : BaseData
    {
        /// <summary>
        /// Never null by default, so a request without changes still sends an empty list rather
        /// than no key.
        /// </summary>
        public List<MemberPositionData> member_position = [];
    }

    public sealed class Response : BaseData
    {
        public List<BattleGroundInfo> battle_ground_info = [];
        public List<BattleGroundInfo> match_guild_battle_ground_info = [];
    }
}
