namespace Vorlund.Sample.Server;

/// <summary>An amount of one item, by its id in the item table.</summary>
internal sealed record MailReward(string Id, long Count);
