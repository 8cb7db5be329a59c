using System.Text.Json.Nodes;

namespace Vorlund.Sample.Server;

/// <summary>Accounts and their players: device login, token refresh, server selection, binding and logout.</summary>
internal sealed class AccountService(SocketHub sockets) : IService
{
    const int FirstServer = 1;
    const int LastServer = 2;

    // Players are numbered apart from accounts, so that one id used for the other shows at once.
    const long FirstPlayerId = 100_001;

    static readonly string[] BindingTypes = ["mail", "phone", "facebook", "google", "apple"];

    // The one kind of identity that this server proves: an address, by the code that it mails there.
    const string AddressBinding = "mail";

    /// <summary>Raised inside the transaction, for other services to set a new player up.</summary>
    public event Action<Store, Player>? PlayerCreated;

    /// <summary>Raised inside the transaction, with the kind of identity that was bound for the first time.</summary>
    public event Action<Store, Player, string>? IdentityBound;

    public string Root => "/account";
    public string GatewayKey => "token_verify_server";

    public string Schema =>
        """
            CREATE TABLE IF NOT EXISTS accounts (
                id INTEGER PRIMARY KEY,
                created_at INTEGER NOT NULL,
                login_count INTEGER NOT NULL DEFAULT 0,
                server_id INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS devices (
                id TEXT PRIMARY KEY,
                account_id INTEGER NOT NULL REFERENCES accounts);
            CREATE TABLE IF NOT EXISTS players (
                id INTEGER PRIMARY KEY,
                account_id INTEGER NOT NULL REFERENCES accounts,
                server_id INTEGER NOT NULL,
                custom_fields TEXT NOT NULL DEFAULT '{}',
                UNIQUE (account_id, server_id));
            CREATE TABLE IF NOT EXISTS bindings (
                account_id INTEGER NOT NULL REFERENCES accounts,
                type TEXT NOT NULL,
                details TEXT NOT NULL,
                PRIMARY KEY (account_id, type));
            """ + Sessions.Schema;

    public void Map(Routes routes)
    {
        routes.Post<DeviceLogin>("/v1/identityProviders/device", LogInDevice);
        routes.Post<CodeLogin>("/v1/identityProviders/zorvikid/loginWithCode", LogInWithCode);
        routes.Post<SessionBody>("/v1/identityProviders/zorvikid/loginWithToken", LogInWithToken);
        routes.Post<SessionBody>("/v1/identityProviders/{provider}/logout", LogOut);
        routes.Post<SessionBody>("/v1/tokens", Refresh);
        routes.Post<ServerSelection>("/v1/severs/select", SelectServer);
        routes.Post<Binding>("/v1/users/{userId}/bindings", Bind);
    }

    /// <summary>Logs in an account whose owner has been proven, and gives the reply's data.</summary>
    /// <param name="onAnotherDevice">
    /// Whether the account's earlier sign-in may be another device's, which its socket is told: by a code or a saved
    /// token the account can come from anywhere, where a device's own account, its binding and its choice of server go
    /// on from the device's own sign-in.
    /// </param>
    object LogIn(Store store, long accountId, bool onAnotherDevice = false)
    {
        var serverId = store.Number(
            $"UPDATE accounts SET login_count = login_count + 1 WHERE id = {accountId} RETURNING server_id"
        );
        return Enter(store, accountId, (int)(serverId ?? FirstServer), onAnotherDevice);
    }

    object LogInDevice(Call call, DeviceLogin body)
    {
        RequireAction(call, "login");
        if (string.IsNullOrWhiteSpace(body.DeviceId))
            throw ServiceError.BadRequest("A device login needs a device id.");
        var accountId = call.Store.Number($"SELECT account_id FROM devices WHERE id = {body.DeviceId}");
        // An account tied to an address is its owner's: a device reaches it by a new code or by its owner's session,
        // never by its id alone, so that a computer signed out, shared or handed on keeps nothing of it. The device
        // starts an account of its own again.
        if (accountId is null || ZviUser.OfAccount(call.Store, $"{accountId}") is not null)
            accountId = CreateAccount(call.Store, body.DeviceId);
        return LogIn(call.Store, accountId.Value);
    }

    object LogInWithCode(Call call, CodeLogin body)
    {
        var user =
            ZviTokens.Redeem(call.Store, body.Verification.AuthCode)
            ?? throw ServiceError.Unauthorised("The authorisation code is invalid or has expired.");
        // A device that binds its address goes on in its own sign-in; one that signs in by a code takes the account
        // from wherever it was signed in.
        var isBinding = body.LoginType == "bind";
        var (owner, isNew) = ((Player?)null, false);
        if (isBinding)
        {
            owner = OwnerOf(call, body.RefreshToken);
            user = user.Bind(call.Store, owner.AccountId);
            isNew = RecordBinding(call.Store, owner, user);
        }
        var session = LogIn(
            call.Store,
            user.AccountId ?? throw ServiceError.NotFound("The address has no game account."),
            onAnotherDevice: !isBinding
        );
        // Paid once the sign-in has changed, so that word of the letter goes to the socket of the sign-in that goes on.
        if (isNew)
            IdentityBound?.Invoke(call.Store, owner!, AddressBinding);
        return session;
    }

    object LogInWithToken(Call call, SessionBody body) =>
        LogIn(call.Store, OwnerOf(call, body.RefreshToken).AccountId, onAnotherDevice: true);

    static Player OwnerOf(Call call, string? refreshToken) =>
        Sessions.Refresh(call.Store, refreshToken)?.Player
        ?? throw ServiceError.Unauthorised("The refresh token is invalid or has expired.");

    object LogOut(Call call, SessionBody body) =>
        Sessions.Close(call.Store, sockets, body.RefreshToken)
            ? new { }
            : throw ServiceError.Unauthorised("There is no such session.");

    static object Refresh(Call call, SessionBody body)
    {
        RequireAction(call, "refresh");
        var session =
            Sessions.Refresh(call.Store, body.RefreshToken)
            ?? throw ServiceError.Unauthorised("The refresh token is invalid or has expired.");
        return SessionReply.Of(call.Store, session);
    }

    object SelectServer(Call call, ServerSelection body)
    {
        RequireOwnAccount(call, body.AccountId);
        if (body.ServerId is < FirstServer or > LastServer)
            throw ServiceError.NotFound("There is no such server.");
        call.Store.Execute($"UPDATE accounts SET server_id = {body.ServerId} WHERE id = {call.Caller.AccountId}");
        return Enter(call.Store, call.Caller.AccountId, body.ServerId, onAnotherDevice: false);
    }

    // What the request says of the identity proves nothing: the server binds an address that it has proven, by the
    // authorisation code that the e-mail account service gives for it, and no identity of a kind that it cannot prove.
    object Bind(Call call, Binding body)
    {
        RequireOwnAccount(call, call.Route("userId"));
        if (!BindingTypes.Contains(body.Type))
            throw ServiceError.BadRequest("There is no such kind of binding.");
        if (body.Type != AddressBinding)
            throw ServiceError.Forbidden($"This server cannot prove an identity of the kind \"{body.Type}\".");
        var proven =
            ProvenAddress(call, body.Data)
            ?? throw ServiceError.Forbidden(
                "No address has been proven for this account: bind one by the authorisation code of its e-mail account."
            );
        if (!RecordBinding(call.Store, call.Caller, proven))
            throw ServiceError.Conflict("The account has such a binding already.");
        IdentityBound?.Invoke(call.Store, call.Caller, AddressBinding);
        return new { Bindings = SessionReply.BindingsOf(call.Store, call.Caller.AccountId) };
    }

    // The address whose authorisation code the binding's data holds, bound to the caller's account by it; without a
    // code, the address that the account is bound to already, if any.
    static ZviUser? ProvenAddress(Call call, JsonObject data)
    {
        var account = call.Caller.AccountId;
        if (data["authCode"] is not JsonValue given || !given.TryGetValue(out string? code))
            return ZviUser.OfAccount(call.Store, $"{account}");
        var user =
            ZviTokens.Redeem(call.Store, code)
            ?? throw ServiceError.Forbidden("The authorisation code is invalid or has expired.");
        return user.AccountId == account ? user : user.Bind(call.Store, account);
    }

    /// <summary>Keeps the proven address among the account's bindings; false where it was kept already, and its reward paid.</summary>
    static bool RecordBinding(Store store, Player player, ZviUser proven)
    {
        // Named as the game's own binding of an address names it.
        var details = new JsonObject { ["mail"] = proven.Email }.ToJsonString();
        return store.Execute($"INSERT OR IGNORE INTO bindings VALUES ({player.AccountId}, {AddressBinding}, {details})")
            > 0;
    }

    object Enter(Store store, long accountId, int serverId, bool onAnotherDevice)
    {
        var player =
            Player.Find(
                store,
                store.Number($"SELECT id FROM players WHERE account_id = {accountId} AND server_id = {serverId}")
            ) ?? CreatePlayer(store, accountId, serverId);
        return SessionReply.Of(store, Sessions.Open(store, sockets, player, onAnotherDevice));
    }

    static long CreateAccount(Store store, string deviceId)
    {
        var accountId = store.Insert(
            $"INSERT INTO accounts (created_at, server_id) VALUES ({Clock.UnixSeconds}, {FirstServer})"
        );
        store.Execute($"INSERT OR REPLACE INTO devices VALUES ({deviceId}, {accountId})");
        return accountId;
    }

    Player CreatePlayer(Store store, long accountId, int serverId)
    {
        var player = new Player(store.Number($"SELECT MAX(id) + 1 FROM players") ?? FirstPlayerId, accountId, serverId);
        store.Execute($"INSERT INTO players (id, account_id, server_id) VALUES ({player.Id}, {accountId}, {serverId})");
        PlayerCreated?.Invoke(store, player);
        return player;
    }

    static void RequireAction(Call call, string action)
    {
        if (call.Query("action") != action)
            throw ServiceError.BadRequest("There is no such action.");
    }

    static void RequireOwnAccount(Call call, string? accountId)
    {
        if (accountId != $"{call.Caller.AccountId}")
            throw ServiceError.Forbidden("That is another user's account.");
    }

    sealed record DeviceLogin(string DeviceId);

    sealed record CodeLogin(Verification Verification, string LoginType, string? RefreshToken = null);

    sealed record Verification(string AuthCode);

    sealed record SessionBody(string? RefreshToken = null);

    sealed record ServerSelection(string AccountId, int ServerId);

    sealed record Binding(string Type, JsonObject Data);
}
