using Newtonsoft.Json.Linq;
using Zorvik.Guild.Data;

namespace Zorvik.Guild;

/// <summary>How the guild samples show what the client delivers.</summary>
internal static class GuildSampleLog
{
    public static void Json(object? record) => Log.Info(JsonOf(record));

    public static void Event(MesssageEventBase raised) => Log.Info($"OnReciveMessageEvent:{JsonOf(raised)}");

    /// <summary>The action that a newly received message carries, if it is one.</summary>
    public static ActionData? ActionIn(MesssageEventBase raised) =>
        raised
            is {
                type: MessageEventType.onReciveNewMessage,
                data: GuildMessageEntity { type: GuildMessageType.action } message
            }
            ? message.actionElem?.actionData
            : null;

    // A login's event carries the client's settings, credentials included.
    static string? JsonOf(object? record)
    {
        var json = DataConvert.ToJson(record);
        if (json is null || record is not MesssageEventBase { data: GuildSetting })
            return json;
        var reply = JObject.Parse(json);
        var settings = (JObject)reply[nameof(MesssageEventBase.data)]!;
        settings.Remove(nameof(GuildSetting.token));
        settings.Remove(nameof(GuildSetting.UserSig));
        return DataConvert.ToJson(reply);
    }
}
