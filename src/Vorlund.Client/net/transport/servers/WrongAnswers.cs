using Zorvik.Tool.Http;

namespace Vorlund.Client;

/// <summary>
/// The player's words for a service that answered with what is not its protocol, such as a page of another program or
/// a path that it does not serve: it did answer, so it is told as the named service answering wrongly, at the address
/// that was asked, and not as one that did not answer. The error log has it already, from the HTTP layer.
/// </summary>
public static class WrongAnswers
{
    /// <summary>The services whose clients go through the shared HTTP layer, by the names that the scripts use.</summary>
    public const string Account = "account";
    public const string Mail = "mail";
    public const string Shop = "shop";
    public const string Guild = "guild";

    /// <summary>
    /// What the player reads of a failed request of <paramref name="service"/>, whose error text the service's client
    /// handed on, or nil where it met no wrong answer: no answer came, or the service refused in its own words.
    /// </summary>
    public static string? Told(string service, string? errorText) =>
        WrongAnswer.In(errorText) is { } wrong ? Words(service, wrong) : null;

    internal static string Words(string service, WrongAnswer wrong)
    {
        var came = wrong.IsPage
            ? Lang.Trans("service_wrong_answer_body", wrong.Bytes)
            : Lang.Trans("service_wrong_answer_status", wrong.Status);
        return Lang.Trans(KeyOf(service), wrong.Url, came);
    }

    // Each service has a sentence of its own, for a language whose words change with the name.
    static string KeyOf(string service) =>
        service switch
        {
            Account => "account_wrong_answer",
            Mail => "mail_wrong_answer",
            Shop => "shop_wrong_answer",
            Guild => "guild_wrong_answer",
            _ => throw new ArgumentException(
                $"There is no service '{service}': name {Account}, {Mail}, {Shop} or {Guild}."
            ),
        };
}
