using Zorvik.Guild;
using Zorvik.Guild.Data;
using Zorvik.Guild.Tool;

namespace Vorlund.Client;

// The chat's channels: one for each language, the services', and the own guild's.
public sealed partial class GuildMgr
{
    internal const string GlobalChannelSeen = "global_channel_alarm";

    const int ConditionCount = 19;
    const double PollSlack = 0.5;

    /// <summary>The language channel to return to from another.</summary>
    public ChannelObject? LastChannel;

    readonly List<ChannelObject> languageChannelList = [];
    readonly Dictionary<string, bool> conditionDic = [];
    ChannelMap? channelMap;
    string[]? channelTypes;
    ulong lastSeqId;
    bool _joinChannel;
    DateTime lastCheckRedTime = Time.UtcNow;

    public delegate void JoinChannelHandler();

    public event JoinChannelHandler? JoinChannelListener;

    public ChannelObject? SelectedChannel { get; private set; }

    internal bool IsGuildChannelSelected => GetSelectChannelType() == Channel_Guild;

    public ChannelObject? GetSelectChannel() => SelectedChannel;

    public string? GetSelectChannelType() => SelectedChannel?.channelType;

    public string[]? GetChannelTypeList() => channelTypes;

    public List<ChannelObject>? GetChannelList(string channelType) => channelMap?.GetChannelList(channelType);

    /// <summary>The selected one comes first.</summary>
    public List<ChannelObject> GetLanguageChannelList()
    {
        if (languageChannelList.Find(channel => channel.groupId == SelectedChannel?.groupId) is { } selected)
        {
            languageChannelList.Remove(selected);
            languageChannelList.Insert(0, selected);
        }
        return languageChannelList;
    }

    public void SelectChannel(int index, string channelType) =>
        SetSelectChannel(GuildSDKManager.Setting.channelMap.GetChannelList(channelType)[index]);

    public void SelectChannel(string? groupId)
    {
        if (groupId != null)
            SetSelectChannel(GuildSDKManager.Setting.channelMap[groupId]);
    }

    /// <summary>
    /// Selects the channel of that type. The callback hears whether it moved: it stays where it was when there is no
    /// such channel yet, so that a screen waiting on it goes on either way.
    /// </summary>
    public void SwitchChannel(string channelType, Action<bool>? callback = null)
    {
        var target = channelType switch
        {
            Channel_Language => LastChannel,
            Channel_Server => GetChannelList(Channel_Server)?.FirstOrDefault(),
            // Before the chat login there is no guild channel: the selected channel stays, for a chat window with
            // none selected would have nothing to show and nowhere to send.
            Channel_Guild when IsInGuild() => guildChannelObject,
            _ => null,
        };
        if (target == null)
        {
            if (channelType == Channel_Language)
                GuildDLog.LogError("Not find lastChannel");
            else
                GuildDLog.LogFormat("SwitchChannel: no {0} channel, the selected channel stays", channelType);
            callback?.Invoke(false);
            return;
        }
        if (channelType == Channel_Guild && GetSelectChannelType() == Channel_Language)
            LastChannel = SelectedChannel;
        SetSelectChannel(target);
        callback?.Invoke(true);
    }

    public void JoinChannel(Action? success, Action? fail = null)
    {
        if (IsGuildChannelSelected)
        {
            success?.Invoke();
            return;
        }
        GuildReply
            .For(fail)
            .Via(
                Chat,
                (chat, _) =>
                    chat.JoinChannel(
                        SelectedChannel?.groupId,
                        result =>
                        {
                            _joinChannel = result.code == 0;
                            var outcome = _joinChannel ? "JoinChannel succ" : $"JoinChannel failed,code: {result.code}";
                            GuildDLog.Log(outcome);
                            if (result.code != 0)
                            {
                                // The refusal is reported whatever the caller's callback does.
                                Guard.Run(fail);
                                ReportChannel(outcome);
                                return;
                            }
                            if (result.typeData?.quitGroupId is { Length: > 0 } left)
                                LastChannel = channelMap?[left];
                            // The list is made ready for the new channel whatever the caller's callback does.
                            Guard.Run(success);
                            InitChannel();
                            ReportChannel("success");
                        }
                    )
            );
    }

    public void QuitGroup(Action? success, Action? fail = null) =>
        GuildReply
            .For(fail)
            .Via(
                Chat,
                (chat, _) =>
                    chat.QuitGroup(
                        SelectedChannel?.groupId,
                        result =>
                        {
                            GuildDLog.Log(
                                result.code == 0 ? "QuitGroup succ" : $"QuitGroup failed,code: {result.code}"
                            );
                            _joinChannel &= result.code != 0;
                            (result.code == 0 ? success : fail)?.Invoke();
                        }
                    )
            );

    public void InitChannel()
    {
        ChatDataList.Clear();
        JoinChannelListener?.Invoke();
    }

    /// <summary>Asks for the number of unread messages, at most once in a polling period.</summary>
    public void ChatRed(Action<int>? success, Action<int>? fail = null)
    {
        var network = NetworkMgr.Instance;
        if (
            string.IsNullOrEmpty(network.Token)
            || string.IsNullOrEmpty(SelectedChannel?.groupId)
            || IsGuildChannelSelected
            || (Time.UtcNow - lastCheckRedTime).TotalSeconds < network.ChatRedRoopTime - PollSlack
        )
            return;
        lastCheckRedTime = Time.UtcNow;
        GuildReply
            .For(fail)
            .Via(
                Control,
                (control, _) =>
                    control.ChatRed(
                        SelectedChannel.groupId,
                        lastSeqId,
                        result =>
                        {
                            if (result.code != 0)
                            {
                                fail?.Invoke(result.code);
                                return;
                            }
                            lastSeqId = Math.Max(lastSeqId, ulong.CreateSaturating(result.typeData?.maxSeq ?? 0));
                            success?.Invoke(result.typeData?.unreadCount ?? 0);
                        }
                    )
            );
    }

    public void InitConditionDic()
    {
        CleanCondition();
        for (var index = 1; index <= ConditionCount; index++)
            conditionDic[$"{index}"] = false;
    }

    public void ChangeConditionSetting(int index, bool value)
    {
        if (conditionDic.ContainsKey($"{index}"))
            conditionDic[$"{index}"] = value;
    }

    public bool GetConditionStatus(int index) => conditionDic.GetValueOrDefault($"{index}");

    public void CleanCondition() => conditionDic.Clear();

    /// <summary>The channel of all languages.</summary>
    internal static bool IsGlobal(ChannelObject? channel) => channel?.subType == nameof(SystemLanguage.Unknown);

    /// <summary>
    /// A player who changes the game's language is taken to that language's channel, as a game that starts in it is
    /// at the chat's login; a guild's channel, and a language that has none, keep the channel that is selected.
    /// </summary>
    public void FollowGameLanguage()
    {
        if (
            SelectedChannel?.channelType == Channel_Language
            && languageChannelList.Find(channel => channel.subType == $"{Lang.LanguageType}") is { } spoken
        )
            SetSelectChannel(spoken);
    }

    internal void SetSelectChannel(ChannelObject? channel)
    {
        if (SelectedChannel == null && IsGlobal(channel))
            Preferences.SetInt(GlobalChannelSeen, 1);
        (SelectedChannel, lastSeqId) = (channel, 0);
    }

    static ChannelObject CreatChannelObject(Proto.GuildChannel channel) =>
        new()
        {
            groupId = channel.GroupId,
            channelType = channel.ChannelType,
            subType = channel.SubType,
            channelCode = channel.ChannelCode,
            isJoined = channel.IsJoined,
        };

    static void ReportChannel(string result) =>
        TGAWrapper.ReportLog("guild", new() { ["step"] = "InitChannel", ["result"] = result });

    void GetChannelList() =>
        Chat?.GetChannelList(_ =>
        {
            channelMap = GuildSDKManager.Setting.channelMap;
            channelTypes = channelMap.GetChannelTypes();
            languageChannelList.Clear();
            languageChannelList.AddRange(channelMap.GetChannelList(Channel_Language));
            if (SelectedChannel is { } channel)
            {
                GuildDLog.Log(
                    $"Selected channel groupId is {channel.groupId}, type is {channel.channelType}, subtype is {channel.subType}"
                );
                return;
            }
            GuildDLog.LogError("Init channel error");
            ReportChannel("error null == selectedChannel");
        });
}
