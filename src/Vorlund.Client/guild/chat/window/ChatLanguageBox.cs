/*
 * Draws one tab for either a channel or a language, and hands the matching id to a callback when
 * it is pressed. DrawBox stores which kind it is, and the click handler set by SetCallbackBox
 * reads that at the time of the press, so a redrawn tab needs no new callback. The mark on the
 * global channel depends on a saved preference, which SetGlobalChannelAlarm sets.
 */
using Zorvik.Guild.Tool;

namespace Vorlund.Client;

/// <summary>The tab of a channel or of a language.</summary>
public sealed class ChatLanguageBox : Component
{
    const int OfChannel = 1;
    const int OfLanguage = 2;

    [Saved]
    internal ButtonTab ButtonTab = null!;

    [Saved]
    internal SceneObject Alarm = null!;

    Action<string?>? callback;
    ChannelObject? channel;
    int _type;
    SystemLanguage _languageType;

    /// <summary>
    /// Any other type leaves the tab as it was. A language tab does not touch the active state or
    /// the alarm.
    /// </summary>
    public void DrawBox(
        int type,
        ChannelObject? channel,
        string? selectedGroupId,
        SystemLanguage languageType = SystemLanguage.Unknown
    )
    {
        if (type == OfLanguage)
        {
            (_type, _languageType) = (type, languageType);
            ButtonTab.SetButtonText(Lang.GetLanguageName(languageType));
        }
        else if (type == OfChannel)
        {
            (_type, this.channel) = (type, channel);
            ButtonTab.SetButtonText(Lang.Trans(VorUtil.Format("lang_{0}", channel?.subType)));
            ButtonTab.SetTabActive(channel?.groupId == selectedGroupId, false);
            Alarm.SetActive(GuildMgr.IsGlobal(channel) && Preferences.GetInt(GuildMgr.GlobalChannelSeen) == 0);
        }
    }

    /// <summary>The callback gets a channel's group id, or a language's number.</summary>
    public void SetCallbackBox(Action<string?>? callback)
    {
        this.callback = callback;
        var clicks = ButtonTab.Button.onClick;
        // This also removes the tab's own click handler, so it is added again, ahead of the
        // callback.
        clicks.RemoveAllListeners();
        clicks.AddListener(ButtonTab.OnClick);
        clicks.AddListener(() =>
            this.callback?.Invoke(_type == OfLanguage ? $"{(int)_languageType}" : channel?.groupId)
        );
    }

    /// <summary>Notes that the player has seen the global channel, if this is its tab.</summary>
    public bool SetGlobalChannelAlarm()
    {
        if (!GuildMgr.IsGlobal(channel))
            return false;
        Alarm.SetActive(false);
        Preferences.SetInt(GuildMgr.GlobalChannelSeen, 1);
        return true;
    }

    protected override void OnStart() => ButtonTab.Button.onClick.AddListener(ButtonTab.OnClick);
}
