/*
 * Keeps each player's mailbox in the database and serves it over HTTP, together with announcements
 * and configuration whose texts come from MailTexts. Letters start in Send, which the constructor
 * ties to two account events; it writes the row through the caller's store and leaves the socket
 * notice until the commit. Requests enter through Map, and the handlers that concern a player
 * resolve them with CallerNamed before touching rows, then narrow their SQL to that player's id.
 * Claiming marks the letter first and then raises RewardsClaimed in the same transaction, so mark
 * and payment stand or fall together.
 */
using System.Text.Json;

namespace Vorlund.Sample.Server;

/// <summary>
/// Mail, announcements and the remote configuration. A request about a player's mail bears that player's access token
/// as well as their user id; the configuration is read before anyone logs in, and tells nothing of a player. It has no
/// refusals of its own: it answers those that every service may (<see cref="Refusal"/>), a letter's claim among them.
/// </summary>
internal sealed class MailService : IService
{
    /// <summary>
    /// List reports this scope for each letter, since a row in mails belongs to exactly one player.
    /// </summary>
    const int PersonalScope = 1;
    /// <summary>
    /// In seconds, to match the Unix times in the table: 30 days are 2,592,000.
    /// </summary>
    static readonly long Lifetime = (long)TimeSpan.FromDays(30).TotalSeconds;

    readonly SocketHub sockets;

    public MailService(SocketHub sockets, AccountService accounts)
    {
        this.sockets = sockets;
        // Both letters go through the store that the event hands over, so they share its
        // transaction. Nothing here looks for an earlier copy: an event raised twice sends two
        // letters.
        accounts.PlayerCreated += (store, player) => Send(store, player, MailTexts.Welcome);
        accounts.IdentityBound += (store, player, _) => Send(store, player, MailTexts.AccountBound);
    }

    /// <summary>Raised inside a claim's transaction, for whoever keeps the player's items to pay them.</summary>
    public event Action<Store, Player, MailReward[]>? RewardsClaimed;

    public string Root => "/mail";
    public string GatewayKey => "mail_server_url";

    /// <summary>
    /// Rewards are kept as JSON text and times as Unix seconds. The paired key of
    /// read_announcements allows one mark per player and announcement, which MarkAnnouncementRead
    /// relies on.
    /// </summary>
    public string Schema =>
        """
            CREATE TABLE IF NOT EXISTS mails (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                player_id INTEGER NOT NULL REFERENCES players,
                title TEXT NOT NULL,
                content TEXT NOT NULL,
                rewards TEXT NOT NULL,
                sent_at INTEGER NOT NULL,
                expires_at INTEGER NOT NULL,
                is_read INTEGER NOT NULL DEFAULT 0,
                is_claimed INTEGER NOT NULL DEFAULT 0);
            CREATE TABLE IF NOT EXISTS read_announcements (
                player_id INTEGER NOT NULL REFERENCES players,
                announcement_id TEXT NOT NULL,
                PRIMARY KEY (player_id, announcement_id));
            """;

    public void Map(Routes routes)
    {
        MapReading(
            routes,
            "/api/v1/mails/list",
            (call, userId) => new { Mails = List(call.Store, call.CallerNamed(userId)) }
        );
        MapReading(
            routes,
            "/api/v1/announcements/list",
            (call, userId) => ListAnnouncements(call.Store, call.CallerNamed(userId))
        );
        // This route and the next ignore both the call and the user id, so they answer without a
        // known player.
        MapReading(routes, "/api/v1/config", (_, _) => new { JsonStr = MailTexts.RemoteConfiguration });
        MapReading(routes, "/api/v1/abtest/experiments", (_, _) => new { Experiments = Array.Empty<object>() });
        routes.Post<ClaimBody>("/api/v1/mails/reward/receive", Claim);
        routes.Json<ReadMarkBody>(HttpMethods.Patch, "/api/v1/mails/read", MarkRead);
        routes.Json<DeleteBody>(HttpMethods.Delete, "/api/v1/mails", Delete);
        routes.Post<AnnouncementMarkBody>("/api/v1/announcements/read", MarkAnnouncementRead);
    }

    /// <summary>Puts a letter into the player's mailbox, and says so over the socket.</summary>
    public void Send(Store store, Player player, Letter letter)
    {
        // The clock is read once, so that the two times differ by exactly Lifetime: a letter sent
        // at 1,000,000 expires at 3,592,000.
        var now = Clock.UnixSeconds;
        store.Execute(
            $"""
            INSERT INTO mails (player_id, title, content, rewards, sent_at, expires_at)
            VALUES ({player.Id}, {letter.Title}, {letter.Content}, {JsonSerializer.Serialize(
                letter.Rewards,
                Routes.JsonOptions
            )}, {now}, {now + Lifetime})
            """
        );
        // Told only after the commit, so that a client that lists its mail at once finds the
        // letter, and a transaction that is undone announces nothing.
        store.Committed += () => sockets.Notify(player.Id, "notification_mail");
    }

    // A client reads by GET or by POST, as it is set up.
    static void MapReading(Routes routes, string path, Func<Call, string?, object> read)
    {
        // The user id comes from the query for GET and from the body for POST; the same delegate
        // then answers both.
        routes.Get(path, call => read(call, call.Query("userId")));
        routes.Post<ReadingBody>(path, (call, body) => read(call, body.UserId));
    }

    /// <summary>
    /// Newest first, by id. An expired letter is filtered out rather than deleted, and vanishes in
    /// the very second of its expires_at.
    /// </summary>
    static List<object> List(Store store, Player player) =>
        store.All<object>(
            $"""
            SELECT id, title, content, rewards, sent_at, expires_at, is_read, is_claimed FROM mails
            WHERE player_id = {player.Id} AND expires_at > {Clock.UnixSeconds} ORDER BY id DESC
            """,
            row => new
            {
                MailId = row.GetString(0),
                MailTitle = row.GetString(1),
                MailContent = row.GetString(2),
                Rewards = ParseRewards(row.GetString(3)),
                EffectiveAt = Clock.Text(row.GetInt64(4)),
                ExpireAt = Clock.Text(row.GetInt64(5)),
                Readed = row.GetBoolean(6),
                Claimed = row.GetBoolean(7),
                MailScope = PersonalScope,
                UserId = $"{player.Id}",
            }
        );

    /// <summary>
    /// Claims the letters one by one in the order asked. One that cannot be claimed gets its own
    /// NotFound entry instead of an exception, so the others stay claimed. ToList runs the updates
    /// here and once; a lazy Select would repeat them at each enumeration.
    /// </summary>
    object Claim(Call call, ClaimBody body)
    {
        var player = call.CallerNamed(body.UserId);
        return new { Rewards = body.MailIds.Select(id => ClaimOne(call.Store, player, id)).ToList() };
    }

    object ClaimOne(Store store, Player player, string mailId)
    {
        // The update tests and marks in one statement, and returns a row only if it changed one.
        // With the ids "7" and "7", the first claim gets the rewards and the second gets null, as
        // does an expired letter or another player's.
        var rewards = store.First(
            $"""
            UPDATE mails SET is_claimed = 1, is_read = 1
            WHERE id = {mailId} AND player_id = {player.Id} AND NOT is_claimed AND expires_at > {Clock.UnixSeconds}
            RETURNING rewards
            """,
            row => row.GetString(0)
        );
        if (rewards is null)
            return new { Code = (int)Refusal.NotFound };
        // Raised after the mark but before the commit: a subscriber that throws undoes the mark
        // too, and the letter can be claimed again.
        RewardsClaimed?.Invoke(store, player, ParseRewards(rewards));
        // CustomRewards carries the stored JSON text itself, whereas List sends the rewards
        // parsed.
        return new { Code = 0, Data = new { CustomRewards = rewards } };
    }

    /// <summary>
    /// The count is of rows matched, not of rows that differ, so marking a letter that is already
    /// read succeeds again.
    /// </summary>
    static object MarkRead(Call call, ReadMarkBody body)
    {
        var player = call.CallerNamed(body.UserId);
        var marked = call.Store.Execute(
            $"UPDATE mails SET is_read = 1 WHERE id = {body.MailId} AND player_id = {player.Id}"
        );
        return marked > 0 ? new { } : throw ServiceError.NotFound("There is no such mail.");
    }

    /// <summary>
    /// Read, claimed and expired states are not looked at, so a letter goes with any rewards still
    /// unclaimed. An id given twice refuses the whole request, because its second DELETE finds no
    /// row.
    /// </summary>
    static object Delete(Call call, DeleteBody body)
    {
        var player = call.CallerNamed(body.UserId);
        // One letter that is not the caller's refuses them all, as the transaction undoes the others.
        foreach (var id in body.Mails)
            if (call.Store.Execute($"DELETE FROM mails WHERE id = {id} AND player_id = {player.Id}") == 0)
                throw ServiceError.NotFound("There is no such mail.");
        return new { };
    }

    /// <summary>
    /// The player's marks are fetched once, before the lazy Select, which then needs no store when
    /// the reply is written.
    /// </summary>
    static object ListAnnouncements(Store store, Player player)
    {
        var read = store.All(
            $"SELECT announcement_id FROM read_announcements WHERE player_id = {player.Id}",
            row => row.GetString(0)
        );
        return new
        {
            Announcements = MailTexts.Announcements.Select(entry => Describe(entry, read.Contains(entry.Id))),
        };
    }

    static object MarkAnnouncementRead(Call call, AnnouncementMarkBody body)
    {
        var player = call.CallerNamed(body.UserId);
        // Looked up before the insert, so that an unknown id is refused and never stored.
        var announcement =
            Array.Find(MailTexts.Announcements, entry => entry.Id == body.AnnouncementId)
            ?? throw ServiceError.NotFound("There is no such announcement.");
        // A second mark for the same announcement is ignored, which makes the request repeatable.
        call.Store.Execute($"INSERT OR IGNORE INTO read_announcements VALUES ({player.Id}, {announcement.Id})");
        return new { Item = Describe(announcement, isRead: true) };
    }

    static object Describe(Announcement announcement, bool isRead) =>
        new
        {
            AnnouncementId = announcement.Id,
            announcement.Title,
            announcement.Content,
            IsNew = !isRead,
            Readed = isRead,
        };

    /// <summary>
    /// Reads with the options that Send wrote with, so the member names agree; the JSON text null
    /// becomes an empty array.
    /// </summary>
    static MailReward[] ParseRewards(string json) =>
        JsonSerializer.Deserialize<MailReward[]>(json, Routes.JsonOptions) ?? [];

    /// <summary>
    /// The default makes the member optional: {} arrives as a null UserId, while an empty body is
    /// still refused by ReadBody.
    /// </summary>
    sealed record ReadingBody(string? UserId = null);

    /// <summary>
    /// Routes.JsonOptions makes both members required and not null, so Claim never meets a missing
    /// list.
    /// </summary>
    sealed record ClaimBody(string UserId, string[] MailIds);

    sealed record ReadMarkBody(string UserId, string MailId);

    sealed record DeleteBody(string UserId, string[] Mails);

    sealed record AnnouncementMarkBody(string UserId, string AnnouncementId);
}
