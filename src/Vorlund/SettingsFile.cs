using System.Globalization;
using Newtonsoft.Json.Linq;
using Ostrel.BattleLogic;
using Vorlund.Client;
using Vorlund.DevTools;
using Vorlund.Engine;
using Zorvik.Tool.IO;

namespace Vorlund;

/// <summary>
/// The keys and addresses in the content's settings.json. The environment overrides each of them:
/// VORLUND_CIPHER_KEY stands for "cipher_key", and so on.
/// </summary>
internal static class SettingsFile
{
    const string HealthCheckPath = "/zorvikgame/game/health_check";

    /// <summary>Finds an unusable settings file before anything is started on its word.</summary>
    /// <exception cref="StartFailure">The file or one of its keys is unusable.</exception>
    public static void Check(string contentFolder) => CheckKeys(ReadSettings(contentFolder));

    /// <param name="gatewayFile">The gateway file as it was read, once, at the start; none for the packaged ones.</param>
    /// <exception cref="StartFailure">A file or a setting is unusable.</exception>
    public static void Install(string contentFolder, (string Text, JObject Gateway)? gatewayFile)
    {
        var file = ReadSettings(contentFolder);
        CheckKeys(file);
        var (gatewayText, gateway) = gatewayFile is var (text, document) ? (text, document) : (null, null);
        var gameServiceHealth = gateway is null ? "" : HealthCheckOf(gateway);
        var settings = new ClientSettings
        {
            CipherKey = Text("cipher_key"),
            CipherVector = Text("cipher_vector"),
            XorKey = Text("xor_key"),
            ScrambleKey = Text("scramble_key"),
            Gateway = gatewayText,
            GatewayDocument = gateway,
            HealthCheckUrl = Address("health_check_url") ?? gameServiceHealth,
            SupportMail = Text("support_mail"),
            StorePage = Address("store_page") ?? "",
            TermsOfServicePage = Address("terms_of_service_page") ?? "",
            PrivacyPolicyPage = Address("privacy_policy_page") ?? "",
            AccountSite = Address("account_site")?.TrimEnd('/') ?? "",
            ZviSigningKey = Text("zvi_signing_key_file") is not "" and var keyFile
                ? ReadSigningKey(Path.Combine(contentFolder, keyFile))
                : null,
            WebViewScheme = Text("web_view_scheme"),
            AttributionKey = Text("attribution_key"),
            StoreId = Text("store_id"),
            LoggedStat = Text("stat_log") switch
            {
                "" => EStat.Attack,
                var name when Enum.TryParse<EStat>(name, out var stat) && Enum.IsDefined(stat) => stat,
                _ => throw new StartFailure("The setting stat_log must name a stat, such as Attack."),
            },
        };
        try
        {
            settings.Install();
        }
        catch (InvalidOperationException failure)
        {
            throw new StartFailure(failure.Message);
        }

        DevToolsSetup.Install(
            new DevSettings
            {
                AdminUrl = Address("admin_url") ?? "",
                TestShopUrl = Address("test_shop_url") ?? "",
                SecondTestShopUrl = Address("second_test_shop_url") ?? "",
                SampleAccountUrl = Address("sample_account_url") ?? Service("token_verify_server"),
                SampleMailUrl = Address("sample_mail_url") ?? Service("mail_server_url"),
                SampleGuildUrl = Address("sample_guild_url") ?? Service("guild_url"),
                SecondSampleGuildUrl = Address("second_sample_guild_url") ?? Service("guild_url"),
                SampleChatUrl = Address("sample_chat_url") ?? Service("chat_server_url"),
                MapFolder = TextOr("map_folder", Path.Combine(Folders.Data, "TileMaps")),
                BattleExport = TextOr("battle_export", "export.csv"),
                SigningPrivateKey = Text("signing_private_key"),
                SigningPublicKey = Text("signing_public_key"),
                MaskedKeyFile = TextOr("masked_key_file", Path.Combine(Folders.Data, "masked_keys.txt")),
            }
        );

        string Service(string key) => gateway is null ? "" : GatewayFile.ServiceOf(gateway, key) ?? "";

        string TextOr(string name, string fallback) => Text(name) is { Length: > 0 } text ? text : fallback;

        string Text(string name) => file.Text(name);

        string? Address(string name) =>
            Text(name) switch
            {
                "" => null,
                var text when WebAddress(text) is not null => text,
                _ => throw new StartFailure($"The setting {name} must be an http or https address."),
            };
    }

    static readonly System.Buffers.SearchValues<char> LowercaseLatin = System.Buffers.SearchValues.Create(
        "abcdefghijklmnopqrstuvwxyz"
    );

    /// <summary>The keys in the form that the ciphers need, named as the file and the environment name them.</summary>
    static void CheckKeys(ContentSettings file)
    {
        CheckLength("cipher_key", TextCipher.KeyBytes);
        CheckLength("cipher_vector", TextCipher.VectorBytes);
        if (file.Text("xor_key") is var xor && !IsXorKey(xor))
            throw new StartFailure(
                $"The setting xor_key ({ContentSettings.VariableOf("xor_key")}) must be 11 lowercase Latin letters, and {WhatIsWrongWith(xor)}."
            );
        if (file.Text("scramble_key") is var scramble && !AesStreamBase.IsKey(scramble))
            throw new StartFailure(
                $"The setting scramble_key ({ContentSettings.VariableOf("scramble_key")}) must be {AesStreamBase.KeyLength} printable ASCII characters, and has {scramble.Length} characters."
            );

        // The client's scrambler takes eleven lowercase Latin letters. The rule is repeated here so that the check runs
        // without the client's assembly: the tours put their player into the program as that assembly loads, which
        // must come after the host has started.
        static bool IsXorKey(string key) => key.Length == 11 && key.All(char.IsAsciiLetterLower);

        // Counted and named as the characters were typed: an emoji or a letter with its accent is one.
        static string WhatIsWrongWith(string key)
        {
            var characters = Characters(key).ToList();
            if (characters.Count != 11)
                return $"has {characters.Count} characters";
            var place = characters.FindIndex(character => character.AsSpan().ContainsAnyExcept(LowercaseLatin));
            return $"{CharacterName.Of(characters[place])} (character {place + 1}) is not one";
        }

        static IEnumerable<string> Characters(string text)
        {
            for (var each = StringInfo.GetTextElementEnumerator(text); each.MoveNext(); )
                yield return each.GetTextElement();
        }

        void CheckLength(string name, int bytes)
        {
            try
            {
                file.TextOfBytes(name, bytes);
            }
            catch (InvalidDataException failure)
            {
                throw new StartFailure(failure.Message);
            }
        }
    }

    /// <summary>The health check on the host of the gateway's game service.</summary>
    static string HealthCheckOf(JObject gateway) =>
        WebAddress(GatewayFile.ServiceOf(gateway, "game_server_url")) is { } game
            ? new Uri(game, HealthCheckPath).AbsoluteUri
            : "";

    /// <summary>The gateway file's text, which the client takes as it is, and what it says.</summary>
    /// <exception cref="StartFailure">The file cannot be read, or is not a gateway file.</exception>
    public static (string Text, JObject Gateway) ReadGateway(string path)
    {
        var text = ReadText(path, "gateway");
        try
        {
            return (text, GatewayFile.Parse(text));
        }
        catch (InvalidDataException failure)
        {
            throw new StartFailure($"The gateway file {path} {failure.Message}.");
        }
    }

    static MaskedSigningKey ReadSigningKey(string path)
    {
        try
        {
            return MaskedSigningKey.Parse(File.ReadAllText(path));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or FormatException)
        {
            throw new StartFailure($"The setting zvi_signing_key_file must name a masked RSA key, and {path} is none.");
        }
    }

    static Uri? WebAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    static ContentSettings ReadSettings(string contentFolder)
    {
        var path = Path.Combine(contentFolder, ContentSettings.FileName);
        try
        {
            return ContentSettings.Parse(ReadText(path, "settings"));
        }
        catch (InvalidDataException failure)
        {
            throw new StartFailure($"The settings file {path} {failure.Message}.");
        }
    }

    static string ReadText(string path, string kind)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartFailure(
                $"The {kind} file {path} cannot be read: {PathFault.Of(failure, path, PathFault.Wanted.File)}."
            );
        }
    }
}
