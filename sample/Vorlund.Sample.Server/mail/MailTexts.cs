namespace Vorlund.Sample.Server;

/// <summary>The letters, announcements and switches that the sample's mail service hands out.</summary>
internal static class MailTexts
{
    public const string RemoteConfiguration = """{"maintenance":null,"llcEnabled":true,"zorvikIdEnable":true}""";
    const string Ruby = "2003";

    public static readonly Letter Welcome = new(
        "Welcome to Vorlund",
        "The road ahead is long, commander. Take these rubies and summon some company for it.",
        new MailReward(Ruby, 300)
    );

    public static readonly Letter AccountBound = new(
        "Your account is safe",
        "Thank you for binding your account. Here is something for your trouble.",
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
