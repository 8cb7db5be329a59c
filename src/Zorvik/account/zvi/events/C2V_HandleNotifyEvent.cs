using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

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
        Log.Info($"[ZVI] A push message came: {text}");
        if (ReadNotice(text) is { } notice)
        {
            (code, desc) = (notice.code, notice.message);
            title = code == ZVICode.Ok ? "Success" : "Error";
            return;
        }
        desc = text.Replace(" ", "");
        Log.Error($"[ZVI] A push message could not be read: {text}");
    }

    // Unlike a reply that is acted on, a notice without a code is one of success.
    static (int code, string? message)? ReadNotice(string text)
    {
        try
        {
            var json = JObject.Parse(text);
            return ((int?)json["code"] ?? ZVICode.Ok, (string?)json["message"]);
        }
        catch (Exception failure)
            when (failure is JsonException or ArgumentException or FormatException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>A notice of the client's own.</summary>
    public C2V_HandleNotifyEvent(int titleId, int descId) => (title, desc) = (ZVIText.Of(titleId), ZVIText.Of(descId));
}
