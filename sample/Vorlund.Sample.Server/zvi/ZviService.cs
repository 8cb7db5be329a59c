using System.Security.Cryptography;
using System.Text;

namespace Vorlund.Sample.Server;

/// <summary>
/// E-mail accounts. It proves that a player owns an address and hands out an authorisation code, which the account
/// service takes to bind the address or to log its owner in.
/// </summary>
internal sealed class ZviService(ServerOptions options) : IService
{
    const string PublicKeyFile = "keys/zvi_signing.pub";
    static readonly TimeSpan SignatureLifetime = TimeSpan.FromMinutes(10);

    readonly PostOffice post = new(options.StateFolder);
    readonly EmailCodes codes = new();

    public string Root => "/zvi";
    public string GatewayKey => "zorvik_id_server";
    public string Schema => ZviUser.Schema + ZviTokens.Schema;

    public void Map(Routes routes)
    {
        routes.Get("/zorvikid/auth", _ => new { });
        routes.Get("/zorvikid/auth/token", Refresh);
        routes.OptionalJson<SignOut>(HttpMethods.Get, "/zorvikid/logout", LogOut);
        routes.Get("/zorvikid/userInfo", call => UserOf(call).Profile(call.Store));
        routes.Json<Subscriptions>(HttpMethods.Patch, "/zorvikid/userInfo", ChangeSubscriptions);
        // Whether an account has an address bound is its owner's to know: the question bears the account's token.
        routes.Post<AccountQuery>(
            "/zorvikid/verify/gameAccountId",
            (call, body) =>
                body.GameAccountId == $"{call.Caller.AccountId}"
                    ? BindStatus(ZviUser.OfAccount(call.Store, body.GameAccountId))
                    : throw ServiceError.Forbidden("That is another user's account.")
        );
        // Whether an address has an account is told only to whoever proves the address, by its code: to the sign-in
        // that the code opens. Asked before that, the answer is the same for every address.
        routes.Post<Address>("/zorvikid/verify/email", (_, _) => BindStatus(null));
        routes.Post<CodeRequest>("/zorvikid/email/sendCode", SendCode);
        routes.Post<Address>("/zorvikid/email/generateCode", GenerateCode);
        routes.Post<Login>("/zorvikid/email/login", LogInByCode);
        routes.Post<Login>("/zorvikid/email/pollingLogin", LogInByMail);
    }

    static object BindStatus(ZviUser? user) => new { BindStatus = user?.AccountId is null ? "0" : "1" };

    static ZviUser UserOf(Call call) =>
        ZviTokens.Find(call.Store, ZviTokens.Access, call.BearerToken) ?? throw ZviErrors.BadToken;

    static object Refresh(Call call)
    {
        var user = ZviTokens.Find(call.Store, ZviTokens.Refresh, call.BearerToken) ?? throw ZviErrors.BadToken;
        return new { AccessToken = ZviTokens.IssueAccess(call.Store, user, call.BearerToken!) };
    }

    // A sign-out ends the sign-in of the device that asks, renewal key and all, and leaves the address signed in on
    // every other one. The key is the one that the request carries, which alone is proof enough for a device whose
    // access token has run out, or else the one that its access token was issued under.
    static object LogOut(Call call, SignOut? body)
    {
        var key =
            body?.RefreshToken is { } given && ZviTokens.Find(call.Store, ZviTokens.Refresh, given) is not null
                ? given
                : null;
        if (key is null)
            UserOf(call);
        ZviTokens.EndSignIn(call.Store, call.BearerToken, key);
        return new { };
    }

    static object ChangeSubscriptions(Call call, Subscriptions changes)
    {
        UserOf(call).Subscribe(call.Store, changes);
        return new { };
    }

    static object Admit(Store store, Login login)
    {
        var user = ZviUser.WithAddress(store, login.Email);
        user = (login.Action, user?.AccountId) switch
        {
            ("login", null) => throw ZviErrors.UnknownAddress,
            ("login", _) => user,
            ("register", null) => user ?? ZviUser.Create(store, login.Email, login.ReceiveNewMessages),
            ("register", _) => throw ZviErrors.RegisteredAlready,
            _ => throw ServiceError.BadRequest("There is no such action."),
        };
        var authCode = ZviTokens.Issue(store, ZviTokens.AuthCode, user);
        var refreshToken = ZviTokens.Issue(store, ZviTokens.Refresh, user);
        return new
        {
            ZorvikId = user.PublicId,
            AuthCode = authCode,
            AccessToken = ZviTokens.IssueAccess(store, user, refreshToken),
            RefreshToken = refreshToken,
        };
    }

    object SendCode(Call call, CodeRequest request)
    {
        if (!IsSigned(request))
            throw ServiceError.Forbidden("The request's signature is wrong or too old.");
        if (request.Email.Trim().Any(char.IsWhiteSpace))
            throw ServiceError.BadRequest("That is no e-mail address.");
        post.Send(request.Email, codes.ToReceive(request.Email));
        return new { };
    }

    object GenerateCode(Call call, Address body) =>
        new { EmailCode = codes.ToSend(body.Email), ReceiveEmail = PostOffice.Address };

    // A proven code is spent only by the sign-in that it opens: told that the address has an account already, or has
    // none, its owner may sign in, or register, with the same code.
    object LogInByCode(Call call, Login login)
    {
        codes.Check(login.Email, login.EmailCode);
        var admitted = Admit(call.Store, login);
        codes.Spend(login.Email);
        return admitted;
    }

    object LogInByMail(Call call, Login login)
    {
        if (!codes.HasArrived(login.Email, code => post.HasReceived(login.Email, code)))
            throw ZviErrors.NoMailYet;
        var admitted = Admit(call.Store, login);
        codes.Spend(login.Email);
        return admitted;
    }

    bool IsSigned(CodeRequest request)
    {
        using var key = RSA.Create();
        key.ImportFromPem(File.ReadAllText(Path.Combine(options.ContentFolder, PublicKeyFile)));
        var text = string.Join("; ", request.GameId, request.Email, request.GameAccountId, request.Timestamp);
        // The client signs by its own clock, which is the machine's and knows nothing of the server's latest time.
        return long.TryParse(request.Timestamp, out var signedAt)
            && Clock.MachineMilliseconds - signedAt < SignatureLifetime.TotalMilliseconds
            && key.VerifyData(
                Encoding.UTF8.GetBytes(text),
                request.Sign,
                HashAlgorithmName.SHA256,
                RSASignaturePadding.Pkcs1
            );
    }

    sealed record AccountQuery(string GameAccountId);

    sealed record SignOut(string? RefreshToken = null);

    sealed record Address(string Email);

    sealed record CodeRequest(string GameId, string Email, string GameAccountId, string Timestamp, byte[] Sign);

    sealed record Login(string Email, string Action, string? EmailCode = null, bool ReceiveNewMessages = false);
}
