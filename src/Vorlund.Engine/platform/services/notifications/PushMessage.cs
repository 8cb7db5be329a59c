namespace Vorlund.Engine;

/// <summary>A message that a server has pushed. One that only carries data has no title and no body.</summary>
public sealed record PushMessage(string From, string? Title, string? Body, IReadOnlyDictionary<string, string> Data);
