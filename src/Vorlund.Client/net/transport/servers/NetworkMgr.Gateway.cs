using Newtonsoft.Json.Linq;

namespace Vorlund.Client;

// The servers that the gateway file names, and the choice among them.
public sealed partial class NetworkMgr
{
    public const string PREFS_SELECTED_SERVER_INDEX = "PrefsSelectedServerIndex";

    const string SelectionTag = "[<color=yellow><b>SelectServer</b></color>]";
    const int ChannelId = 2;

    /// <summary>Kept for the scripts, which alone read and write it.</summary>
    public bool isShowSelectServer = true;

    int curSelectServerNum;
    string curSelectGuid = "";

    public static bool IsDebugBuild => App.IsDevelopment;

    public List<ServerData> ListServerData { get; set; } = [];

    public string SelectGatewayName { get; set; } = "";

    /// <summary>The app-analytics service has finished its set-up.</summary>
    public bool IsAppServicesInit { get; set; }
    public string SelectUrlGame { get; set; } = "";

    /// <summary>The base of content bundles and scripts.</summary>
    public string SelectUrlCDNRes { get; set; } = "";

    /// <summary>The base of table downloads.</summary>
    public string SelectUrlCDNMst { get; set; } = "";
    public string SelectUrlToken { get; set; } = "";
    public string SelectUrlMail { get; set; } = "";
    public string SelectUrlBusiness { get; set; } = "";
    public string SelectUrlGuild { get; set; } = "";
    public int SelectUrlGuildAppId { get; set; }
    public string CustomerServiceUrl { get; set; } = "";
    public string SelectUrlChat { get; set; } = "";
    public string SelectUrlZorvikId { get; set; } = "";

    public static int GetChannelId() => ChannelId;

    public static string GetNetCheckUrl() => ClientSettings.Current.HealthCheckUrl;

    /// <summary>False, with nothing changed, for an entry that does not exist or is under maintenance.</summary>
    public bool SelectServerData(int index)
    {
        if (!IsServer(index) || ListServerData[index].IsUnderMaintenance)
            return false;
        if (index != curSelectServerNum)
        {
            Log.Info($"{SelectionTag} Select a new server. {index}. RestCache will be called.");
            curSelectServerNum = index;
            RestCache();
        }
        if (IsDebugBuild)
            RememberSelection(index);
        UseAddressesOf(ListServerData[index]);
        return true;
    }

    public void SelectDefaultServerData()
    {
        var index = IsDebugBuild ? Preferences.GetInt(PREFS_SELECTED_SERVER_INDEX) : 0;
        SelectServerData(IsServer(index) ? index : 0);
    }

    static string GetGateWayJsonPath() => IsDebugBuild ? "Gateway/Gateway_test" : "Gateway/Gateway_live";

    internal void InitGateWay()
    {
        ListServerData.Clear();
        ForgetAddresses();
        Token = "";
        if ((ClientSettings.Current.Gateway ?? Resources.Load<TextAsset>(GetGateWayJsonPath())?.Text) is not { } text)
        {
            Log.Error("Gateway json is null.");
            return;
        }
        try
        {
            // A gateway file of the settings was read once at the start; only a packaged one is read here.
            var gateway = ClientSettings.Current.GatewayDocument ?? GatewayFile.Parse(text);
            // The list is taken whole, so that a file that cannot be read offers no server at all.
            List<ServerData> servers =
            [
                ServerData.Read(gateway[GatewayFile.MainServer]!),
                .. (gateway["server_list"] ?? new JArray()).Select(ServerData.Read),
            ];
            ListServerData.AddRange(servers);
            SelectDefaultServerData();
            Log.Info($"Gateway json = {text}.");
        }
        catch (Exception failure)
        {
            Log.Error($"Gateway json is not valid. {failure}");
        }
    }

    bool IsServer(int index) => index >= 0 && index < ListServerData.Count;

    // Developers switch between devices and servers, and each server has tables of its own.
    void RememberSelection(int index)
    {
        if (UserData.Instance.Guid != curSelectGuid)
        {
            curSelectGuid = UserData.Instance.Guid;
            RestCache();
            Log.Info($"{SelectionTag} Select a new guid. {curSelectGuid}. RestCache will be called.");
        }
        if (Preferences.GetInt(PREFS_SELECTED_SERVER_INDEX) != index)
            DataMgr.DeleteDownloadData();
        Preferences.SetInt(PREFS_SELECTED_SERVER_INDEX, index);
    }

    // The customer-service address stays: it does not belong to one server.
    void ForgetAddresses()
    {
        SelectGatewayName = SelectUrlGame = SelectUrlCDNRes = SelectUrlCDNMst = SelectUrlToken = SelectUrlMail = "";
        SelectUrlBusiness = SelectUrlGuild = SelectUrlChat = SelectUrlZorvikId = "";
        SelectUrlGuildAppId = 0;
    }

    void UseAddressesOf(ServerData server)
    {
        SelectGatewayName = server.Name;
        SelectUrlGame = server.GameUrl;
        SelectUrlCDNRes = $"{server.ContentUrl}/{App.Version}";
        SelectUrlCDNMst = $"{server.ContentUrl}/game_design_data";
        SelectUrlToken = server.AccountUrl;
        SelectUrlMail = server.MailUrl;
        SelectUrlBusiness = server.ShopUrl;
        SelectUrlGuild = server.GuildUrl;
        SelectUrlGuildAppId = server.GuildAppId;
        CustomerServiceUrl = server.CustomerServiceUrl;
        SelectUrlChat = server.ChatUrl;
        SelectUrlZorvikId = server.ZorvikIdUrl;
    }
}
