/*
 * Fetches a JSON configuration through the mail service's client and turns its keys into the
 * client's settings. CheckLLCEnabled starts the request; its callback parses the answer and hands
 * it to ApplyRemoteConfig, which takes the keys in a fixed order and settles the connection last.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zorvik.Mail;

namespace Vorlund.Client;

// The switches that the configuration service sets after each login.
public sealed partial class NetworkMgr
{
    const string _regularMailRequestKey = "regularMailRequestKey";
    const string _chatRedRoopTimeKey = "chatRedRoopTimeKey";

    bool _enableRegularMailRequest;

    public bool EnableRegularMailRequest
    {
        get => _enableRegularMailRequest;
        set => _enableRegularMailRequest = StoreSwitch(_regularMailRequestKey, value);
    }

    int _chatRedRoopTime;

    /// <summary>Seconds between two looks for unread chat messages.</summary>
    public int ChatRedRoopTime
    {
        get => _chatRedRoopTime;
        // The inner assignment sets the field first, and the same value is then stored under the
        // key; the getter reads only the field.
        set => Preferences.SetInt(_chatRedRoopTimeKey, _chatRedRoopTime = value);
    }

    public bool IsGDPR { get; set; }

    /// <summary>Fetches and applies the remote configuration, which also opens or closes the long-lived connection.</summary>
    public void CheckLLCEnabled(long usid)
    {
        MailManager.Setting.serverUrl = SelectUrlMail;
        MailManager.GetConfig(
            (response, _, errorCode) =>
            {
                // On an error code or an answer without JSON nothing is applied, so the settings
                // and the connection stay as they were.
                if (errorCode == 0 && response?.jsonStr is { } json)
                    ApplyRemoteConfig(JObject.Parse(json), usid);
            }
        );
    }

    // A key of the wrong type ends the applying there: what came before stays, and the connection is left alone.
    void ApplyRemoteConfig(JObject config, long usid)
    {
        // Starts as off, so a configuration without this key disconnects just as one that says
        // false.
        var llcEnabled = false;
        Apply<bool>("llcEnabled", isOn => llcEnabled = isOn);
        Apply<bool>("httpReport", isOn => _enableHttpReport = StoreSwitch(_httpReportKey, isOn));
        Apply<bool>("llcReport", isOn => _enableLlcReport = StoreSwitch(_llcReportKey, isOn));
        Apply<int>("loginFailTime", seconds => PopupMgr.Instance?.DelayLoginFailTime = seconds);
        Apply<bool>("regularMailRequest", isOn => EnableRegularMailRequest = isOn);
        Apply<int>("chatRedRoopTime", seconds => ChatRedRoopTime = seconds);
        Apply<bool>("IfShowGDPR", isOn => IsGDPR = isOn);
        Apply<bool>("zorvikIdEnable", isOn => TamselZorvikIdDriver.Instance?.SetZVIOpen(isOn));

        if (llcEnabled)
        {
            // Must run before the socket's arguments are built, since they read SelectUrlChat;
            // without the key the current address is used.
            Apply<string>("chatServerUrl", url => SelectUrlChat = url);
            var clientVersion = JsonConvert.SerializeObject(ClientHeaders(DeviceId));
            NetworkLlc.Instance.InitLlcSocket(new(SelectUrlChat, Digits(usid), Token, clientVersion));
        }
        else
        {
            NetworkLlc.Instance.DisconnectLlcSocket();
            isLLCLogin = false;
        }

        void Apply<T>(string key, Action<T> use)
        {
            // An absent key leaves its setting alone, but an explicit JSON null is a token of type
            // Null and throws below.
            if (config[key] is not { } member)
                return;
            var expected =
                typeof(T) == typeof(bool) ? JTokenType.Boolean
                : typeof(T) == typeof(int) ? JTokenType.Integer
                : JTokenType.String;
            // Checked before converting because Value would accept more: "30" for chatRedRoopTime
            // is a String and throws here, though it would convert to 30.
            if (member.Type != expected)
                throw new InvalidDataException($"The remote configuration's {key} is not of the type {expected}.");
            use(member.Value<T>()!);
        }
    }
}
