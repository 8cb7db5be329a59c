using System.Text.Json.Nodes;

namespace Vorlund.Sample.Server;

/// <summary>The file that tells a client where each service is.</summary>
internal static class GatewayFile
{
    public const string Name = "gateway.json";

    /// <summary>Writes the file and gives its path.</summary>
    public static string Write(string folder, Uri address, IEnumerable<IService> services)
    {
        var entry = new JsonObject { ["server_name"] = "Local" };
        foreach (var service in services)
            entry[service.GatewayKey] = $"{service.Scheme}://{address.Authority}{service.Root}";
        var path = Path.Combine(folder, Name);
        ServerFile.Replace(
            path,
            draft => File.WriteAllText(draft, new JsonObject { ["real_server_info"] = entry }.ToString())
        );
        return path;
    }
}
