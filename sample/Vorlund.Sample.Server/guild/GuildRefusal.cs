namespace Vorlund.Sample.Server;

/// <summary>
/// The guild service's refusals of its own, by the codes in the reply's envelope that its client tells apart. A client
/// has words for each.
/// </summary>
internal enum GuildRefusal
{
    NoSuchMember = 112303,
    NotAllowed = 112305,
    AlreadyApplied = 112306,
    BadName = 112401,
    NoSuchGuild = 112403,
    Full = 112406,
    NameTaken = 112412,
}
