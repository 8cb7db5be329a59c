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

    /// <summary>Where the template placed the time, beside a bubble.</summary>
    Vector2? _timeHome;

    bool? _isBesideLeftEdge;

    public override void RefreshUI()
    {
        var (time, isSticker) = (GuildMgr.Instance.LocalTimeOf(textData), string.IsNullOrEmpty(textData.text));
        Write(Text_Time, VorUtil.Format("{0:D2}:{1:D2}", time.Hour, time.Minute));
        Write(Text_Msg, textData.text);
        TextBox.SetActive(!isSticker);
        EmojiBox.SetActive(isSticker && Emoji_Sprite_Animator.SetEmojiSprites(textData.chatld));
    }

    // Laid out at every frame, as the row takes its width from the table after it is drawn.
    protected override void OnLateFrame() => FollowSticker(EmojiBox.ActiveSelf ? StickerShift() : 0);

    /// <summary>
    /// A sticker is narrower than a bubble's room, and stands at the portrait's side of it. What stands beside the
    /// bubble on its other side follows the sticker by this shift, so that it stands beside the sticker.
    /// </summary>
    protected virtual void FollowSticker(float shift)
    {
        // The side is read once, while the time still stands where the template put it.
        _ = IsBesideLeftEdge;
        var time = Text_Time.RectTransform;
        _timeHome ??= time.AnchoredPosition;
        var placed = _timeHome.Value with { X = _timeHome.Value.X + shift };
        if (time.AnchoredPosition != placed)
            time.AnchoredPosition = placed;
    }

    /// <summary>Whether the time and the level stand at the left of the bubble, as on the player's own rows.</summary>
    protected bool IsBesideLeftEdge =>
        _isBesideLeftEdge ??= Across(Text_Time.RectTransform).Centre < Across(BubbleRect).Centre;

    RectTransform BubbleRect => (RectTransform)TextBox.Transform;

    float StickerShift()
    {
        var (bubble, sticker) = (Across(BubbleRect), Across((RectTransform)EmojiBox.Transform));
        return IsBesideLeftEdge ? sticker.Left - bubble.Left : sticker.Right - bubble.Right;
    }

    /// <summary>The left and right edges of a part of the row, in the row's units from its left edge.</summary>
    (float Left, float Right, float Centre) Across(RectTransform part)
    {
        var width = ((RectTransform)Transform).Rect.Width;
        var (left, right) = (width * part.AnchorMin.X + part.OffsetMin.X, width * part.AnchorMax.X + part.OffsetMax.X);
        return (left, right, (left + right) / 2);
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

    /// <summary>Where the template placed the level's edge away from the portrait, over a bubble.</summary>
    float? _levelHome;

    /// <summary>The level stands at the far end of the sender's line, which for a sticker is the sticker's far edge.</summary>
    protected override void FollowSticker(float shift)
    {
        base.FollowSticker(shift);
        var level = Text_Level.RectTransform;
        var isLeft = IsBesideLeftEdge;
        _levelHome ??= isLeft ? level.OffsetMin.X : level.OffsetMax.X;
        var edge = _levelHome.Value + shift;
        if (isLeft && level.OffsetMin.X != edge)
            level.OffsetMin = level.OffsetMin with { X = edge };
        else if (!isLeft && level.OffsetMax.X != edge)
            level.OffsetMax = level.OffsetMax with { X = edge };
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
