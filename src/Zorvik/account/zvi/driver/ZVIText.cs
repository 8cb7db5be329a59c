namespace ZorvikSdk.ZorvikId;

/// <summary>The ids of the module's texts, and the table that the driver has supplied for them.</summary>
public static class ZVIText
{
    public const int RegisterGuide = 100001;
    public const int Register = 100003;
    public const int Back = 100006;
    public const int WrongCode = 100010;
    public const int ReplacedCode = 100011;
    public const int AgreementNeeded = 100038;
    public const int SendingLimit = 100041;
    public const int DeclineMailQuestion = 100044;
    public const int Copied = 100050;
    public const int SendingLimitTitle = 100051;
    public const int DeclineMail = 100056;
    public const int KeepMail = 100057;
    public const int LoginGuide = 100058;
    public const int Login = 100059;
    public const int AlreadyRegistered = 100060;
    public const int LoginInstead = 100061;
    public const int Registered = 100062;
    public const int LoggedIn = 100063;
    public const int GameLoginFailed = 100064;
    public const int UnknownAddressTitle = 100065;
    public const int UnknownAddress = 100066;
    public const int WaitTitle = 100068;
    public const int Wait = 100069;
    public const int BusyTitle = 100070;
    public const int Busy = 100071;
    public const int CodeExpiredTitle = 100072;
    public const int CodeExpired = 100073;
    public const int DeviceLimit = 100076;
    public const int UnopenedTitle = 100080;
    public const int AddressUnopened = 100081;
    public const int MailUnopened = 100082;

    /// <summary>Why the form refuses an address: its shape, a character it cannot hold (named), or its domain.</summary>
    public const int AddressShape = 100090;
    public const int AddressCharacter = 100091;
    public const int AddressDomain = 100092;

    static ZVIText() => StaticState.OnReset(() => Source = null);

    public static ILocalizationManager? Source { get; set; }

    /// <summary>
    /// The text of an id. Like a screen's label, a text asked for without arguments is shown as it stands: only
    /// arguments make it a format, so that a brace in it is not taken for a missing one.
    /// </summary>
    public static string Of(int id, params object?[]? args) =>
        (args is { Length: > 0 } ? Source?.GetText(id, args) : Source?.GetText(id)) ?? Unknown(id);

    /// <summary>What stands in for a text that the table lacks.</summary>
    public static string Unknown(int id) => $"UNKNOWN_TEXT_{id}";
}
