namespace Vorlund.Sample.Server;

/// <summary>One announcement that every player sees.</summary>
internal sealed record Announcement(string Id, string Title, string Content);
