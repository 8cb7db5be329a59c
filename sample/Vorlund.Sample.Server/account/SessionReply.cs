/*
 * Joins the session in hand with the account, device, binding and custom-field rows that the store
 * holds for its player. The token texts can come only from the session, because the database keeps
 * their hashes and could not give them back. Nothing is written here.
 */
using System.Text.Json.Nodes;

namespace Vorlund.Sample.Server;

/// <summary>A session as the account client reads it.</summary>
internal static class SessionReply
{
    public static object Of(Store store, Session session)
    {
        var player = session.Player;
        var (createdAt, logins) = store.First(
            $"SELECT created_at, login_count FROM accounts WHERE id = {player.AccountId}",
            row => (row.GetInt64(0), row.GetInt64(1))
        );
        var devices = store.All(
            $"SELECT id FROM devices WHERE account_id = {player.AccountId}",
            row => row.GetString(0)
        );
        var customFields = store.First(
            $"SELECT custom_fields FROM players WHERE id = {player.Id}",
            row => row.GetString(0)
        );
        // UserId means two things: with account 7 and player 12, the outer one is "7" and the one
        // inside GameUser is "12". Ids go out as text, expiry times as numbers of Unix seconds.
        return new
        {
            UserId = $"{player.AccountId}",
            Bindings = BindingsOf(store, player.AccountId),
            GameUser = new
            {
                AccountId = $"{player.AccountId}",
                ServerId = $"{player.ServerId}",
                UserId = $"{player.Id}",
                CustomFields = customFields,
            },
            AccessToken = session.Access.Text,
            AccessTokenExpiresAt = session.Access.ExpiresAt,
            RefreshToken = session.Refresh.Text,
            RefreshTokenExpiresAt = session.Refresh.ExpiresAt,
            CreateTime = createdAt,
            LoginCount = logins,
            LoginDevices = devices,
            DeviceIdCount = devices.Count,
        };
    }

    /// <summary>
    /// Keyed by binding type, so two rows of one type for an account would make ToDictionary throw.
    /// A stored JSON null parses to a null node, hence the nullable values.
    /// </summary>
    public static Dictionary<string, JsonNode?> BindingsOf(Store store, long accountId) =>
        store
            .All(
                $"SELECT type, details FROM bindings WHERE account_id = {accountId}",
                row => (row.GetString(0), JsonNode.Parse(row.GetString(1)))
            )
            .ToDictionary();
}
