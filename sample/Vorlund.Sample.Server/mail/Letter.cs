namespace Vorlund.Sample.Server;

/// <summary>What a mail says and carries.</summary>
internal sealed record Letter(string Title, string Content, params MailReward[] Rewards);
