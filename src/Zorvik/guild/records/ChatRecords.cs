/*
 * Carries chat traffic: message lists, channel changes, the chat switch, complaints, appeals and
 * translations. Replies are read into the outer classes, and bodies to send are the nested request
 * classes.
 */
using Newtonsoft.Json.Linq;

namespace Zorvik.Guild.Data;

public sealed class MessageListResponse : BaseData
{
    /// <summary>
    /// Both the array and its elements may be null, so a reader must skip empty places.
    /// </summary>
    public Message?[]? messages;
}

public sealed class WorldChannelReponse : BaseData
{
    public string groupId = "";
}

public sealed class JoinChannelResponse : BaseData
{
    public string? quitGroupId;
}

public sealed class TextChatEnabledData : BaseData
{
    /// <summary>
    /// Starts at 1, so a reply without this member leaves the chat enabled.
    /// </summary>
    public int isChatOpened = 1;
}

public sealed class ComplaintMessageData : BaseData
{
    public sealed class Request : BaseData
    {
        public string? reason;
        public string? msgUserId;
        public string? msgContent;
    }
}

public sealed class AppealMessageData : BaseData
{
    public sealed class Request : BaseData
    {
        public string? msgContent;
        public string? reason;
    }
}

public sealed class TranslateData : BaseData
{
    public string? originalMsg;
    public string? targetLanguage;
    public string? translatedMsg;
    public string? originalLanguage;
    public bool isHitCache;

    public sealed class TranslateRequest
    {
        public string? targetLanguage = "";
        public string? originalMsg = "";
    }
}

public sealed class GetLanguageDataResponse : BaseData
{
    /// <summary>
    /// Values stay as raw JSON tokens because their shape may differ from key to key; convert each
    /// when it is used.
    /// </summary>
    public Dictionary<string, JToken>? multiLanguage;
}
