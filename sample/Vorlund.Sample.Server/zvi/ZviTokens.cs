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
        CREATE TABLE IF NOT EXISTS zvi_sign_ins (
            access_hash BLOB PRIMARY KEY,
            refresh_hash BLOB NOT NULL);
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

    /// <summary>
    /// An access token of the sign-in that <paramref name="refreshToken"/> renews, so that the sign-out of that device
    /// by its access token alone ends its renewal key too.
    /// </summary>
    public static string IssueAccess(Store store, ZviUser user, string refreshToken)
    {
        var access = Issue(store, Access, user);
        store.Execute(
            $"DELETE FROM zvi_sign_ins WHERE access_hash NOT IN (SELECT hash FROM zvi_tokens) OR refresh_hash NOT IN (SELECT hash FROM zvi_tokens)"
        );
        store.Execute($"INSERT INTO zvi_sign_ins VALUES ({Token.Hash(access)}, {Token.Hash(refreshToken)})");
        return access;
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

    /// <summary>
    /// Ends one device's sign-in: its renewal key, given or found from its access token, and every access token that
    /// the key has renewed.
    /// </summary>
    public static void EndSignIn(Store store, string? accessToken, string? refreshToken)
    {
        var refreshHash = refreshToken is not null
            ? Token.Hash(refreshToken)
            : store.First(
                $"SELECT refresh_hash FROM zvi_sign_ins WHERE access_hash = {Token.Hash(accessToken)}",
                row => (byte[])row.GetValue(0)
            );
        store.Execute(
            $"DELETE FROM zvi_tokens WHERE hash = {Token.Hash(accessToken)} OR hash = {refreshHash} OR hash IN (SELECT access_hash FROM zvi_sign_ins WHERE refresh_hash = {refreshHash})"
        );
        store.Execute(
            $"DELETE FROM zvi_sign_ins WHERE access_hash = {Token.Hash(accessToken)} OR refresh_hash = {refreshHash}"
        );
    }

    /// <summary>What a token is good for, and how long.</summary>
    public sealed record Kind(string Name, TimeSpan Lifetime);
}
