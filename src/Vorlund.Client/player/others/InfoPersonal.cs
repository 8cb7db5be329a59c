namespace Vorlund.Client;

/// <summary>A player's card, and the cache of all cards seen in this run. A bot's card is filed under minus its id.</summary>
public sealed class InfoPersonal
{
    public static readonly Dictionary<long, InfoPersonal> DictPersonal = [];

    public int server_no;
    public long usid = long.MinValue;
    public int portrait_id;
    public int portrait_edge;
    public int portrait_edge_count;
    public int title_id;
    public string user_nickname = "";
    public long total_power;
    public string guild_id = "";
    public string guild_name = "";
    public int guild_icon;
    public long guild_activation;
    public string user_introduce = "";
    public int logindays;
    public int logindays_total;
    public long create_time;

    static InfoPersonal() => StaticState.OnReset(DictPersonal.Clear);

    /// <summary>The card of a player, or of the player himself for 0. An unknown one is blank and is not kept.</summary>
    public static InfoPersonal GetInfoPersonal(long usid = 0)
    {
        // TODO(guild): on every read of the player's own card, take guild_name and guild_icon (NumberIn.Int of the logo) from
        // GuildMgr's guild info when in a guild and that info is known, and set them to "" and 0 when in no guild.
        return DictPersonal.GetValueOrDefault(usid == 0 ? UserData.Instance.Usid : usid) ?? new();
    }

    public static InfoPersonal SetInfoPersonal(Proto.PersonalInfo? personalInfo, long bot_id = 0)
    {
        if (personalInfo is not { } from)
            return new();
        var card = Filed(bot_id >= 1 ? -bot_id : (long)from.Usid)
            .Named(from.UserNickname, from.ServerId, from.TotalPower)
            .Pictured(from.MstPortraitId, from.MstPortraitEdgeId, from.MstPortraitEdgeCount, from.MstAccountTitleId)
            .InGuild(from.GuildName, from.GuildIcon);
        card.guild_activation = from.UserActivation;
        return card;
    }

    public static InfoPersonal SetInfoPersonal(Proto.PlayerInfo? personalInfo) =>
        personalInfo is { } from
            ? Filed((long)from.Usid)
                .Named(from.UserNickname, from.ServerNo, from.TotalPower)
                .Pictured(from.MstPortraitId, from.MstPortraitEdgeId, from.MstPortraitEdgeCount, from.MstAccountTitleId)
                .InGuild(from.GuildName, from.GuildIcon)
            : new();

    public static InfoPersonal SetInfoPersonal(Proto.HallOfFamePersonalInfo? personalInfo) =>
        personalInfo is { } from
            ? Filed((long)from.Usid)
                .Named(from.UserNickname, from.ServerNo, from.TotalPower)
                .Pictured(from.MstPortraitId, from.MstPortraitEdgeId, from.MstPortraitEdgeCount, from.MstAccountTitleId)
                .InGuild(from.GuildName, from.GuildIcon)
            : new();

    // TODO(guild): the overloads for the guild service's UserInfo (texts read by NumberIn; also guild_id) and for
    // GuildMemberBase with a guild name and icon (a blank card for an empty user_id).

    static InfoPersonal Filed(long usid)
    {
        var card = DictPersonal.GetOrAdd(usid);
        card.usid = usid;
        return card;
    }

    InfoPersonal Named(string? nickname, long server, long power)
    {
        (user_nickname, server_no, total_power) = (nickname ?? "", (int)server, power);
        return this;
    }

    InfoPersonal Pictured(long portrait, long frame, long frameCount, long title)
    {
        (portrait_id, portrait_edge, portrait_edge_count, title_id) = (
            (int)portrait,
            (int)frame,
            (int)frameCount,
            (int)title
        );
        return this;
    }

    InfoPersonal InGuild(string? name, string? icon)
    {
        (guild_name, guild_icon) = (name ?? "", NumberIn.Int(icon));
        return this;
    }
}
