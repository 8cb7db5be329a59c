using Newtonsoft.Json;

namespace Zorvik.Guild.Data;

public delegate void GuildHttpResponseEvent<in T>(int code, T? response, string? errorMsg);

public delegate void MessageDelgate(MesssageEventBase result);

public delegate void MessageDelgate<T>(MessageEventData<T> result);

public delegate void ReciveNewMessageDelgate(GuildMessageEntity message);

public delegate void ReciveSystemMessage(GroupSystemMessageEntity message);

/// <summary>How every result and every pushed message reaches the game. Code 0 is success.</summary>
public class MesssageEventBase(MessageEventType kind = MessageEventType.none) : BaseData
{
    public MessageEventType type = kind;
    public int code = -1;
    public object? data;
    public string? eventMsg;
}

public sealed class MessageEventData<T>(MessageEventType kind = MessageEventType.none) : MesssageEventBase(kind)
{
    [JsonIgnore]
    public T? typeData => data == null ? default : (T)data;
}
