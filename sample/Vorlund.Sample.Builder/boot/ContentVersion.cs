using System.Text;
using System.Text.Json.Nodes;
using Ostrel.BattleLogic;

namespace Vorlund.Sample.Builder;

/// <summary>The content's version file, so that the packaged folder can be published on a delivery server as it is.</summary>
internal sealed class ContentVersion : IContentSet
{
    public void AddTo(ContentBuilder content) =>
        content.Files[$"{AddressableMgr.folder_name}/{AddressableMgr.GetVersionFileName()}"] = () =>
        {
            var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(content.SourceFolder, "settings.json")))!;
            var version = TextCipher.Encrypt(
                $"{VersionValue.ResVersion}",
                (string?)settings["cipher_key"],
                (string?)settings["cipher_vector"]
            );
            return Encoding.UTF8.GetBytes(version);
        };
}
