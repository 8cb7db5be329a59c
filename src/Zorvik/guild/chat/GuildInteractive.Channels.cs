using Zorvik.Guild.Data;
using Zorvik.Guild.Tool;
using Zorvik.Tool.Http;

namespace Zorvik.Guild.Module;

// Channels: which there are, joining one, and what was said in it.
public abstract partial class GuildInteractive
{
    /// <summary>The newest come first; -1 starts at the very newest. A failure carries an empty list.</summary>
    public HttpObject GetChannelMessageList(
        string? groupId,
        long startMsgSeqId,
        int count,
        MessageDelgate<MessageListData>? onComplete
    ) =>
        Get($"groups/{groupId}/messages")
            .Query("maxMsgId", startMsgSeqId)
            .Query("size", count)
            .Send<MessageListResponse>(
                MessageEventType.getChannelMessages,
                result =>
                {
                    var page = new MessageListData(groupId);
                    foreach (var message in result is { code: 0, typeData.messages: { } messages } ? messages : [])
                        page.AddMessage(GetActionMsg(message));
                    CallEvent(onComplete, GetEventObject(result.code, result.type, page, result.eventMsg));
                }
            );

    public HttpObject GetChannelList(MessageDelgate<ChannelGroup>? onComplete) =>
        Get($"groups")
            .Send(
                MessageEventType.getChannelList,
                onComplete,
                result =>
                {
                    // A list that names no group at all is unreadable, and the channels known before stay.
                    if (result is { code: 0, typeData: { } channels } && NamesAGroup(channels))
                        Setting.channelMap.Replace(channels);
                    else if (result.code == 0)
                        result.code = HttpCodeState.error;
                }
            );

    static bool NamesAGroup(ChannelGroup channels) =>
        channels.languageChannels?.Count > 0 || channels.serviceChannels?.Count > 0;

    /// <summary>The service is asked first, and may want the group left before it is joined.</summary>
    public HttpObject JoinChannel(string? groupId, MessageDelgate<JoinChannelResponse>? onComplete)
    {
        return Put($"groups/{groupId}", new DefaultRequest())
            .Query("action", "join")
            .Send<JoinChannelResponse>(
                MessageEventType.joinChannel,
                result =>
                {
                    if (result.code != 0)
                        CallEvent(onComplete, result);
                    else if (result.typeData?.quitGroupId == groupId)
                        QuitFirst(result.typeData);
                    else
                        HandleGroupJoin(result.typeData);
                }
            );

        void QuitFirst(JoinChannelResponse? reply)
        {
            Setting.channelMap[groupId]?.isJoined = false;
            QuitGroup(
                groupId,
                quit =>
                {
                    GuildDLog.LogFormat("quitGroup.code={0}", quit.code);
                    HandleGroupJoin(reply);
                }
            );
        }

        void HandleGroupJoin(JoinChannelResponse? reply)
        {
            Setting.channelMap[groupId]?.isJoined = true;
            JoinGroup(
                groupId,
                join =>
                    CallEvent(onComplete, GetEventObject(join.code, MessageEventType.joinChannel, reply, join.eventMsg))
            );
        }
    }

    /// <summary>The event's data is the id of the world group of that language.</summary>
    public HttpObject JoinWorldChannel(string? appLanguage, MessageDelgate<string>? onComplete) =>
        Get($"world-groups")
            .Query("languageCode", appLanguage)
            .Requiring(appLanguage)
            .Send<WorldChannelReponse>(
                MessageEventType.joinWorldChannel,
                result =>
                {
                    if (result is { code: 0, typeData.groupId: { Length: > 0 } group })
                        ChangeWorldChannel(
                            Setting.channelMap.GetChannelList(ChannelType.world).FirstOrDefault()?.groupId,
                            group,
                            onComplete
                        );
                    else
                        // A success that names no world group is unreadable: the joined one is kept, and nothing is joined.
                        CallEvent(
                            onComplete,
                            GetEventObject(
                                result.code == 0 ? HttpCodeState.error : result.code,
                                result.type,
                                result.typeData?.groupId,
                                result.eventMsg
                            )
                        );
                }
            );

    /// <summary>The join does not wait for the quit, whose result is raised as an event of the module.</summary>
    public void ChangeWorldChannel(string? lastId, string? nowId, MessageDelgate<string>? onComplete)
    {
        var leaves = !string.IsNullOrEmpty(lastId) && lastId != nowId;
        if (leaves)
            QuitGroup(lastId, OnReciveEvent);
        JoinGroup(
            nowId,
            join =>
            {
                if (join.code == 0)
                {
                    Setting.channelMap.AddOrUpdate(new() { groupId = nowId, channelType = ChannelType.world });
                    Setting.channelMap.Remove(leaves ? lastId : null);
                }
                CallEvent(
                    onComplete,
                    GetEventObject(
                        join.code,
                        MessageEventType.joinWorldChannel,
                        nowId,
                        join.code == 0 ? null : "join faild."
                    )
                );
            }
        );
    }
}
