/*
 * Adds the resource version, encrypted with a key and vector from the settings, to the packaged
 * files. AddTo registers two callbacks: a source check that parses the settings and drops the
 * result, and the file's content, which parses them again and encrypts. Both use CipherOf, so they
 * accept and reject the same settings.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ostrel.BattleLogic;

namespace Vorlund.Sample.Builder;

/// <summary>The content's version file, so that the packaged folder can be published on a delivery server as it is.</summary>
internal sealed class ContentVersion : IContentSet
{
    const string Settings = "settings.json";

    public void AddTo(ContentBuilder content)
    {
        var settings = content.SourceText(Settings);
        content.SourceChecks.Add(() => CipherOf(settings()));
        content.Files[$"{AddressableMgr.folder_name}/{AddressableMgr.GetVersionFileName()}"] = () =>
        {
            var (key, vector) = CipherOf(settings());
            return Encoding.UTF8.GetBytes(TextCipher.Encrypt($"{VersionValue.ResVersion}", key, vector));
        };
    }

    static (string Key, string Vector) CipherOf(string text)
    {
        JsonNode? settings;
        try
        {
            settings = JsonNode.Parse(text);
        }
        catch (JsonException problem)
        {
            throw new ContentException($"{Settings} is not JSON: {problem.Message}");
        }
        return (Setting("cipher_key"), Setting("cipher_vector"));

        // The object test comes first because Parse returns null for the JSON text null, and an
        // array cannot be indexed by name. A number then fails TryGetValue, and each case ends in
        // the same exception.
        string Setting(string name) =>
            settings is JsonObject && settings[name] is JsonValue value && value.TryGetValue<string>(out var setting)
                ? setting
                : throw new ContentException($"{Settings} has no text \"{name}\": add it, as the sample's has.");
    }
}
