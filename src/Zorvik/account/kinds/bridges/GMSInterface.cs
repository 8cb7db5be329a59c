namespace Zorvik.Account.ThirdPartInterface;

/// <summary>The bridge to Google Play Games: one replaceable function for each operation of the platform.</summary>
public sealed class GMSInterface
{
    static GMSInterface() => StaticState.OnReset(() => Instance = new());

    GMSInterface() { }

    public static GMSInterface Instance { get; private set; } = new();

    public Action? GMSInitDelegate { get; set; }

    /// <summary>Signs in, makes a new auth code the current one, and calls back with 0 or a failure.</summary>
    public Action<Action<int>>? LoginGPEvent { get; set; }

    /// <summary>Makes a new auth code the current one, after signing in again if asked, and calls back with it.</summary>
    public Action<bool, Action<string?>>? GetGPAnotherAuthCode { get; set; }
    public Func<string?>? GetGPAuthCode { get; set; }
    public Func<string?>? GetGPUserId { get; set; }
    public Func<string?>? GetGPUserName { get; set; }
    public Func<bool>? GetGPIsAuthenticate { get; set; }

    public void InitGMS() => GMSInitDelegate?.Invoke();

    public string? GetUserId() => Ask(GetGPUserId);

    public string? GetUserName() => Ask(GetGPUserName);

    public string? GetAuthCode() => Ask(GetGPAuthCode);

    public bool IsAuthenticate() => Ask(GetGPIsAuthenticate);

    public string? GetChannelInfo() =>
        DataConvert.ToJson(
            new
            {
                playerID = GetUserId(),
                displayName = GetUserName(),
                authCode = GetAuthCode(),
            }
        );

    /// <summary>Calls back with 0 when signed in, 1 when refused, and 2 when the platform raised an error.</summary>
    public void Authenticate(Action<int> callback)
    {
        var answer = new SingleAnswer<int>(callback, AccountCodes.PlatformError);
        answer.Try(() => LoginGPEvent?.Invoke(answer.Give));
    }

    /// <summary>Calls back with a new auth code, which is empty after a failure.</summary>
    public void GetAnotherAuthCode(bool reAuthenticateIfNeeded, Action<string?> callback)
    {
        var answer = new SingleAnswer<string?>(callback, "");
        answer.Try(() => GetGPAnotherAuthCode?.Invoke(reAuthenticateIfNeeded, answer.Give));
    }

    static T? Ask<T>(Func<T>? slot) => slot is null ? default : SdkGuard.Get(slot, e => Log.Error(e));
}
