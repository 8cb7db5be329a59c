/*
 * Defines the payloads that a chat message or a group notice can carry, one class for each kind.
 * InitElem fills the text, action and group report payloads; the others are plain data that it
 * does not touch. Two classes do work of their own: ActionElemMessageEntity and
 * GroupSystemMessageEntity parse JSON into an ActionData, and both leave it null when the text
 * cannot be read.
 */
using System.Text;

namespace Zorvik.Guild.Data;

public class MessageDataBase : BaseData;

/// <summary>
/// Which fields count depends on the source. A fixed chat sets chatId and msgType with an empty
/// text; a custom text sets text, msgReviewResult and failedReason; a plain text element sets text
/// alone.
/// </summary>
public sealed class TextElemMessageEntity : MessageDataBase
{
    public string? text;
    public int chatId;
    public int msgType;
    public int msgReviewResult;
    public int failedReason;
}

public sealed class ActionElemMessageEntity : MessageDataBase
{
    /// <summary>
    /// Null before Init and after a text that could not be read. GetMessageEvent drops an action
    /// message in that state, so subscribers to its events find a value here.
    /// </summary>
    public ActionData? actionData;

    /// <summary>
    /// Members that are absent keep their defaults, but a text that does not read whole leaves no action: a message
    /// whose action is half read would be taken for another.
    /// </summary>
    public void Init(string? json) => actionData = string.IsNullOrEmpty(json) ? new() : FromJson<ActionData>(json);
}

public sealed class GroupReportElemMessageEntity : MessageDataBase
{
    public GroupReportType type;
    public string? groupId;
    /// <summary>
    /// Raw JSON from the report. For a custom report, GetGroupReportEvent parses it into the action
    /// of a GroupSystemMessageEntity.
    /// </summary>
    public string? customData;
}

public sealed class ImageElemMessageEntity : MessageDataBase
{
    public string? path;
    public ImageEntity[]? imageList;
}

public sealed class ImageEntity
{
    public string? uuid;
    public int type;
    public int size;
    public int width;
    public int height;
    public string? url;
}

public sealed class SoundElemMessageEntity : MessageDataBase
{
    public string? path;
    public string? uuid;
    public int dataSize;
    public int duration;
}

public sealed class VideoElemMessageEntity : MessageDataBase
{
    public string? videoPath;
    public string? snapshotPath;
    public string? videoUUID;
    public int videoSize;
    public string? videoType;
    public int duration;
    public string? snapshotUUID;
    public int snapshotSize;
    public int snapshotWidth;
    public int snapshotHeight;
}

public sealed class FileElemMessageEntity : MessageDataBase
{
    public string? path;
    public string? uuid;
    public int filename;
    public int fileSize;
}

public sealed class LocationElemMessageEntity : MessageDataBase
{
    public string? desc;
    public double longitude;
    public double latitude;
}

public sealed class FaceElemMessageEntity : MessageDataBase
{
    public int index;
    public string? data;
}

public sealed class GroupTipsElemMessageEntity : MessageDataBase
{
    public string? groupID;
    public int type;
    public int memberCount;
    public string? jsonData;
}

/// <summary>A system notice of a group.</summary>
public sealed class GroupSystemMessageEntity : MessageDataBase
{
    public string? groupId;
    /// <summary>
    /// The notice as UTF-8 bytes, for a caller that has no string. The receiving path sets
    /// stringData directly and leaves this null.
    /// </summary>
    public byte[]? customData;
    public string? stringData;
    public ActionData? action;

    /// <summary>
    /// Use this when the notice came as bytes: it decodes them, replacing stringData, and then
    /// parses. Without bytes it changes nothing, so a stringData set by hand is not parsed here;
    /// call InitAction for that.
    /// </summary>
    public void InitData()
    {
        if (customData == null)
            return;
        stringData = Encoding.UTF8.GetString(customData);
        InitAction();
    }

    /// <summary>
    /// A null stringData leaves action as it was. GetGroupReportEvent relies on a null action after
    /// this call to recognise a notice that cannot be read.
    /// </summary>
    public void InitAction()
    {
        if (stringData != null)
            action = FromJson<ActionData>(stringData);
    }
}

/// <summary>
/// The same notice with its custom data as text, where GroupSystemMessageEntity holds bytes.
/// </summary>
public sealed class GroupSystemMessageEntityJson : MessageDataBase
{
    public string? groupId;
    public string? customData;
}

/// <summary>A notice about the chat connection itself.</summary>
public sealed class InteractiveSystemMessage(InteractiveSystemMessageType kind) : BaseData
{
    public InteractiveSystemMessageType type = kind;
    public string? data;
}

/// <summary>
/// AnswerLogin sends login with code 0, and a back end may use it for a logout as well, so read the
/// eventMsg of the event to tell them apart.
/// </summary>
public enum InteractiveSystemMessageType
{
    none = 0,
    initSDK = 1,
    login = 2,
    memberOnline = 3,
    memberOffline = 4,
    memberLeave = 5,
    memberJoin = 6,
}
