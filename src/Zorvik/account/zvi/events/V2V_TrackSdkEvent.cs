namespace ZorvikSdk.ZorvikId;

/// <summary>A step of the sign-in funnel, for the analytics.</summary>
public sealed class V2V_TrackSdkEvent : ZVIEvent
{
    public SdkEventName eventName;
    public SdkEventBindStatus bindStatus;
    public SdkEventValidationCodePopupReason validationCodePopupReason;

    /// <summary>The popup whose button was clicked.</summary>
    public SdkEventName popupSource;

    public static V2V_TrackSdkEvent CodeFailure(SdkEventValidationCodePopupReason reason) =>
        new() { eventName = SdkEventName.verification_code_fail_popup, validationCodePopupReason = reason };
}
