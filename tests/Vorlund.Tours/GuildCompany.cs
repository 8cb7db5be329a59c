namespace Vorlund.Tours;

/// <summary>
/// The other players of a walk over the guild: one who is a member of the player's guild and one whose application
/// waits, kept so while the owner's controls are tried, each through the guild service as their own games would. They
/// come into the guild that the player founds.
/// </summary>
internal sealed class GuildCompany(Tour tour, OtherGame member, OtherGame applicant)
{
    /// <summary>The list of the guild's members and applicants.</summary>
    public const string Rows = "/Inside/Members/List/";

    // Asked of the other games once they are needed, for they start while the walk has begun.
    readonly Lazy<(string Name, string Id)> _member = new(() => (member.Name, member.Me));
    readonly Lazy<string> _applicant = new(() => applicant.Me);
    string? _guild;
    string _standing = "";

    public string MemberName => _member.Value.Name;

    string MemberId => _member.Value.Id;

    string ApplicantId => _applicant.Value;

    static GuildMgr Guilds => GuildMgr.Instance;

    /// <summary>Founds a guild of this name, out of any that the player is in, and brings the others into it.</summary>
    public void Found(string name)
    {
        var ui = tour.UI;
        new Crawler(tour).GoHome();
        ui.Click("LayerMain/Guild");
        ui.WaitUntil(() => ui.IsShown("Members/Quit") || ui.IsShown("Outside/Create") || ui.IsShown("Rooms/Tab1"));
        if (Guilds.IsInGuild())
        {
            // The guild opens on the room that was chosen last.
            if (!ui.IsShown("Members/Quit"))
                ui.Click("Rooms/Tab1");
            ui.Click("Members/Quit");
            ui.Click("Alert/Yes");
            ui.WaitUntil(() => !Guilds.IsInGuild(), () => "The player is still in a guild.");
        }
        ui.Fill("Outside/Name", name);
        ui.Click("Outside/Create");
        ui.WaitUntil(() => Guilds.IsInGuild(), () => $"{name} was not founded.");
        Gather();
    }

    /// <summary>Brings the member and the applicant into the owner's guild.</summary>
    public void Gather()
    {
        _guild = OwnGuild();
        Restore();
    }

    /// <summary>
    /// After a press that took a member or an applicant away, such as an applicant refused, brings them back as they
    /// were: a member again, and an application that waits. True where any was brought back.
    /// </summary>
    public bool Restore()
    {
        if (_guild is null)
            return false;
        // The others take in each change before the next press, which may end the guild.
        var standing = string.Join(
            " ",
            Guilds
                .GetMemberList()
                .Select(person => $"{person.userId}:{person.permissionLevel}")
                .Concat(Guilds.CachedApplyList.Select(application => application.userId))
                .Append($"{Guilds.IsInGuild()}")
        );
        if (standing != _standing)
            Settle();
        _standing = standing;
        // A guild that the player dissolved or left is not brought back.
        if (!Guilds.IsInGuild() || Guilds.GetSelfGuildInfoData()?.guildId != _guild)
            return false;
        var members = Guilds.GetMemberList().Select(person => person.userId).ToHashSet();
        var applicants = Guilds.CachedApplyList.Select(application => application.userId).ToHashSet();
        var restored = false;
        if (!members.Contains(MemberId))
        {
            if (!applicants.Contains(MemberId))
                member.Join(_guild);
            Await(done => Guilds.ApplyJoin(MemberId, done, _ => done()), "accept the member");
            restored = true;
        }
        // An applicant accepted stays a member: Accept is the last control tried on their row, as the rows are tried
        // by their buttons' order, and the member's rows offer nothing that theirs did not.
        if (!applicants.Contains(ApplicantId) && !members.Contains(ApplicantId))
        {
            applicant.Join(_guild);
            restored = true;
        }
        if (!restored)
            return false;
        Settle();
        Await(
            done => Guilds.CacheMemberList(() => Guilds.GetJoinRequestList(50, done, done), _ => done()),
            "list them"
        );
        return true;
    }

    /// <summary>Lets the other games take in what the guild's changes told them, as a game that plays on would.</summary>
    public void Settle()
    {
        member.Settle();
        applicant.Settle();
    }

    /// <summary>Whether the member is out of the guild, as their own game knows it.</summary>
    public bool IsMemberOut
    {
        get
        {
            member.Settle();
            return !member.IsInGuild;
        }
    }

    /// <summary>Takes the player who was the member into the guild that the player is in now, as its member.</summary>
    public void JoinTheMember()
    {
        _guild = null;
        member.Join(OwnGuild());
    }

    /// <summary>The id of the player's guild, once its details have come.</summary>
    string OwnGuild()
    {
        string? id = null;
        tour.UI.WaitUntil(
            () => (id = Guilds.GetSelfGuildInfoData()?.guildId) is { Length: > 0 },
            () => "The player's guild has no id."
        );
        return id!;
    }

    void Await(Action<Action> request, string what)
    {
        var done = false;
        request(() => done = true);
        tour.UI.WaitUntil(() => done, () => $"The guild service does not answer the owner's request to {what}.");
    }
}
