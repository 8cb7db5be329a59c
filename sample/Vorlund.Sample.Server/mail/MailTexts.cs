namespace Vorlund.Sample.Server;

/// <summary>
/// The letters, announcements and switches that the sample's mail service hands out. A letter's words are keys of the
/// game's language tables, marked with "@", so that each player reads them in their own language.
/// </summary>
internal static class MailTexts
{
    public const string RemoteConfiguration = """{"maintenance":null,"llcEnabled":true,"zorvikIdEnable":true}""";
    const string Ruby = "2003";

    public static readonly Letter Welcome = new("@mail_welcome_title", "@mail_welcome_text", new MailReward(Ruby, 300));

    public static readonly Letter AccountBound = new(
        "@mail_bound_title",
        "@mail_bound_text",
        new MailReward(Ruby, 100)
    );

    public static readonly Announcement[] Announcements =
    [
        new(
            "local-realm",
            "A realm of your own",
            "This realm runs on your own computer. Your progress stays there, and nothing is for sale."
        ),
    ];
}
