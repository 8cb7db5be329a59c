namespace Vorlund.Sample.Server;

/// <summary>Issues and checks the tokens that every service accepts.</summary>
internal static class Sessions
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS sessions (
            refresh_hash BLOB PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players,
            expires_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS access_tokens (
            hash BLOB PRIMARY KEY,
            refresh_hash BLOB NOT NULL REFERENCES sessions ON DELETE CASCADE,
            expires_at INTEGER NOT NULL);
        """;

    static readonly TimeSpan AccessLifetime = TimeSpan.FromHours(2);
    static readonly TimeSpan RefreshLifetime = TimeSpan.FromDays(30);

    /// <summary>The one token check: the player whom a live access token belongs to, or null.</summary>
    public static Player? FindByAccessToken(Store store, string? token) =>
        Player.Find(
            store,
            store.Number(
                $"""
                SELECT player_id FROM access_tokens JOIN sessions USING (refresh_hash)
                WHERE hash = {Token.Hash(token)} AND access_tokens.expires_at > {Clock.UnixSeconds}
                """
            )
        );

    /// <summary>The sign-in that a live access token was issued under, or null: its renewals share it.</summary>
    public static byte[]? SessionOf(Store store, string? token) =>
        store.First(
            $"""
            SELECT refresh_hash FROM access_tokens JOIN sessions USING (refresh_hash)
            WHERE hash = {Token.Hash(token)} AND access_tokens.expires_at > {Clock.UnixSeconds}
            """,
            row => (byte[])row.GetValue(0)
        );

    /// <summary>
    /// Logs a player in. Their earlier sessions end, with their tokens and their sockets: a device signed in elsewhere
    /// takes no further request, and is pushed nothing more.
    /// </summary>
    /// <param name="onAnotherDevice">Whether the earlier sessions are another device's, which its socket is told.</param>
    public static Session Open(Store store, SocketHub sockets, Player player, bool onAnotherDevice)
    {
        End(
            store,
            sockets,
            $"DELETE FROM sessions WHERE expires_at <= {Clock.UnixSeconds} OR player_id = {player.Id} RETURNING refresh_hash",
            onAnotherDevice
        );
        var refresh = Token.Create(RefreshLifetime);
        store.Execute($"INSERT INTO sessions VALUES ({Token.Hash(refresh.Text)}, {player.Id}, {refresh.ExpiresAt})");
        return Grant(store, player, refresh);
    }

    /// <summary>A new access token, or null. The refresh token stays, since a client saves it only at login.</summary>
    public static Session? Refresh(Store store, string? refreshToken)
    {
        var (playerId, expiresAt) = store.First(
            $"SELECT player_id, expires_at FROM sessions WHERE refresh_hash = {Token.Hash(refreshToken)}",
            row => (row.GetInt64(0), row.GetInt64(1))
        );
        return refreshToken is not null && expiresAt > Clock.UnixSeconds && Player.Find(store, playerId) is { } player
            ? Grant(store, player, new Token(refreshToken, expiresAt))
            : null;
    }

    /// <summary>Revokes a refresh token with its access tokens and its socket; false when it is unknown.</summary>
    public static bool Close(Store store, SocketHub sockets, string? refreshToken) =>
        End(
            store,
            sockets,
            $"DELETE FROM sessions WHERE refresh_hash = {Token.Hash(refreshToken)} RETURNING refresh_hash",
            byAnotherDevice: false
        ) > 0;

    /// <summary>
    /// Deletes sessions by a statement that returns their hashes, and closes their sockets once that is saved: a socket
    /// keeps the sign-in that it logged in under, which a token check alone would not see end.
    /// </summary>
    static int End(Store store, SocketHub sockets, FormattableString deletion, bool byAnotherDevice)
    {
        var ended = store.All(deletion, row => (byte[])row.GetValue(0));
        if (ended.Count > 0)
            store.Committed += () => sockets.Close(ended, byAnotherDevice);
        return ended.Count;
    }

    static Session Grant(Store store, Player player, Token refresh)
    {
        store.Execute($"DELETE FROM access_tokens WHERE expires_at <= {Clock.UnixSeconds}");
        var access = Token.Create(AccessLifetime);
        store.Execute(
            $"INSERT INTO access_tokens VALUES ({Token.Hash(access.Text)}, {Token.Hash(refresh.Text)}, {access.ExpiresAt})"
        );
        return new Session(player, access, refresh);
    }
}
