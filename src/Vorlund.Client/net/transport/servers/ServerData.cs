/*
 * Turns one JSON entry of the gateway file into an immutable value; NetworkMgr keeps these values
 * in its server list and copies the addresses of the chosen one.
 */
using Newtonsoft.Json.Linq;

namespace Vorlund.Client;

/// <summary>One entry of the gateway file: the addresses of one set of services.</summary>
public readonly record struct ServerData(
    string Name,
    string GameUrl,
    string ContentUrl,
    string AccountUrl,
    string MailUrl,
    string ShopUrl,
    string GuildUrl,
    int GuildAppId,
    bool IsUnderMaintenance,
    string CustomerServiceUrl,
    string ChatUrl,
    string ZorvikIdUrl
)
{
    /// <summary>
    /// A missing address becomes an empty text, a missing number 0 and a missing flag false. A
    /// number or flag that cannot be converted throws, and InitGateWay then adds no server.
    /// </summary>
    public static ServerData Read(JToken entry)
    {
        return new(
            Text("server_name"),
            Text("game_server_url"),
            Text("cdn_server_url"),
            Text("token_verify_server"),
            Text("mail_server_url"),
            Text("business_url"),
            Text("guild_url"),
            (int?)entry["guild_imid"] ?? 0,
            // Gateway files have this spelling.
            (bool?)entry["mantenance"]
                ?? false,
            Text("customer_service_url"),
            Text("chat_server_url"),
            Text("zorvik_id_server")
        );

        string Text(string key) => entry[key]?.ToString() ?? "";
    }
}
