/*
 * Runs the chat window over the row list that the guild manager owns. OnCreate notes the resting
 * positions and wires the scroll button, and OnEnable subscribes to the events and calls
 * InitTableView, which takes over the manager's list. Pages of history arrive through
 * PullHistoryMessage and its two callbacks, which put rows in front, while OnReceiveTextMessage
 * shows new rows at the end. The list is changed first and the table view told afterwards, by a
 * reload, append or prepend.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

public sealed class ChatTableView : UITableView;

/// <summary>The chat window. It shows the guild manager's rows, and pulls older ones when a loading row comes into view.</summary>
public sealed partial class ChatUIController : Component
{
    const float ScrollSeconds = 0.1f;
    const int RowsNearBottom = 4;

    [Saved]
    internal ChatTableView tableView = null!;

    [Saved]
    internal VorButton Button_ScrollTo = null!;

    [Saved]
    internal RectTransform Rect_Bottom = null!;

    [Saved]
    internal RectTransform Viewport = null!;

    [Saved]
    internal ChatInputBox Box_ChatInput = null!;

    readonly StickerLimit stickerLimit = new();
    /// <summary>
    /// After InitTableView this is the guild manager's own list, not a copy, so rows inserted here
    /// are there when the window opens again.
    /// </summary>
    List<ChatData> chatDataList = [];
    GuildMgr guildMgr = null!;
    PopupMgr? popupMgr;
    /// <summary>
    /// Where the input bar and the table rest without a keyboard; OnKeyBoardInvoke returns them
    /// there.
    /// </summary>
    Vector3 fixedBottomPos;
    Vector3 fixedTableViewPos;
    int chatFontSize = ChatBoxBase.DefaultFontSize;
    int _selectedTabIndex;

    UITableViewCellLocation LastRow => new(chatDataList.Count - 1, UITableViewCellAlignment.RightOrTop, false, 0);

    public int GetTabIndex() => _selectedTabIndex;

    public void SetTabIndex(int index) => _selectedTabIndex = index;

    // A line of spaces says nothing, and would show as an empty bubble.
    public void OnSendGroupText(string? text)
    {
        if (!string.IsNullOrWhiteSpace(text))
            guildMgr.SendMessage(text);
    }

    public void OnSendGuildText(string? text)
    {
        if (!string.IsNullOrWhiteSpace(text))
            guildMgr.SendGuildText(text);
    }

    /// <summary>
    /// The wait is rounded up for the message, so 6.2 seconds left is shown as 7.
    /// </summary>
    public void OnSendGroupFixedChat(int chatId)
    {
        // Timed in UTC, so that a change of the local clock neither holds stickers back nor lets a burst through.
        if (stickerLimit.TryTake(Time.UtcNow, out var wait))
            guildMgr.SendGroupFixedChat(chatId);
        else
            popupMgr?.ShowToast(Lang.Trans("chat_spam_warning", (int)Math.Ceiling(wait.TotalSeconds)));
    }

    public void InitTableView()
    {
        chatDataList = guildMgr.ChatDataList;
        // Rows from an earlier opening are shown as they are. Otherwise a loading row goes in
        // front, carrying the first row's msgSeq, or NewestPage for an empty list, and pulls its
        // page once it appears.
        if (chatDataList.Count > 0 && !guildMgr.IsFirstOpen())
        {
            tableView.ReloadData(LastRow);
        }
        else
        {
            chatDataList.Insert(
                0,
                guildMgr.CreateChatLoadingData(chatDataList.FirstOrDefault()?.msgSeq ?? GuildMgr.NewestPage)
            );
            tableView.ReloadData();
        }
        tableView.ScrollToCellAt(LastRow);
        OfferNewest(false);
    }

    /// <summary>Fake messages, for trying the window out.</summary>
    public IEnumerable<ChatData> Test_GenerateMsg(int count) =>
        Enumerable
            .Range(0, count)
            .Select(number =>
            {
                var isOwn = Random.Shared.Next(number, count) % 2 == 0;
                return new ChatTextData
                {
                    msgBoxType = isOwn ? ChatMsgType.ChatPlayer : ChatMsgType.ChatOtherPlayer,
                    text = isOwn ? "mine" : "other",
                    nickName = $"{number}",
                };
            });

    protected override void OnCreate()
    {
        (guildMgr, popupMgr) = (GuildMgr.Instance, PopupMgr.Instance);
        (fixedBottomPos, fixedTableViewPos) = (Rect_Bottom.LocalPosition, tableView.Transform.LocalPosition);
        chatFontSize = popupMgr?.GetChatFontSize() ?? chatFontSize;
        // The button is offered while more than four rows' distance remains to the end of the
        // list: with 20 rows, a last loaded index of 15 shows it and 16 hides it.
        tableView.SetReloadCellCallback((_, last) => OfferNewest(last + RowsNearBottom < chatDataList.Count));
        // The loading row pages back through the history; until the first page is in, and where there is none, the
        // list says so in its place.
        if (tableView.GetComponent<ListNote>() is { } note)
        {
            note.CountRows = () => chatDataList.Count(row => row is not ChatLoadingData);
            note.Waits = () => chatDataList.OfType<ChatLoadingData>().Any(row => !row.isLoaded);
            note.emptyKey = "chat_empty";
        }
        Button_ScrollTo.onClick.AddListener(OnScrollToClick);
    }

    protected override void OnEnable()
    {
        (tableView.dataSource, tableView.marginDataSource, tableView.@delegate) = (this, this, this);
        guildMgr.ReceiveMessageListener += OnReceiveTextMessage;
        guildMgr.JoinChannelListener += InitTableView;
        popupMgr?.FontSizeChangeListener += OnChangeFontSize;
        Box_ChatInput.OnKeyBoardChange += OnKeyBoardInvoke;
        // Rows gathered under another language are dropped. This must come before InitTableView,
        // which then finds an empty list and starts again from the newest page.
        if (guildMgr.lastLanguageType != Lang.LanguageType)
            guildMgr.ChatDataList.Clear();
        InitTableView();
    }

    /// <summary>
    /// Undoes each subscription of OnEnable, as a second enabling would otherwise have each event
    /// handled twice. The language is noted for the comparison at the next opening.
    /// </summary>
    protected override void OnDisable()
    {
        guildMgr.ReceiveMessageListener -= OnReceiveTextMessage;
        guildMgr.JoinChannelListener -= InitTableView;
        popupMgr?.FontSizeChangeListener -= OnChangeFontSize;
        Box_ChatInput.OnKeyBoardChange -= OnKeyBoardInvoke;
        guildMgr.lastLanguageType = Lang.LanguageType;
    }

    void OfferNewest(bool shown) => Button_ScrollTo.SceneObject.SetActive(shown);

    void OnScrollToClick()
    {
        tableView.ScrollToCellAt(LastRow, ScrollSeconds, null);
        OfferNewest(false);
    }

    void OnReceiveTextMessage(ChatData row)
    {
        Zorvik.Guild.GuildDLog.Log("Add new msg to UI");
        // Read before AppendData, since the added row changes the scroll position. Rounding lets a
        // position of 0.004 still count as the bottom.
        var wasAtBottom = Math.Round(tableView.scrollRect.VerticalNormalizedPosition, 2) == 0;
        tableView.AppendData();
        // A reader at the bottom is carried along to the new row. One who has scrolled up stays in
        // place, and gets the button if the last row has no loaded cell.
        if (wasAtBottom)
            OnScrollToClick();
        else
            OfferNewest(tableView.GetLoadedCell<UITableViewCell>(LastRow.index) == null);
    }

    void OnKeyBoardInvoke(float height)
    {
        tableView.Transform.LocalPosition = height == 0 ? fixedTableViewPos : fixedTableViewPos with { Y = height };
        Rect_Bottom.LocalPosition = height == 0 ? fixedBottomPos : fixedBottomPos with { Y = height };
    }

    void OnChangeFontSize(int size)
    {
        // Set before the reload, because both the heights and the boxes' contents are worked out
        // from it.
        chatFontSize = size;
        tableView.ReloadData();
        tableView.ScrollToCellAt(LastRow, ScrollSeconds, null);
    }

    void PullHistoryMessage(ChatLoadingData row) =>
        guildMgr.PullHistoryMessageList(
            row.lastPullMsgId,
            row.lastPullMsgId == GuildMgr.NewestPage ? FirstPullHistoryCallback : PullHistoryCallback
        );

    void FirstPullHistoryCallback(List<ChatData> page)
    {
        MarkLoaded();
        // An empty page with LastPullMsgId still at NewestPage means there is no history.
        // Returning here adds no new loading row, so nothing pulls again.
        if (guildMgr.LastPullMsgId == GuildMgr.NewestPage && page.Count == 0 || IsDestroyed)
            return;
        PutInFront(page);
        tableView.ReloadData();
        tableView.ScrollToCellAt(LastRow);
    }

    void PullHistoryCallback(List<ChatData> page)
    {
        if (chatDataList is not [ChatLoadingData, ..])
            Zorvik.Guild.GuildDLog.LogError("DataList is not start with 'ChatLoading' type");
        MarkLoaded();
        // An empty page ends the paging, as no further loading row is put in front. The window may
        // also have been destroyed while the reply was under way.
        if (page.Count == 0 || IsDestroyed)
            return;
        if (page.FindLast(GuildMgr.IsDated) is { } newest)
            guildMgr.CheckChatDate(newest, chatDataList, isHistory: true);
        PutInFront(page);
        tableView.PrependData();
    }

    // A loading row that has done its work stays in the list, too thin to be seen.
    void MarkLoaded()
    {
        // Takes the first loading row, which is the one that pulled, as long as this runs before
        // PutInFront. Run after it, it would mark the fresh row as loaded, and that row would then
        // never pull.
        if (chatDataList.OfType<ChatLoadingData>().FirstOrDefault() is not { } row || IsDestroyed)
            return;
        row.isLoaded = true;
        tableView.AppendData();
        tableView.ReloadDataAt(chatDataList.IndexOf(row));
    }

    /// <summary>
    /// The new loading row comes first and the page after it, so scrolling up past this page brings
    /// the next pull.
    /// </summary>
    void PutInFront(List<ChatData> page) =>
        chatDataList.InsertRange(0, [guildMgr.CreateChatLoadingData(guildMgr.LastPullMsgId), .. page]);
}
