/*
 * Holds guilds and their members, one JSON document to a guild, and seeds the table with
 * computer-run guilds when it is empty. All reads and deserialises the whole table on each call,
 * and Of searches its result. What they return are separate copies, so a change to a Guild or its
 * Members lasts only once Save is called, and of two copies of one guild the last saved wins.
 */
using System.Net;
using System.Text.Json;

namespace Vorlund.Sample.Server;

/// <summary>A guild, stored as one JSON document. Its id is also that of its chat group.</summary>
internal sealed record Guild(string Id, string Name, string Motto, bool IsOpen)
{
    public const string Schema = "CREATE TABLE IF NOT EXISTS guilds (id TEXT PRIMARY KEY, json TEXT NOT NULL);";
    public const int MemberLimit = 20;

    public List<Member> Members { get; init; } = [];
    public List<Member> Applicants { get; init; } = [];

    public static List<Guild> All(Store store)
    {
        var guilds = store.All(
            $"SELECT json FROM guilds ORDER BY rowid",
            row => JsonSerializer.Deserialize<Guild>(row.GetString(0))!
        );
        // An empty table is filled with the computer's guilds, which are then returned; this
        // happens again if the last guild is ever deleted.
        return guilds.Count > 0 ? guilds : [.. ComputerGuilds.All.Select(guild => guild.Save(store))];
    }

    /// <summary>
    /// Relies on a player being in one guild at most, which GuildService.Homeless checks; otherwise
    /// the earliest stored would win.
    /// </summary>
    public static Guild? Of(Store store, Player player) => All(store).Find(guild => guild.Find(player.Id) != null);

    /// <summary>The guild service refuses inside a successful HTTP reply.</summary>
    public static ServiceError Refusal(GuildRefusal reason) => new(HttpStatusCode.OK, reason.ToString(), (int)reason);

    public Member? Find(long? playerId) => Members.Find(member => member.Id == playerId);

    public Guild Save(Store store)
    {
        // The update keeps the row's rowid, by which All sorts, so saving does not move a guild in
        // the list.
        store.Execute(
            $"INSERT INTO guilds VALUES ({Id}, {JsonSerializer.Serialize(this)}) ON CONFLICT (id) DO UPDATE SET json = excluded.json"
        );
        return this;
    }

    public void Delete(Store store) => store.Execute($"DELETE FROM guilds WHERE id = {Id}");

    public object Describe() =>
        new
        {
            GuildId = Id,
            GuildName = Name,
            GuildContext = Motto,
            GuildLogo = "1",
            GuildLevel = 1,
            GuildOpenType = IsOpen ? 0 : 1,
            GuildMemberCount = Members.Count,
            GuildMemberCountLimit = MemberLimit,
        };
}

/// <summary>The members whom the computer runs have negative ids.</summary>
internal sealed record Member(long Id, string Name, int Portrait)
{
    /// <summary>
    /// A lower number is a higher rank, and comparisons rely on it: GuildService.Inside lets in
    /// callers whose number is at or below the one asked for.
    /// </summary>
    public const int Owner = 1;
    public const int Deputy = 2;
    public const int Ordinary = 10;

    public int Rank { get; set; } = Ordinary;
    public long JoinedAt { get; set; } = Clock.UnixSeconds;
    public long BestDamage { get; set; }

    /// <summary>
    /// Name and portrait are copied into the member here, so a later change to the player's state
    /// does not alter them.
    /// </summary>
    public static Member Of(Store store, Player player) =>
        PlayerState.Load(store, player.Id) is { } state
            ? new(player.Id, state.Name, state.Heroes[0].Index)
            : throw Guild.Refusal(GuildRefusal.NoSuchMember);

    public object Describe() =>
        new
        {
            UserId = $"{Id}",
            UserName = Name,
            UserIcon = $"{Portrait}",
            PermissionLevel = Rank,
            JoinGuildTime = JoinedAt,
            LoginTime = Clock.UnixSeconds,
        };
}

/// <summary>The guilds that are there before anyone founds one, named by their founders in their own languages.</summary>
internal static class ComputerGuilds
{
    /// <summary>
    /// Builds new guilds on each read, so changing a returned one does not alter the seeds. Ids
    /// must differ across all the members, since Find goes by id.
    /// </summary>
    public static IEnumerable<Guild> All =>
        [
            Run(
                "lamplighters",
                "The Lamplighters",
                "One lantern at a time.",
                Bot(-1, "Old Tallow", 106, 9_200),
                Bot(-2, "Wick", 109, 5_400),
                Bot(-3, "Flint", 102, 2_100)
            ),
            Run(
                "breakfast",
                "아침밥 두 번",
                "밥 먹고 싸워요.",
                Bot(-4, "호떡", 107, 7_600),
                Bot(-5, "꿀단지", 108, 3_300)
            ),
            Run("owls", "Night Owls", "Back by dawn.", Bot(-6, "Tuft", 110, 11_000), Bot(-7, "Dusky", 112, 6_100)),
            Run(
                "patrol",
                "버섯 순찰대",
                "숲은 우리가 지킨다!",
                Bot(-8, "도토리", 104, 4_800),
                Bot(-9, "이슬", 105, 1_900)
            ),
            Run(
                "dozen",
                "Baker's Dozen",
                "Thirteen strong and warm from the oven.",
                Bot(-10, "Pipkin", 103, 3_900),
                Bot(-11, "Sir Crust", 101, 2_600)
            ),
        ];

    static Member Bot(long id, string name, int portrait, long damage) =>
        new(id, name, portrait) { BestDamage = damage };

    static Guild Run(string id, string name, string motto, params Member[] members)
    {
        // The first member named becomes the owner, so at least one must be given.
        members[0].Rank = Member.Owner;
        return new(id, name, motto, IsOpen: true) { Members = [.. members] };
    }
}
