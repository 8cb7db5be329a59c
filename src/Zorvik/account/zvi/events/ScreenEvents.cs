namespace ZorvikSdk.ZorvikId;

/// <summary>Asks whether an address is taken. A failed check gives no answer.</summary>
public sealed class V2C_CheckEmailCanBindEvent : ZVIEvent
{
    public string email = "";
    public Action<bool>? callBack;
}

/// <summary>Asks for a code to be mailed.</summary>
public sealed class V2C_EmailInputEvent : AddressEvent
{
    public Action<bool>? callBack;

    public V2C_EmailInputEvent(ProcessType type) => processType = type;
}

/// <summary>Submits the mailed code.</summary>
public sealed class V2C_InputVerifyCodeEvent : AddressEvent
{
    public string verifyCode = "";
    public Action<bool>? callBack;

    /// <summary>Called after <see cref="callBack"/> when the service has judged the code wrong: it is not worth sending again.</summary>
    public Action? refused;

    /// <summary>
    /// Called after <see cref="callBack"/> when the code is right and the address, to be registered, has an account
    /// already: the same code signs in to it.
    /// </summary>
    public Action? registered;
}

/// <summary>Asks for a code that the player mails instead.</summary>
public sealed class V2C_NotReceiveVerifyCodeEvent : AddressEvent
{
    public Action? callBack;
}

/// <summary>Asks for another code to mail.</summary>
public sealed class V2C_NotReceive_RefreshEvent : AddressEvent;

/// <summary>Sets or clears what is called when the player's mail has arrived.</summary>
public sealed class V2C_LoopCheckSuccessLogin : ZVIEvent
{
    public Action? successLoginCallback;
}

/// <summary>Ends the wait for the player's mail.</summary>
public sealed class V2C_LoopCheckCancel : ZVIEvent;

/// <summary>Asks to be logged out.</summary>
public sealed class V2C_LogOutEvent : ZVIEvent;

/// <summary>Changes the subscriptions that have a value. The callback learns whether that succeeded.</summary>
public sealed class V2C_ModifyInfo : SubscriptionsEvent
{
    public Action<bool>? callback;
}

/// <summary>The click on the game's ZVI button has had its outcome.</summary>
public sealed class V2C_ClickLoginSessionFinishEvent : ZVIEvent;
