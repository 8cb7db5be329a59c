namespace Vorlund.Sample.Server;

/// <summary>A logged-in player with a fresh access token.</summary>
internal sealed record Session(Player Player, Token Access, Token Refresh);
