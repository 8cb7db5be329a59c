namespace ZorvikSdk.ZorvikId;

/// <summary>Whether the game account has a ZVI account.</summary>
public enum SdkEventBindStatus
{
    unlinked,
    linked,
}

/// <summary>Why a code did not serve.</summary>
public enum SdkEventValidationCodePopupReason
{
    limitation_reached,
    wrong_code,
    timeout,
    server_busy,
}

/// <summary>The screen on which a popup came up.</summary>
public enum SdkEventPopupPage
{
    register,
    login,
    validation_code,
    send_mail,
}

/// <summary>The kind of a popup.</summary>
public enum SdkEventPopupType
{
    toast,
    popup,
    confirmation,
}

/// <summary>What brought a popup up.</summary>
public enum SdkEventPopupCondition
{
    privacy_agreement_uncheck,
    receive_emails_uncheck,
    registered_email_input,
    diff_registered_email_input,
    frequent_login,
    unregistered_email_input,
    code_limitation_reached,
    code_wrong,
    code_timeout,
    code_server_busy,
}

/// <summary>How the player answered a popup.</summary>
public enum SdkEventPopupChooseResult
{
    popup,
    confirm,
    cancel,
}
