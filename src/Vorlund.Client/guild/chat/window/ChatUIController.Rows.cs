/*
 * Supplies the table view with a box and a height for each row of chatDataList. TemplateOf picks
 * the template that a cell is reused or created from, and CellAtIndexInTableViewWillAppear fills
 * that cell when it comes into view. The same step starts the history pull when the row is a
 * loading row. Texts are measured on one shared Text, TextSizeCalculator, at the current
 * chatFontSize, so a new font size needs a reload of the table.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

// The box and the height of each row. Heights come from the texts, so no box is built to measure one.
public sealed partial class ChatUIController : IUITableViewDataSource, IUITableViewMargin, IUITableViewDelegate
{
    internal const float ChromeWidth = 356;

    const float AroundLine = 40;
    const float AroundRepeat = 80;
    const float AroundMessage = 160;
    const float StickerHeight = 330;

    [Saved]
    internal ChatOtherPlayerMsgBox Box_Relative = null!;

    [Saved]
    internal ChatOtherPlayerRepeatMsgBox Box_Relative_Repeat = null!;

    [Saved]
    internal ChatPlayerMsgBox Box_Mine = null!;

    [Saved]
    internal ChatPlayerRepeatMsgBox Box_Mine_Repeat = null!;

    [Saved]
    internal ChatMsgSystemBox Box_System = null!;

    [Saved]
    internal ChatLoadingBox Box_Loading = null!;

    [Saved]
    internal ChatDateBox Box_Date = null!;

    [Saved]
    internal Text TextSizeCalculator = null!;

    ChatBoxBase? blankBox;

    public int NumberOfCellsInTableView(UITableView tableView) => chatDataList.Count;

    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) =>
        tableView.ReuseOrCreateCell(
            TemplateOf(chatDataList[index]),
            UITableViewCellLifeCycle.RecycleWhenDisappeared,
            true
        );

    /// <summary>
    /// The height follows the row's class while TemplateOf follows msgBoxType, so a new kind of row
    /// needs a case in both. A translation is measured in place of the text when there is one. A
    /// text 50 high gives 210, or 130 for a repeat; a message with neither text counts as a
    /// sticker.
    /// </summary>
    public float ScalarForCellInTableView(UITableView tableView, int index) =>
        chatDataList[index] switch
        {
            ChatTextData message
                when (string.IsNullOrEmpty(message.translatedText) ? message.text : message.translatedText)
                    is { Length: > 0 } text => CalculateTextHeight(text, ChromeWidth)
                + (message.isRepeat ? AroundRepeat : AroundMessage),
            ChatTextData => StickerHeight,
            ChatSystemActionData notice => CalculateTextHeight(notice.actionText, ChromeWidth) + AroundLine,
            ChatLoadingData loading => loading.isLoaded ? 1 : 10,
            ChatDateData divider => CalculateTextHeight(divider.date, ChromeWidth) + AroundLine,
            _ => 0,
        };

    public float ScalarForUpperMarginInTableView(UITableView tableView, int index) => 0;

    public float ScalarForLowerMarginInTableView(UITableView tableView, int index) => 0;

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
    {
        var (row, box) = (chatDataList[index], tableView.GetLoadedCell<ChatBoxBase>(index));
        // A loading row asks for its page just by appearing. While another pull is running it asks
        // for nothing.
        if (row is ChatLoadingData { isLoaded: false } loading && !guildMgr.IsPullingMessage)
            PullHistoryMessage(loading);
        box?.Transform.LocalPosition = box.Transform.LocalPosition with { Z = 0 };
        box?.SetData(index, row, chatFontSize);
        if (index == chatDataList.Count - 1)
            OfferNewest(false);
    }

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index) { }

    /// <summary>
    /// A type without a box of its own gets one shared blank template, built at first need and
    /// kept.
    /// </summary>
    ChatBoxBase TemplateOf(ChatData row) =>
        row.msgBoxType switch
        {
            ChatMsgType.ChatOtherPlayer => row.isRepeat ? Box_Relative_Repeat : Box_Relative,
            ChatMsgType.ChatPlayer => row.isRepeat ? Box_Mine_Repeat : Box_Mine,
            ChatMsgType.ChatSystem => Box_System,
            ChatMsgType.ChatLoading => Box_Loading,
            ChatMsgType.ChatDate => Box_Date,
            _ => blankBox ??= RectTransform.Create("Blank", Transform).SceneObject.AddComponent<ChatBoxBase>(),
        };

    /// <summary>
    /// The width and font size must be set before PreferredHeight is read, as both decide where the
    /// lines wrap. A viewport 1000 wide leaves 644 for the text.
    /// </summary>
    float CalculateTextHeight(string? text, float margin)
    {
        TextSizeCalculator.RectTransform.SetSize(Axis.Horizontal, Viewport.Rect.Width - margin);
        (TextSizeCalculator.FontSize, TextSizeCalculator.Content) = (chatFontSize, text ?? "");
        return TextSizeCalculator.PreferredHeight;
    }
}
