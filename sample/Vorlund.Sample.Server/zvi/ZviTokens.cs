namespace Vorlund.Sample.Server;

/// <summary>The tokens and authorisation codes of the e-mail accounts.</summary>
internal static class ZviTokens
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS zvi_tokens (
            hash BLOB PRIMARY KEY,
            kind TEXT NOT NULL,
            user_id INTEGER NOT NULL REFERENCES zvi_users,
            expires_at INTEGER NOT NULL);
        """;

    public static readonly Kind AuthCode = new("code", TimeSpan.FromMinutes(5));
    public static readonly Kind Access = new("access", TimeSpan.FromHours(2));
    public static readonly Kind Refresh = new("refresh", TimeSpan.FromDays(30));

    public static string Issue(Store store, Kind kind, ZviUser user)
    {
        var token = Token.Create(kind.Lifetime);
        store.Execute($"DELETE FROM zvi_tokens WHERE expires_at <= {Clock.UnixSeconds}");
        store.Execute(
            $"INSERT INTO zvi_tokens VALUES ({Token.Hash(token.Text)}, {kind.Name}, {user.Id}, {token.ExpiresAt})"
        );
        return token.Text;
    }

    public static ZviUser? Find(Store store, Kind kind, string? token) =>
        ZviUser.Find(
            store,
            store.Number(
                $"SELECT user_id FROM zvi_tokens WHERE hash = {Token.Hash(token)} AND kind = {kind.Name} AND expires_at > {Clock.UnixSeconds}"
            )
        );

    /// <summary>The user of an authorisation code, which serves only once.</summary>
    public static ZviUser? Redeem(Store store, string authCode)
    {
        var user = Find(store, AuthCode, authCode);
        store.Execute($"DELETE FROM zvi_tokens WHERE hash = {Token.Hash(authCode)}");
        return user;
    }

    public static void Revoke(Store store, string? token) =>
        store.Execute($"DELETE FROM zvi_tokens WHERE hash = {Token.Hash(token)}");

    /// <summary>What a token is good for, and how long.</summary>
    public sealed record Kind(string Name, TimeSpan Lifetime);
}
