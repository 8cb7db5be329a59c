namespace ZorvikSdk.ZorvikId;

/// <summary>The player is to register or to sign in.</summary>
public sealed class C2V_LoginEvent : ZVIEvent
{
    public C2V_LoginEvent(ProcessType type) => processType = type;
}

/// <summary>A code has been mailed.</summary>
public sealed class C2V_EmailSendSuccessEvent : AddressEvent;

/// <summary>The service mails no more codes to this address for now.</summary>
public sealed class C2V_SendTooManyEvent : AddressEvent;

/// <summary>The code has expired.</summary>
public sealed class C2V_VerifyCodeInValid : ZVIEvent;

/// <summary>Too many codes were tried.</summary>
public sealed class C2V_WaitTenMiuneEvent : ZVIEvent;

/// <summary>The service is busy.</summary>
public sealed class C2V_ServerBusiness : ZVIEvent;

/// <summary>The code that the player is to mail has come.</summary>
public sealed class C2V_SendVerifyCodeByEmailEvent(bool getByRefresh) : ZVIEvent
{
    public string receiveEmail = "";
    public string emailCode = "";
    public string playerEmail = "";
    public bool receiveMessage;
    public bool GetByRefresh = getByRefresh;
}

/// <summary>The game account is logged in by its ZVI account.</summary>
public sealed class C2V_LoginSuccessEvent : ZVIEvent
{
    public string? email;
    public string? ZorvikId;
    public bool login;
}

/// <summary>The screens have done their work.</summary>
public sealed class C2V_CloseAllUIEvent : ZVIEvent;

/// <summary>
/// The address that the player's own mail has proven, to be registered, has an account already: the player may sign in
/// to it instead, by the same mail.
/// </summary>
public sealed class C2V_AddressRegisteredEvent : AddressEvent
{
    public Action signIn = () => { };
}

/// <summary>The player is to give another address.</summary>
public sealed class C2V_OnLoginInputVailedEmailEvent : ZVIEvent;

/// <summary>A short message, green for good news and red for bad.</summary>
public sealed class C2V_ShowToast(bool isGreen, int textId, params object?[] args) : ZVIEvent
{
    public bool isGreen = isGreen;
    public string desc = ZVIText.Of(textId, args);
}

/// <summary>The saved tokens hold, and the account's home page can be shown.</summary>
public sealed class C2V_HomeEvent : SubscriptionsEvent
{
    public string? ZorvikId;
    public string? email;
}

/// <summary>The game account is logged out.</summary>
public sealed class C2V_LogoutSuccess : ZVIEvent;
