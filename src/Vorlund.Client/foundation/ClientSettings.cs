using Newtonsoft.Json.Linq;

namespace Vorlund.Client;

/// <summary>The deployment's keys and addresses. The program fills one in and installs it before the first scene.</summary>
public sealed record ClientSettings
{
    static ClientSettings() => StaticState.OnReset(() => Current = new());

    public static ClientSettings Current { get; private set; } = new();

    /// <summary>The key of the text cipher, 32 bytes. The servers must hold the same.</summary>
    public string CipherKey { get; init; } = "";

    /// <summary>The initialisation vector of the text cipher, 16 bytes.</summary>
    public string CipherVector { get; init; } = "";

    public string XorKey { get; init; } = "";

    /// <summary>The key of the SDK's scrambled data files: 69 printable ASCII characters, or none.</summary>
    public string ScrambleKey { get; init; } = "";

    /// <summary>The text of a gateway file that takes the place of the packaged ones.</summary>
    public string? Gateway { get; init; }

    /// <summary>What <see cref="Gateway"/> says, as it was read from it.</summary>
    public JObject? GatewayDocument { get; init; }

    /// <summary>The game service's health check, which the boot scene asks before anything else.</summary>
    public string HealthCheckUrl { get; init; } = "";

    /// <summary>Where a banned player may write to.</summary>
    public string SupportMail { get; init; } = "";

    /// <summary>Where a newer version of the app is to be had.</summary>
    public string StorePage { get; init; } = "";

    /// <summary>The URL scheme by which pages in the web view send their commands.</summary>
    public string WebViewScheme { get; init; } = "";

    /// <summary>The developer key of the attribution service.</summary>
    public string AttributionKey { get; init; } = "";

    /// <summary>The id by which the store and the attribution service know the app.</summary>
    public string StoreId { get; init; } = "";

    public string TermsOfServicePage { get; init; } = "";

    /// <summary>The web site of the e-mail account's maker, which holds its own terms and privacy policy.</summary>
    public string AccountSite { get; init; } = "";

    public string PrivacyPolicyPage { get; init; } = "";

    /// <summary>Signs the requests for a mailed code. The ZVI service holds its public half.</summary>
    public MaskedSigningKey? ZviSigningKey { get; init; }

    /// <summary>The stat whose working the local battles of a development run write to the log, hero by hero.</summary>
    public EStat LoggedStat { get; init; } = EStat.Attack;

    /// <exception cref="InvalidOperationException">A setting is unset or malformed.</exception>
    public void Install()
    {
        if (!VorUtil.IsXorKey(XorKey))
            throw new InvalidOperationException(
                $"The setting {nameof(VorUtil.XOR_SecretKey)} must be 11 lowercase Latin letters."
            );
        Ostrel.BattleLogic.VorUtil.Configure(CipherKey, CipherVector);
        if (ScrambleKey.Length > 0)
            try
            {
                Zorvik.Tool.IO.AesStreamBase.AESKey = ScrambleKey;
            }
            catch (ArgumentException failure)
            {
                throw new InvalidOperationException(failure.Message);
            }
        Current = this;
    }

    // The generated text would list the keys.
    public override string ToString() => nameof(ClientSettings);
}
