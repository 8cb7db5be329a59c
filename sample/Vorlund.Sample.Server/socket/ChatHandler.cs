namespace Vorlund.Sample.Server;

/// <summary>Answers one kind of chat frame from a logged-in player, inside a transaction.</summary>
internal delegate ServerFrame ChatHandler(Store store, Player sender, ClientFrame frame);
