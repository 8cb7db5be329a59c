/*
 * Answers guild calls in one pattern: a handler loads its guild through Named, or through Inside
 * when the caller must hold some rank, changes that copy, saves it and tells players through Chat.
 * The save must come before Announce, because Chat reads the guild from the store again to find
 * whom to tell. Homeless and WithdrawApplications work together to keep a player in one guild at
 * most. Map also adds the routes of GuildBoss and Chat.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlund.Sample.Server;

/// <summary>As much of the guild service as the sample shows: finding, founding and running a guild, its boss and its chat.</summary>
internal sealed class GuildService(Chat chat, Lazy<Rules> rules) : IService
{
    const int LongestName = 20;
    const int LongestMotto = 80;
    const int Left = 1;
    const int Kicked = 2;
    const int TokenExpired = 123202;

    public string Root => "/guild";
    public string GatewayKey => "guild_url";
    public string Schema => Guild.Schema + Chat.Schema;

    /// <summary>The guild of the route, and the caller as a member of at least that rank.</summary>
    public static (Guild Guild, Member Caller) Inside(Call call, int rank = Member.Ordinary)
    {
        var guild = Named(call);
        // A lower number is a higher rank: asking for Deputy (2) lets in the owner (1) and
        // deputies and refuses an ordinary member (10). A caller outside the guild gets the same
        // refusal.
        return guild.Find(call.Caller.Id) is { } caller && caller.Rank <= rank
            ? (guild, caller)
            : throw Guild.Refusal(GuildRefusal.NotAllowed);
    }

    public void Map(Routes routes)
    {
        routes.BadTokenCode = TokenExpired;
        routes.Post<Login>("/login", LogIn);
        routes.Get("/teams", Search);
        routes.Post<Founding>("/team", Found);
        routes.Get("/mySignInfo", call => new { call.Caller.Id });
        routes.Get("/team/{guild}", call => Named(call).Describe());
        routes.Bare(HttpMethods.Delete, "/team/{guild}", Dissolve);
        routes.Get(
            "/team/{guild}/member",
            call => new { MemberList = Named(call).Members.Select(member => member.Describe()).ToList() }
        );
        routes.Get("/team/{guild}/member/{user}", call => Among(Named(call).Members, call).Describe());
        routes.Bare(HttpMethods.Post, "/team/{guild}/member/{user}", Kick);
        routes.Bare(HttpMethods.Delete, "/team/{guild}/member/{user}", Quit);
        routes.Bare(HttpMethods.Post, "/team/{guild}/duty/{user}/{rank}", Appoint);
        routes.Post("/team/{guild}/applyAction", Apply);
        routes.Get("/team/{guild}/applicationList", ListApplications);
        routes.Bare(HttpMethods.Post, "/team/{guild}/applyAction/{user}", call => Decide(call, accept: true));
        routes.Bare(HttpMethods.Delete, "/team/{guild}/applyAction/{user}", call => Decide(call, accept: false));
        new GuildBoss(rules).Map(routes);
        chat.Map(routes);
    }

    /// <summary>
    /// The service's own login, for a client that does not come through the game server. It bears the
    /// player's access token, which stays the token of the guild calls that follow.
    /// </summary>
    static object LogIn(Call call, Login login)
    {
        var reply = Chat.LoginOf(call.Store, call.CallerNamed(login.UserId)).Data;
        reply.Token = call.BearerToken;
        return JsonNode.Parse(reply.ToString())!;
    }

    static Guild Named(Call call)
    {
        // The value is dropped: reading it makes the getter run before any guild is looked up,
        // even for handlers that use no caller.
        _ = call.Caller;
        return Guild.All(call.Store).Find(guild => guild.Id == call.Route("guild"))
            ?? throw Guild.Refusal(GuildRefusal.NoSuchGuild);
    }

    /// <summary>
    /// Ids are compared as text, so a route value that is no number matches nobody instead of
    /// failing to parse.
    /// </summary>
    static Member Among(List<Member> people, Call call) =>
        people.Find(member => $"{member.Id}" == call.Route("user")) ?? throw Guild.Refusal(GuildRefusal.NoSuchMember);

    static Member Homeless(Call call) =>
        Guild.Of(call.Store, call.Caller) == null
            ? Member.Of(call.Store, call.Caller)
            : throw Guild.Refusal(GuildRefusal.NotAllowed);

    static object Search(Call call)
    {
        _ = call.Caller;
        var found = Guild
            .All(call.Store)
            .FindAll(guild => guild.Name.Contains(call.Query("keyword") ?? "", StringComparison.OrdinalIgnoreCase));
        return new { GuildMaxCount = found.Count, ItemList = found.ConvertAll(guild => guild.Describe()) };
    }

    static object Found(Call call, Founding wish)
    {
        var (founder, name) = (Homeless(call), wish.GuildName.Trim());
        // The name is measured after trimming, the motto as sent. A missing motto passes the
        // length test, since a comparison with null is false.
        if (
            name.Length > LongestName
            || wish.GuildContext?.Length > LongestMotto
            || !PlayerText.IsFit(name)
            || !PlayerText.IsFit(wish.GuildContext ?? "", mayBeEmpty: true)
        )
            throw Guild.Refusal(GuildRefusal.BadName);
        // Case is ignored, so "night owls" is taken while "Night Owls" exists.
        if (Guild.All(call.Store).Exists(guild => guild.Name.Equals(name, StringComparison.OrdinalIgnoreCase)))
            throw Guild.Refusal(GuildRefusal.NameTaken);
        // An application left open could be accepted later and put the founder into a second
        // guild.
        WithdrawApplications(call.Store, founder);
        founder.Rank = Member.Owner;
        var founded = new Guild(Guid.NewGuid().ToString("N"), name, wish.GuildContext ?? "", wish.GuildOpenType == 0)
        {
            Members = [founder],
        };
        return new { GuildId = founded.Save(call.Store).Id };
    }

    static void WithdrawApplications(Store store, Member applicant)
    {
        // The filter does the removing, so only guilds that held an application are saved. These
        // are fresh copies: a caller that saves its own copy afterwards must have removed the
        // applicant from it too, or the application returns.
        foreach (
            var guild in Guild
                .All(store)
                .Where(guild => guild.Applicants.RemoveAll(other => other.Id == applicant.Id) > 0)
        )
            guild.Save(store);
    }

    static object ListApplications(Call call)
    {
        var guild = Inside(call, Member.Deputy).Guild;
        return new
        {
            Items = guild.Applicants.ConvertAll(applicant => new GuildAction(
                GuildAction.JoinRequest,
                guild,
                applicant,
                new { applicant.Name, Info = applicant.Describe() }
            )),
        };
    }

    object Apply(Call call)
    {
        var (guild, applicant) = (Named(call), Homeless(call));
        // An open guild takes the applicant at once and its id is returned; otherwise the id is
        // left blank and the application waits for a deputy or the owner.
        if (guild.IsOpen)
        {
            Admit(call.Store, guild, applicant);
            return new { GuildId = guild.Id };
        }
        if (guild.Applicants.Exists(earlier => earlier.Id == applicant.Id))
            throw Guild.Refusal(GuildRefusal.AlreadyApplied);
        guild.Applicants.Add(applicant);
        chat.Tip(
            call.Store,
            guild.Save(call.Store),
            new(GuildAction.JoinRequest, guild, applicant, new { applicant.Name })
        );
        return new { GuildId = "" };
    }

    void Decide(Call call, bool accept)
    {
        var guild = Inside(call, Member.Deputy).Guild;
        var applicant = Among(guild.Applicants, call);
        // Must come before Admit, which saves this same copy and would otherwise write the
        // application back after WithdrawApplications had cleared it.
        guild.Applicants.Remove(applicant);
        guild.Save(call.Store);
        // The applicant is not in the guild yet, so a message to its group would not arrive.
        chat.Whisper(
            call.Store,
            applicant,
            new(accept ? GuildAction.Joined : GuildAction.Refused, guild, applicant, new { applicant.Name })
        );
        if (accept)
            Admit(call.Store, guild, applicant);
    }

    void Admit(Store store, Guild guild, Member newcomer)
    {
        if (guild.Members.Count >= Guild.MemberLimit)
            throw Guild.Refusal(GuildRefusal.Full);
        WithdrawApplications(store, newcomer);
        // An applicant's JoinedAt dates from the application, so it is set anew on entry.
        newcomer.JoinedAt = Clock.UnixSeconds;
        guild.Members.Add(newcomer);
        chat.Announce(
            store,
            guild.Save(store),
            new(GuildAction.Joined, guild, newcomer, new { newcomer.Name, Info = newcomer.Describe() })
        );
    }

    void Appoint(Call call)
    {
        var (guild, owner) = Inside(call, Member.Owner);
        var member = Among(guild.Members, call);
        // Owners cannot change their own rank or name another owner, so the guild keeps the one it
        // has: a route rank of 2 or 10 passes, 1 does not.
        if (
            member == owner
            || !int.TryParse(call.Route("rank"), out var rank)
            || rank is not (Member.Deputy or Member.Ordinary)
        )
            throw Guild.Refusal(GuildRefusal.NotAllowed);
        member.Rank = rank;
        chat.Announce(
            call.Store,
            guild.Save(call.Store),
            new(GuildAction.RankChanged, guild, member, new { member.Name, PermissionLevel = rank })
        );
    }

    void Kick(Call call)
    {
        var (guild, officer) = Inside(call, Member.Deputy);
        var member = Among(guild.Members, call);
        // Only someone of lower standing can be removed: a deputy may kick an ordinary member, but
        // not another deputy, the owner or themselves.
        if (member.Rank <= officer.Rank)
            throw Guild.Refusal(GuildRefusal.NotAllowed);
        Part(call.Store, guild, member, Kicked);
    }

    // A member leaves by naming themselves; another member is parted from the guild by Kick alone.
    void Quit(Call call)
    {
        var (guild, member) = Inside(call);
        // An owner cannot quit, which would leave the guild without one; Dissolve is their way
        // out.
        if (member.Rank == Member.Owner || call.Route("user") != $"{member.Id}")
            throw Guild.Refusal(GuildRefusal.NotAllowed);
        Part(call.Store, guild, member, Left);
    }

    void Dissolve(Call call)
    {
        var (guild, owner) = Inside(call, Member.Owner);
        // FindAll makes a list of its own, because Part removes members from guild.Members during
        // the loop.
        foreach (var member in guild.Members.FindAll(member => member != owner))
            Part(call.Store, guild, member, Kicked);
        // Comes last, since each Part saves the guild and a save after the delete would bring it
        // back.
        guild.Delete(call.Store);
    }

    void Part(Store store, Guild guild, Member member, int how)
    {
        var action = new GuildAction(GuildAction.Parted, guild, member, new { member.Name, Type = how });
        // Removed and saved before the announcement, so the one who parted is not among its
        // listeners. Someone kicked is told by Whisper instead.
        guild.Members.Remove(member);
        chat.Announce(store, guild.Save(store), action);
        if (how == Kicked)
            chat.Whisper(store, member, action);
    }

    sealed record Login(string UserId, JsonElement? UserDesc = null);

    sealed record Founding(string GuildName, string? GuildContext = null, int GuildOpenType = 1);
}
