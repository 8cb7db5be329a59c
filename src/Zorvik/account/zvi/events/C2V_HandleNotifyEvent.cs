namespace ZorvikSdk.ZorvikId;

/// <summary>A notice for the player, shown as a tip unless its code is 0.</summary>
public sealed class C2V_HandleNotifyEvent : ZVIEvent
{
    public int code = ZVICode.Unreadable;
    public string? title;
    public string? desc;

    /// <summary>Runs when the tip has closed.</summary>
    public Action? callBack;

    /// <summary>A notice in the words of a reply.</summary>
    public C2V_HandleNotifyEvent(string text)
    {
        Log.Info($"[ZVI]接收到消息推送：{text}");
        if (Reply.Read<object>(text) is { } reply)
        {
            (code, desc) = (reply.code, reply.message);
            title = code == ZVICode.Ok ? "Success" : "Error";
            return;
        }
        desc = text.Replace(" ", "");
        Log.Error($"[ZVI]消息推送解析错误：{text}");
    }

    /// <summary>A notice of the client's own.</summary>
    public C2V_HandleNotifyEvent(int titleId, int descId) => (title, desc) = (ZVIText.Of(titleId), ZVIText.Of(descId));
}
