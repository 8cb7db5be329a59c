using Vorlund.DevTools;
using Vorlund.Engine.UI;
using Zorvik.Guild.Data;
using Zorvik.Guild.Module;

namespace Zorvik.Guild;

/// <summary>
/// A button for each call about a guild's members and its information, as the logged-in player of
/// this device. The guild to join is the first that the last search found.
/// </summary>
public sealed class TestGuildSDK : Component
{
    const long ChatAppId = 1234567890;
    const string OtherUser = "test-member";

    /// <summary>The parent of the buttons, which are found by their names.</summary>
    public Transform testBtnPlan = null!;

    /// <summary>The first guild that the last search found.</summary>
    string guildToJoin = "test-guild";

    static GuildControl Control => GuildSDKManager.ControlModule!;

    static GuildInfo Info => GuildSDKManager.InfoModule!;

    static string OwnGuild => GuildSDKManager.Setting.GuildID;

    protected override void OnCreate()
    {
        Bind("Creat", () => Control.CreatGuild(Describe(new GuildCreatRequestData(), level: 0, openType: 1), null));
        Bind("Join", () => Control.JoinGuild(guildToJoin, null));
        Bind("Quit", () => Control.QuitGuild(null));
        Bind("ApplyJoin", () => Control.ApplyJoin("00000000-0000-4000-8000-000000000001", null));
        Bind("ResurJoin", () => Control.RefuseJoin("00000000-0000-4000-8000-000000000002", null));
        Bind("Kick", () => Control.RemovePlayer(OtherUser, null));
        Bind("Head", () => Control.HandOverPlayer(OtherUser, null));
        Bind("memberlist", () => Info.GetGuildMembers(OwnGuild, pStartIndex: 0, pCount: 20, null));
        Bind("guildinfo", () => Info.GetGuildInfo(OwnGuild, GuildSampleLog.Json));
        Bind(
            "seachGuild",
            () =>
                Info.GetGuildList(
                    "",
                    pStartIndex: 0,
                    pCount: 10,
                    found => guildToJoin = found.typeData?.itemList?.FirstOrDefault()?.guildId ?? guildToJoin
                )
        );
        Bind(
            "updateinfo",
            () => Info.UpdateGuildInfo(Describe(new UpdateGuildInfoRequest(), level: 1, openType: 0), null)
        );
    }

    protected override void OnStart()
    {
        GuildSDKManager.SetGuildServerUrl(DevSettings.Current.SecondSampleGuildUrl);
        GuildSDKManager.OnReciveEvent += LogEvent;
        GuildSDKManager.CreatTransIdDelgate = () => "7890";
        GuildSDKManager.InitSDK(new() { IMAppID = ChatAppId, Version = "12345" });
        SampleLogin.IntoGuild(
            this,
            account =>
            {
                GuildSDKManager.Login(new() { ["nickName"] = "Tester", ["headIcon"] = "61002" }, GuildSampleLog.Json);
                GuildSampleLog.Json(new ActionData { actionData = """{"count":1}""" });
            }
        );
    }

    // The tool opened next signs this device in again, which ends the token of a call still under way here.
    protected override void OnDestroy() => GuildSDKManager.UnInit();

    void Bind(string name, Action call) => testBtnPlan.Find(name)?.GetComponent<Button>()?.OnClick.AddListener(call);

    static T Describe<T>(T guild, int level, int openType)
        where T : UpdateGuildInfoRequest
    {
        (guild.guildName, guild.guildContext, guild.guildLanguage) = ("Test guild", "A guild to test with", "en");
        guild.guildLogo = guild.guildNotice = "1";
        (guild.guildRequestLevel, guild.guildOpenType) = (level, openType);
        return guild;
    }

    static void LogEvent(MesssageEventBase raised)
    {
        GuildSampleLog.Json(raised);
        if (GuildSampleLog.ActionIn(raised) is { } action)
            GuildSampleLog.Json(action);
    }
}
