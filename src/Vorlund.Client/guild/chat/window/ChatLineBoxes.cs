/*
 * Rows that are not player messages: system lines, date dividers, the loading row and blocked
 * messages. Each SetData lets the base store the row, then keeps the data as its own type, which
 * is null for data of another kind.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

public sealed class ChatMsgSystemBox : ChatBoxBase
{
    public ChatSystemActionData? ActionData;

    [Saved]
    internal Text Text_SystemMsg = null!;

    public override void SetData(int index, ChatData data, int fontSize)
    {
        base.SetData(index, data, fontSize);
        ActionData = data as ChatSystemActionData;
        RefreshUI();
    }

    /// <summary>
    /// Drops underline tags, so "&lt;u&gt;Ann&lt;/u&gt; joined" becomes "Ann joined"; other markup
    /// stays. Missing data gives an empty line.
    /// </summary>
    public override void RefreshUI() =>
        Write(Text_SystemMsg, ActionData?.actionText?.Replace("<u>", "").Replace("</u>", ""));
}

public sealed class ChatDateBox : ChatBoxBase
{
    public ChatDateData? dateData;

    [Saved]
    internal Text Text_Date = null!;

    public override void SetData(int index, ChatData data, int fontSize)
    {
        base.SetData(index, data, fontSize);
        dateData = data as ChatDateData;
        RefreshUI();
    }

    public override void RefreshUI() => Write(Text_Date, dateData?.date);
}

public sealed class ChatLoadingBox : ChatBoxBase
{
    public ChatLoadingData? loadingData;

    public override void SetData(int index, ChatData data, int fontSize)
    {
        base.SetData(index, data, fontSize);
        loadingData = data as ChatLoadingData;
    }
}

public sealed class ChatBlockedPlayerMsgBox : ChatBoxBase;
