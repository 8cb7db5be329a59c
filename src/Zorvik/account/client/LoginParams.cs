namespace Zorvik.Account;

/// <summary>How a login by ZVI authorisation code is to go.</summary>
public sealed class LoginParams
{
    public bool UseFallback = true;
    public string? PresetAuthCode;
    public ZorvikAccount.LoginMode LoginMode = ZorvikAccount.LoginMode.Bind;
}
