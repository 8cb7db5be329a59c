/*
 * Holds the public details of players and bots, one card for each user id in a shared dictionary.
 * The SetInfoPersonal overloads turn different messages into the same card through Filed, Named,
 * Pictured and InGuild, so a later message updates the card in place and whoever holds it sees the
 * change. GetInfoPersonal looks a card up, and for the player's own card also refreshes the guild
 * from GuildMgr. Without a message the setters return a blank card that is not filed.
 */
using Zorvik.Guild.Data;

namespace Vorlund.Client;

/// <summary>A player's card, and the cache of all cards seen in this run. A bot's card is filed under minus its id.</summary>
public sealed class InfoPersonal
{
    public static readonly Dictionary<long, InfoPersonal> DictPersonal = [];

    public int server_no;
    /// <summary>
    /// Marks a card that was never filed. With 0 here, a blank card would pass for the player's own
    /// whenever his id is 0.
    /// </summary>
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
        var (own, guilds) = (UserData.Instance.Usid, GuildMgr.Instance);
        var card = DictPersonal.GetValueOrDefault(usid == 0 ? own : usid) ?? new();
        // This also returns a blank card, so the player's own card gets its guild only once it is
        // filed.
        if (card.usid != own)
            return card;
        // Clears the name, and the icon to 0, so that a guild he has left does not linger on the
        // card.
        if (!guilds.IsInGuild())
            return card.InGuild("", "");
        // In a guild whose data is not there, the card keeps the guild it was filed with.
        return guilds.GetSelfGuildInfoData() is { } guild ? card.InGuild(guild.guildName, guild.guildLogo) : card;
    }

    /// <summary>
    /// A bot id of 7 files the card under -7, whatever user id the message carries. From 0 down,
    /// the message's own id is used.
    /// </summary>
    public static InfoPersonal SetInfoPersonal(Proto.PersonalInfo? personalInfo, long bot_id = 0)
    {
        if (personalInfo is not { } from)
            return new();
        var card = Filed(bot_id >= 1 ? -bot_id : (long)from.Usid)
            .Named(from.UserNickname, from.ServerId, from.TotalPower)
            .Pictured(from.MstPortraitId, from.MstPortraitEdgeId, from.MstPortraitEdgeCount, from.MstAccountTitleId)
            .InGuild(from.GuildName, from.GuildIcon);
        // This overload alone sets the activation. The others leave the value that the card
        // already has.
        card.guild_activation = from.UserActivation;
        return card;
    }

    /// <summary>
    /// Guild id and activation are not set here, so a card seen before keeps them.
    /// </summary>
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

    /// <summary>
    /// The ids and the power arrive as text here and are parsed on the way in. This overload alone
    /// fills guild_id, with an empty text for null.
    /// </summary>
    public static InfoPersonal SetInfoPersonal(UserInfo? personalInfo)
    {
        if (personalInfo is not { } from)
            return new();
        var card = Filed(NumberIn.Long(from.usid))
            .Named(from.userNickname, NumberIn.Int(from.serverNo), NumberIn.Long(from.totalPower))
            .Pictured(
                NumberIn.Int(from.mstPortraitId),
                NumberIn.Int(from.mstPortraitEdgeId),
                from.mstPortraitEdgeCount,
                NumberIn.Int(from.mstAccountTitleId)
            )
            .InGuild(from.guildName, from.guildIcon);
        card.guild_id = from.guildId ?? "";
        return card;
    }

    /// <summary>
    /// Guild name and icon come from the caller, not from the member. A member with an empty user
    /// id is treated like a missing one and files nothing.
    /// </summary>
    public static InfoPersonal SetInfoPersonal(GuildMemberBase? personalInfo, string? guildName, string? guildIcon) =>
        personalInfo is { user_id.Length: > 0 } from
            ? Filed(NumberIn.Long(from.user_id))
                .Named(from.username, from.server_id, from.battle_power)
                .Pictured(
                    from.mst_portrait_id,
                    from.mst_portrait_edge_id,
                    from.mst_portrait_edge_count,
                    from.mst_account_title_id
                )
                .InGuild(guildName, guildIcon)
            : new();

    // Login days and creation time are kept: a list that shows the player's own card must not reset his account's age.
    static InfoPersonal Filed(long usid)
    {
        // A known id gives back the same card, and the fields that the caller does not write keep
        // their values.
        var card = DictPersonal.GetOrAdd(usid);
        // A new card still carries long.MinValue, and GetInfoPersonal compares this field, not the
        // key, with the player's own id.
        card.usid = usid;
        return card;
    }

    /// <summary>
    /// Null becomes an empty text, so the name can be used without a check. Like the next two
    /// steps, it returns the card for chaining.
    /// </summary>
    InfoPersonal Named(string? nickname, long server, long power)
    {
        (user_nickname, server_no, total_power) = (nickname ?? "", (int)server, power);
        return this;
    }

    /// <summary>
    /// Takes long so that sources of either width fit, and narrows to the int fields here.
    /// </summary>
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

    // An icon that is not a number reads as 0, so that one odd field cannot leave a card half written.
    InfoPersonal InGuild(string? name, string? icon)
    {
        (guild_name, guild_icon) = (name ?? "", NumberIn.Int(icon));
        return this;
    }
}
