/*
 * Shows a web page over the game and answers what the page asks for. ShowURL stores the caller's
 * callback and opens the view with WebViewDelegate as its listener. The page speaks by going to
 * addresses that begin with BridgeScheme: one makes ExecuteJavaScript pass the player's data to a
 * function of the page, another closes the view. The stored callback runs when the Closed event
 * arrives.
 */
using System.Web;
using Vorlund.Engine.Net;
using Zorvik.Account;

namespace Vorlund.Client;

public sealed partial class GameCtrl
{
    static readonly WebViewOptions PageOptions = new()
    {
        FullScreen = true,
        Portrait = true,
        NavigationBar = true,
        MultipleWindows = true,
    };

    Action? url_close_cb;

    static string BridgeScheme => ClientSettings.Current.WebViewScheme + "://";

    public void ShowURL(string url, Action? close_cb = null)
    {
        // One callback is held at a time; a later call replaces it, even with null.
        url_close_cb = close_cb;
        WebView.Current.Show(url, PageOptions, [BridgeScheme], WebViewDelegate);
    }

    public void WebViewDelegate(WebViewEvent kind, string data, string? error)
    {
        if (kind == WebViewEvent.Closed)
        {
            // The callback is taken and cleared in one step before it runs. A second Closed event
            // therefore finds null, and a callback that calls ShowURL keeps the new one it stores.
            Interlocked.Exchange(ref url_close_cb, null)?.Invoke();
        }
        else if (kind == WebViewEvent.Scheme)
        {
            VorLog.Log("OnSchemeEvent data=======" + data);
            // The whole address must match exactly; any other under the scheme is logged and
            // otherwise ignored.
            if (data == BridgeScheme + "get_player_info")
                ExecuteJavaScript();
            else if (data == BridgeScheme + "close")
                WebView.Current.Close();
        }
    }

    /// <summary>Tells the open page who the player is.</summary>
    public void ExecuteJavaScript()
    {
        // A new object for each call, so its field initialisers read the network, account and user
        // as they are now.
        var json = Zorvik.DataConvert.ToJson(new ExecuteJavaScriptData());
        // A quote in a device's or a region's name must not end the page's string early.
        WebView.Current.ExecuteJavaScript($"window.get_player_info('{HttpUtility.JavaScriptStringEncode(json)}')");
    }

    // The pages know the members by these names.
    sealed class ExecuteJavaScriptData
    {
        public string appversion = App.Version;
        public string devicemodel = Device.Model;
        public string ip = "";
        public string nettype = Network.Reachability switch
        {
            Reachability.CarrierDataNetwork => "ReachableViaCarrierDataNetwork",
            Reachability.LocalAreaNetwork => "ReachableViaLocalAreaNetwork",
            _ => "NotReachable",
        };
        public string operationsystem = Device.OperatingSystem;
        public string platform = "android";
        public string sdkloginid = $"{ZorvikAccount.account?.accountData?.loginCount ?? 0}";
        public string sdklogintype = "";
        public string serveruserid = $"{UserData.Instance.Usid}";
        public string? serveruseridsub = ZorvikAccount.account?.accountData?.userId;
        public string uuid = Device.UniqueId;

        // The store of a desktop sells nothing.
        public bool isPaidUser;
        public string country = System.Globalization.RegionInfo.CurrentRegion.Name;
    }
}
