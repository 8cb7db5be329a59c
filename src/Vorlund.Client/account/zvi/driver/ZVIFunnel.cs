/*
 * Turns each step of the e-mail sign-in into one analytics event, and into a second one when the
 * step belongs to a popup. Report sends the first event with whatever DetailsOf finds for the
 * step, then asks PopupOf for a description based on the fixed popups below. A click is tied to
 * the popup it answers by the popupSource in the event data. Nothing is remembered between calls,
 * so the caller supplies the session id.
 */
using ZorvikSdk.ZorvikId;
using static ZorvikSdk.ZorvikId.SdkEventName;
using Answer = ZorvikSdk.ZorvikId.SdkEventPopupChooseResult;
using Condition = ZorvikSdk.ZorvikId.SdkEventPopupCondition;
using Kind = ZorvikSdk.ZorvikId.SdkEventPopupType;
using Page = ZorvikSdk.ZorvikId.SdkEventPopupPage;
using Reason = ZorvikSdk.ZorvikId.SdkEventValidationCodePopupReason;

namespace Vorlund.Client;

/// <summary>Reports the steps of the e-mail sign-in to the analytics, each popup with a second event.</summary>
internal static class ZVIFunnel
{
    /// <summary>
    /// These shared templates carry no answer. PopupOf adds one to a copy made using "with", so the
    /// templates themselves stay unchanged.
    /// </summary>
    static readonly Popup MailConsent = new(Page.register, Kind.confirmation, Condition.receive_emails_uncheck);
    static readonly Popup Agreement = new(Page.register, Kind.toast, Condition.privacy_agreement_uncheck);
    static readonly Popup AddressTaken = new(Page.register, Kind.confirmation, Condition.registered_email_input);
    static readonly Popup AddressUnknown = new(Page.login, Kind.popup, Condition.unregistered_email_input);
    static readonly Popup TooFrequent = new(Page.login, Kind.toast, Condition.frequent_login);

    /// <summary>The button clicks that open a new funnel session.</summary>
    public static bool StartsSession(SdkEventName step) => step is zorvikid_bt_click or zorvikid_selection_bt_click;

    public static void Report(SdkEventName step, V2V_TrackSdkEvent? data, string sessionId)
    {
        // These two steps go through ZorvikIdStep without details, even when data is given. The
        // event name is the enum member's own name, so renaming a member renames the event.
        if (step is cancel_subscribe or log_out)
            TGAWrapper.ZorvikIdStep($"{step}", sessionId);
        else
            TGAWrapper.ZorvikId($"{step}", sessionId, DetailsOf(step, data));

        // The second event has one fixed name for all popups, and only its properties tell them
        // apart.
        if (PopupOf(step, data) is { } popup)
            TGAWrapper.ZorvikIdStep($"{overseas_zorvik_register_popup}", sessionId, popup.Properties());
    }

    static Dictionary<string, object?>? DetailsOf(SdkEventName step, V2V_TrackSdkEvent? data) =>
        (step, data) switch
        {
            (accountid_judge, not null) => new() { ["judge_result"] = $"{data.bindStatus}" },
            (verification_code_fail_popup, not null) => new()
            {
                ["verification_code_fail_popup_condition"] = $"{data.validationCodePopupReason}",
            },
            _ => null,
        };

    /// <summary>
    /// Arms are tried from the top: a step that shows a popup gives its template, while a click is
    /// matched by its source. For example, popup_back_bt_click with the source
    /// registered_email_input_popup gives AddressTaken with the answer cancel. Null data leaves the
    /// source null, which matches none of the source arms.
    /// </summary>
    static Popup? PopupOf(SdkEventName step, V2V_TrackSdkEvent? data) =>
        (step, data?.popupSource) switch
        {
            (receive_emails_cancel_popup, _) => MailConsent,
            (privacy_agreement_uncheck_popup, _) => Agreement,
            (_, receive_emails_cancel_popup) => MailConsent with
            {
                Answer = AnswerOf(step, confirming: receive_emails_cancel),
            },
            (registered_email_input_popup, _) => AddressTaken,
            (_, registered_email_input_popup) => AddressTaken with
            {
                Answer = AnswerOf(step, confirming: popup_confirm_bt_click),
            },
            (unregistered_email_input_popup, _) => AddressUnknown,
            (frequent_login_popup, _) => TooFrequent,
            (verification_code_fail_popup, _) => new(
                Page.validation_code,
                Kind.toast,
                ConditionOf(data?.validationCodePopupReason)
            ),
            (_, unregistered_email_input_popup) => AddressUnknown with
            {
                Answer = step == ok_bt_click ? Answer.confirm : null,
            },
            _ => null,
        };

    /// <summary>
    /// A step that is neither the confirming one nor the back button gives null, and the popup is
    /// then reported without choose_result.
    /// </summary>
    static Answer? AnswerOf(SdkEventName step, SdkEventName confirming) =>
        step == confirming ? Answer.confirm
        : step == popup_back_bt_click ? Answer.cancel
        : null;

    /// <summary>
    /// A missing or unlisted reason gives null, so the popup is still reported but without
    /// popup_condition.
    /// </summary>
    static Condition? ConditionOf(Reason? reason) =>
        reason switch
        {
            Reason.limitation_reached => Condition.code_limitation_reached,
            Reason.wrong_code => Condition.code_wrong,
            Reason.timeout => Condition.code_timeout,
            Reason.server_busy => Condition.code_server_busy,
            _ => null,
        };

    sealed record Popup(Page Page, Kind Kind, Condition? Condition, Answer? Answer = null)
    {
        public Dictionary<string, object?> Properties()
        {
            (string Name, Enum? Value)[] all =
            [
                ("popup_page", Page),
                ("popup_type", Kind),
                ("popup_condition", Condition),
                ("choose_result", Answer),
            ];
            // Null values are left out, so the result has two to four entries, page and type being
            // present each time. A wrong code gives validation_code, toast and code_wrong, with no
            // choose_result.
            return all.Where(property => property.Value is not null)
                .ToDictionary(property => property.Name, object? (property) => $"{property.Value}");
        }
    }
}
