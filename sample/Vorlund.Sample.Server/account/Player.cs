namespace Vorlund.Sample.Server;

/// <summary>An account's player on one game server. The other services know a player by <see cref="Id"/>.</summary>
internal sealed record Player(long Id, long AccountId, int ServerId)
{
    public static Player? Find(Store store, long? id) =>
        store.First(
            $"SELECT id, account_id, server_id FROM players WHERE id = {id}",
            row => new Player(row.GetInt64(0), row.GetInt64(1), row.GetInt32(2))
        );

    public static Player? Find(Store store, string? id) =>
        long.TryParse(id, out var number) ? Find(store, number) : null;
}
