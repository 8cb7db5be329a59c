/*
 * Fetches the remote configuration and the A/B test experiments, by GET or POST as allReadUseGet
 * stands at the time of the call; the _Get and _Post forms bypass that switch. Each reply goes
 * through ReplyWithData with a check on its data, so a reply with code 0 that lacks the expected
 * member reaches the caller as an error with null data.
 */
using Zorvik.Mail.Data;
using Zorvik.Tool.Http;

namespace Zorvik.Mail;

public sealed partial class MailManager
{
    const string ConfigPath = "api/v1/config";
    const string ExperimentsPath = "api/v1/abtest/experiments";

    /// <summary>Fetches the remote configuration, which is the same for every player.</summary>
    public static HttpObject GetConfig(HttpResponseEvent<GetConfigResponse>? onComplete) =>
        allReadUseGet ? GetConfig_Get(onComplete) : GetConfig_Post(onComplete);

    /// <summary>The maintenance notice is a member of the remote configuration.</summary>
    public static HttpObject GetMaintenanceNotice(HttpResponseEvent<GetConfigResponse>? onComplete) =>
        GetConfig(onComplete);

    /// <summary>
    /// No player is named in the query, but Get still adds the client data to it.
    /// </summary>
    public static HttpObject GetConfig_Get(HttpResponseEvent<GetConfigResponse>? onComplete) =>
        Get(ConfigPath, userId: null, ReplyWithData(onComplete, HoldsConfiguration));

    /// <summary>
    /// Sets the client data directly, because Fill would also put the player's user id into the
    /// body.
    /// </summary>
    public static HttpObject GetConfig_Post(HttpResponseEvent<GetConfigResponse>? onComplete) =>
        Http.StartPost(
            UrlOf(ConfigPath),
            new GetConfigRequest { clientData = GetReqClientData() },
            ReplyWithData(onComplete, HoldsConfiguration)
        );

    public static HttpObject GetABTestConfig(HttpResponseEvent<ABTestResponse>? onComplete) =>
        allReadUseGet ? GetABTestConfig_Get(onComplete) : GetABTestConfig_Post(onComplete);

    public static HttpObject GetABTestConfig_Get(HttpResponseEvent<ABTestResponse>? onComplete) =>
        Get(ExperimentsPath, Setting.userId, ReplyWithData(WithoutNullExperiments(onComplete), HoldsExperiments));

    public static HttpObject GetABTestConfig_Post(HttpResponseEvent<ABTestResponse>? onComplete) =>
        Http.StartPost(
            UrlOf(ExperimentsPath),
            Fill(new MailRequest()),
            ReplyWithData(WithoutNullExperiments(onComplete), HoldsExperiments)
        );

    static bool HoldsConfiguration(GetConfigResponse data) => data.jsonStr is not null;

    /// <summary>
    /// Only a null list counts as missing; an empty one is a valid answer.
    /// </summary>
    static bool HoldsExperiments(ABTestResponse data) => data.experiments is not null;

    // A null in the reply's list is no experiment; the scripts read every entry.
    static HttpResponseEvent<ABTestResponse>? WithoutNullExperiments(HttpResponseEvent<ABTestResponse>? onComplete) =>
        onComplete is null
            ? null
            : (data, message, code) =>
            {
                // Edits the reply's own list before the caller sees it: [a, null, b] becomes [a,
                // b]. A failure arrives with null data and skips this.
                data?.experiments?.RemoveAll(experiment => experiment is null);
                onComplete(data, message, code);
            };
}
