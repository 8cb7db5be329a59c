using Vorlund.Client.UI;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>What all messages show: the time, and a text or a sticker.</summary>
public abstract class ChatMessageBox : ChatBoxBase
{
    public ChatTextData textData = new();

    [Saved]
    internal Text Text_Time = null!;

    [Saved]
    internal Text Text_Msg = null!;

    [Saved]
    internal EmojiSpriteAnimator Emoji_Sprite_Animator = null!;

    [Saved]
    internal SceneObject TextBox = null!;

    [Saved]
    internal SceneObject EmojiBox = null!;

    public override void SetData(int index, ChatData data, int fontSize)
    {
        base.SetData(index, data, fontSize);
        textData = (ChatTextData)data;
        RefreshUI();
    }

    public override void RefreshUI()
    {
        var (time, isSticker) = (GuildMgr.Instance.LocalTimeOf(textData), string.IsNullOrEmpty(textData.text));
        Write(Text_Time, VorUtil.Format("{0:D2}:{1:D2}", time.Hour, time.Minute));
        Write(Text_Msg, textData.text);
        TextBox.SetActive(!isSticker);
        EmojiBox.SetActive(isSticker && Emoji_Sprite_Animator.SetEmojiSprites(textData.chatld));
    }

    protected void OfferTranslation(ButtonBase button)
    {
        // A message id that does not fit 32 bits cannot key a translation: its button then does nothing.
        if (int.TryParse(textData.msgId, out var id))
            SetTranslationData(id, textData, Text_Msg, button);
        else
            button.SetCallback(null);
    }

    /// <summary>Lets the row's height follow the text that is shown now.</summary>
    protected void FitRow(UITableView table)
    {
        var measured = string.IsNullOrEmpty(textData.translatedText) ? textData.text ?? "" : textData.translatedText;
        textData.translatedText = Text_Msg.Content;
        if (measured == Text_Msg.Content || index is not { } row)
            return;

        // The manager may have added a date divider of which the table has not heard yet.
        table.AppendData();
        table.ReloadDataAt(row);
        // Only a row that changed height pulls the view down, so that a row merely coming into view never moves a
        // view that the player has scrolled up.
        var lastRow = GuildMgr.Instance.ChatDataList.Count - 1;
        if (row >= lastRow - 1)
            table.ScrollToCellAt(lastRow, UITableViewCellAlignment.RightOrTop, false, 0);
    }
}

/// <summary>A message that follows one of the same sender.</summary>
public class ChatPlayerRepeatMsgBox : ChatMessageBox;

public class ChatPlayerMsgBox : ChatMessageBox
{
    [Saved]
    internal Text Text_Name = null!;

    [Saved]
    internal Text Text_Level = null!;

    [Saved]
    internal ChatPortraitBox Portrait = null!;

    public override void RefreshUI()
    {
        Write(Text_Name, textData.nickName);
        // Lv.1, as the rest of the game writes a level.
        Write(Text_Level, VorUtil.Format("<size=32>{0}.</size>{1}", Lang.Trans("ui_level_2"), textData.level));
        Portrait.DrawPortraitBox(textData);
        base.RefreshUI();
    }
}

public sealed class ChatOtherPlayerMsgBox : ChatPlayerMsgBox
{
    [Saved]
    internal UITableView tableView = null!;

    [Saved]
    internal ButtonBase TranslationButton = null!;

    [Saved]
    internal Image TranslationImage = null!;

    [Saved]
    internal Sprite? TranslationOnSprite;

    [Saved]
    internal Sprite? TranslationOffSprite;

    public override void SetData(int index, ChatData data, int fontSize)
    {
        base.SetData(index, data, fontSize);
        OfferTranslation(TranslationButton);
    }

    public override void SetTranslationIcon(bool isTranslated)
    {
        TranslationImage.Sprite = isTranslated ? TranslationOnSprite : TranslationOffSprite;
        FitRow(tableView);
    }
}

public sealed class ChatOtherPlayerRepeatMsgBox : ChatPlayerRepeatMsgBox
{
    [Saved]
    internal UITableView tableView = null!;

    [Saved]
    internal ButtonBase TranslationButton = null!;

    [Saved]
    internal Image TranslationImage = null!;

    [Saved]
    internal Sprite? TranslationOnSprite;

    [Saved]
    internal Sprite? TranslationOffSprite;

    public override void SetData(int index, ChatData data, int fontSize)
    {
        base.SetData(index, data, fontSize);
        OfferTranslation(TranslationButton);
    }

    public override void SetTranslationIcon(bool isTranslated)
    {
        TranslationImage.Sprite = isTranslated ? TranslationOnSprite : TranslationOffSprite;
        FitRow(tableView);
    }
}
