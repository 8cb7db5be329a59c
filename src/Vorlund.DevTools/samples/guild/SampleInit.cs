/*
 * Tries the guild client by hand against the sample server. OnStart hooks the client's static
 * events, sets its address and initialises it, then logs in, and the login's callback starts
 * LlcMgr with the player's id and token. After that, OnBtnClick turns a button's key into a call
 * of the method of that name. The channel calls share one field, which GetChannelList replaces, so
 * list the channels first to act on a real one.
 */
using System.Reflection;
using Vorlund.DevTools;
using Zorvik.Guild.Data;
using Zorvik.Guild.Module;
using Zorvik.Llc;

namespace Zorvik.Guild;

/// <summary>Sets the guild client up for the logged-in player of this device, logs in, and tries the chat channels.</summary>
public sealed class SampleInit : Component
{
    const long ChatAppId = 12345678;
    const int FromNewest = -1;
    const int PageSize = 10;

    /// <summary>
    /// Keeps its value when the reply has no typeData, an empty list or a channel without a
    /// groupId.
    /// </summary>
    string channel = "test-channel";

    /// <summary>
    /// Raised before it is read, so the first id handed out is "2".
    /// </summary>
    int startTransId = 1;

    static GuildInteractive Chat => GuildSDKManager.LlcModule!;

    protected override void OnStart()
    {
        GuildSDKManager.UnInit();
        GuildSDKManager.IMLogLev = IMLogLevel.imLog_Test;
        GuildSDKManager.CreatTransIdDelgate = () => (++startTransId).ToString();
        GuildSDKManager.OnReciveEvent += GuildSampleLog.Event;
        GuildSDKManager.OnReciveAllMessage += message => Log.Info($"OnReciveAllMessage:{message.ToJson()}");
        GuildSDKManager.SetGuildServerUrl(DevSettings.Current.SampleGuildUrl);
        GuildSDKManager.InitSDK(new() { IMAppID = ChatAppId, Version = "1" });
        SampleLogin.IntoGuild(
            this,
            account =>
            {
                LlcMgr.Instance.Init(
                    new(
                        DevSettings.Current.SampleChatUrl,
                        SampleLogin.PlayerOf(account),
                        account.accessToken,
                        App.Version
                    )
                );
            }
        );
    }

    /// <summary>Calls the method that the key names, if there is one.</summary>
    public void OnBtnClick(string pKey)
    {
        // Keys are matched to method names, private ones included, so renaming a method breaks its
        // button. An unknown key finds null, calls nothing and is still logged.
        const BindingFlags AnyInstanceMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Returns before the log line, so this key is not logged.
        if (pKey == nameof(Login))
        {
            Login();
            return;
        }
        GetType().GetMethod(pKey, AnyInstanceMethod, Type.EmptyTypes)?.Invoke(this, null);
        Log.Info(pKey);
    }

    public void Login() =>
        GuildSDKManager.LoginAll(
            new()
            {
                ["nickName"] = "Tester",
                ["headIcon"] = "61002",
                ["customFields"] = "",
            },
            null
        );

    /// <summary>The channel of the other calls becomes the first that the list holds.</summary>
    public void GetChannelList() =>
        Chat.GetChannelList(listed => channel = listed.typeData?.languageChannels.FirstOrDefault()?.groupId ?? channel);

    public void GetChannelMessageList() => Chat.GetChannelMessageList(channel, FromNewest, PageSize, null);

    public void JoinChannel() => Chat.JoinChannel(channel, null);

    public void AppealMessage() => Chat.AppealMessage("", "", null, null);

    public void ComplaintMessage() => Chat.ComplaintMessage("", "", null, null);

    public void SendMessageTest() => Chat.SendGroupText("A test message", channel, GuildSampleLog.Json);
}
