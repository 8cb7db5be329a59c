namespace Vorlund.DevTools;

/// <summary>The addresses, files and test keys of the developer tools. Relative paths start at the working folder.</summary>
public sealed record DevSettings
{
    static DevSettings() => StaticState.OnReset(() => Current = new());

    public static DevSettings Current { get; set; } = new();

    /// <summary>The administration server of the state editor.</summary>
    public string AdminUrl { get; init; } = "";

    /// <summary>The shop server of the gateway "Test".</summary>
    public string TestShopUrl { get; init; } = "";

    /// <summary>The shop server of the gateway "VORLUND".</summary>
    public string SecondTestShopUrl { get; init; } = "";

    public string SampleAccountUrl { get; init; } = "";

    public string SampleMailUrl { get; init; } = "";

    public string SampleGuildUrl { get; init; } = "";

    public string SecondSampleGuildUrl { get; init; } = "";

    /// <summary>The socket that carries the guild chat sample's messages.</summary>
    public string SampleChatUrl { get; init; } = "";

    /// <summary>Where the tile editor keeps its maps.</summary>
    public string MapFolder { get; init; } = "TileMaps";

    /// <summary>The report of server battles that the batch replay reads, by its name in the battle results' folder.</summary>
    public string BattleExport { get; init; } = "export.csv";

    /// <summary>The signing tool's private key: Base64 of its PKCS#8 form.</summary>
    public string SigningPrivateKey { get; init; } = "";

    /// <summary>The signing tool's public key: Base64 of its X.509 form.</summary>
    public string SigningPublicKey { get; init; } = "";

    /// <summary>The masked key pair: written by <see cref="BattleData.GenKey"/>, and read back to sign with.</summary>
    public string MaskedKeyFile { get; init; } = "masked_keys.txt";

    // The generated text would list the keys.
    public override string ToString() => nameof(DevSettings);
}
