/*
 * Carries the guild war exchanges: starting a battle, saving its result, the history and the
 * season's reward. The nested Request and Response classes are the bodies, and both derive from
 * BaseData, so they serialise themselves. Lists and sub-records mostly start as empty objects
 * instead of null, so a request sends [] for an unfilled list and a reader can enumerate a reply
 * that lacks one. Names keep the wire's snake case and spelling.
 */
namespace Zorvik.Guild.Data;

public sealed class DeckPositionInfo : BaseData
{
    public int type;
    public int index;

    // The game's unique ids are 64-bit; the JSON number is the same for every id that fits in 32 bits.
    public long uid;
    public float hp;
    public float energy;
}

/// <summary>A wave's slots beside its heroes': its pet.</summary>
public sealed class Deck : BaseData
{
    public List<DeckPositionInfo> position_info_list = [];
}

public sealed class WarBattleStart : BaseData
{
    public sealed class Request : BaseData
    {
        public string? user_id;
        public string? match_user_id;
        /// <summary>
        /// Heroes are named by their 64-bit unique ids, while pets go separately in pet_deck_list,
        /// with one Deck for a wave.
        /// </summary>
        public List<long> hero_unique = [];
        public List<Deck> pet_deck_list = [];
    }

    public sealed class Response : BaseData
    {
        public string? custom_data;
    }
}

public sealed class WarBattleSave : BaseData
{
    public sealed class Request : BaseData
    {
        public string? match_user_id;
        public long battle_id;
        public List<string> battle_log_ids = [];
        public List<string> tokens = [];
    }

    public sealed class Response : BaseData
    {
        /// <summary>
        /// Starts as true, so a reply without this member counts as true; a reply must say false
        /// outright. The spelling is the wire name and has to stay.
        /// </summary>
        public bool is_seasnon = true;
        public int attack_defense_star_count;
        public int attack_star_count;
        public int defender_star_count;
        /// <summary>
        /// Starts as an empty record so that a reply without it can still be read, but the type
        /// allows null and callers should check. The match_ members hold the same data for the
        /// opposing side.
        /// </summary>
        public GuildWarInfo? guild_war_info = new();
        public GuildWarInfo? match_guild_war_info = new();
        public GuildMemberBase? member_position_info = new();
        public GuildMemberBase? match_member_position_info = new();
    }
}

public sealed class GuildWarBattleHistory : BaseData
{
    public List<GuildWarBattleHistoryInfo> history_list = [];
    public GuildWarBattleHistoryGuildInfo guild_info = new();
    public GuildWarBattleHistoryGuildInfo match_guild_info = new();

    /// <summary>
    /// One past battle. Attacker and defender share the type GuildMemberBase, so the member name
    /// alone tells the sides apart.
    /// </summary>
    public sealed class GuildWarBattleHistoryInfo
    {
        public string battle_log_id = "";
        public long replay_log_id;
        public int battle_ground_type;
        public int attack_defense_star_count;
        public int attack_star_count;
        public int defense_star_count;
        public GuildMemberBase attack_user_info = new();
        public GuildMemberBase defense_user_info = new();
    }

    public sealed class GuildWarBattleHistoryGuildInfo
    {
        public string guild_id = "";
        public string guild_name = "";
        public string guild_icon = "";
        public int guild_level;
        public List<string> guild_member_list = [];
    }
}

public sealed class GuildWarBattleReward : BaseData
{
    /// <summary>
    /// The same result also sits in Response under the same name, so either class can read that
    /// JSON; a new field belongs in GuildWarBattleRewardInfo, which serves both.
    /// </summary>
    public GuildWarBattleRewardInfo guild_war_result_info = new();

    public sealed class Request : BaseData;

    public sealed class Response : BaseData
    {
        public GuildWarBattleRewardInfo guild_war_result_info = new();
    }

    /// <summary>The season's result.</summary>
    public sealed class GuildWarBattleRewardInfo
    {
        public int season_id;
        public int mst_guild_war_info_id;
        public string guild_id = "";
        public string guild_name = "";
        public string guild_icon = "";
        public int guild_level;
        /// <summary>
        /// The before_ values are the standing ahead of the result, so the change is a difference:
        /// a before_score of 1200 and a score of 1230 give +30. The match_guild_ members repeat the
        /// scheme for the opponent.
        /// </summary>
        public int before_score;
        public int before_rank;
        public int score;
        public int rank;
        public string match_guild_id = "";
        public string match_guild_name = "";
        public string match_guild_icon = "";
        public int match_guild_level;
        public int match_guild_before_score;
        public int match_guild_before_rank;
        public int match_guild_score;
        public int match_guild_rank;
        public int battle_star_count;
        public int match_guild_battle_star_count;
        public int battle_result;
        public long reward_id;
        public int reward_amount;
        public long rank_reward_id;
        public int rank_reward_amount;
        /// <summary>
        /// Holds one outcome per battle ground, beside the overall battle_result, and is empty when
        /// the reply lists none.
        /// </summary>
        public List<GuildWarBattleGroundResult> battle_ground_result_info = [];
    }

    public sealed class GuildWarBattleGroundResult
    {
        public int mst_battle_ground_type;
        public int result;
    }
}
