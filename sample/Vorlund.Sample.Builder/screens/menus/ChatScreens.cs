/*
 * Builds the chat window, the boxes for its kinds of row, the animated stickers, and two player
 * popups that share one layout. Window assembles the page and fills the fields of one
 * ChatUIController, which it passes on to Boxes and Bar. It has to set the controller's tableView
 * before it calls Boxes, which copies it into the boxes for other players' messages. Message lays
 * out a row first; Signed and Translator then add to it. Text widths rest on
 * ChatUIController.ChromeWidth, so messages and plain lines wrap alike.
 */
using Vorlund.Client.UI;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The chat window with the boxes of its rows, its stickers, and the card of another player.</summary>
internal sealed class ChatScreens : IContentSet
{
    const float Width = 1032;
    const float BarHeight = 132;
    const float FieldHeight = 100;
    const int FieldLines = 4;
    const float PanelHeight = 220;
    /// <summary>
    /// Width kept for the portrait at one side of a row. Repeated rows keep it too, though they
    /// have no portrait, so that their bubbles line up with the signed ones.
    /// </summary>
    const float PortraitRoom = 150;
    const float Padding = 26;
    const int StickerSize = 160;
    const int CharacterLimit = 200;
    const float CountWidth = 150;

    /// <summary>
    /// A sticker's place in the array, counted from one, is its number in the asset addresses and
    /// on the shelf. Add new ones at the end: one inserted earlier gives the numbers after it other
    /// pictures. Bar also uses sticker_1 as the picture of its mode button.
    /// </summary>
    static readonly Sticker[] Stickers =
    [
        Face.Dot(38, 42, 5, Theme.Ink).Dot(62, 42, 5, Theme.Ink).Line("M33 60Q50 76 67 60", 5, Theme.Ink),
        Face.Line("M30 44Q37 34 44 44M56 44Q63 34 70 44", 5, Theme.Ink)
            .Patch("M32 56H68Q66 78 50 78T32 56z", Theme.Red),
        Face.Dot(38, 44, 5, Theme.Ink)
            .Dot(62, 44, 5, Theme.Ink)
            .Line("M36 70Q50 58 64 70", 5, Theme.Ink)
            .Dot(70, 58, 5, Theme.Blue),
        new Sticker()
            .Shape("M50 88C0 54 8 14 32 14Q45 14 50 28Q55 14 68 14C92 14 100 54 50 88z", Theme.Red)
            .Shine("M20 38Q21 27 30 25"),
    ];

    /// <summary>
    /// Makes a new sticker at each read, so that the marks drawn on one face stay off the others.
    /// </summary>
    static Sticker Face => new Sticker().Disc(50, 50, 40, Theme.Gold);

    public void AddTo(ContentBuilder content)
    {
        // Index counts from zero, while the addresses and the shelf in Bar count from one.
        foreach (var (index, sticker) in Stickers.Index())
            AddSticker(content, index + 1, sticker);
        content.AddLayer("PopupChat", Window);
        content.AddPopup("PopupChatUserInfo", "chat_player", 300, Card);
        content.AddPopup("PopupUserInfo", "chat_player", 300, Card);

        static void Card(Widget body) => Measured(body.Label("Who", "", TextStyle.Body));
    }

    // Its frames rock it from side to side.
    static void AddSticker(ContentBuilder content, int number, Sticker sticker)
    {
        sticker.AddTo(content, $"sticker_{number}", StickerSize, "atlas_icon");
        // Eight frames swing from -8 to 8 and back. The last, -4, leads on to the first, -8, so
        // the loop closes without a jump or a doubled frame.
        foreach (var (frame, tilt) in new[] { -8, -4, 0, 4, 8, 4, 0, -4 }.Index())
        {
            // For sticker 2, frame 4 goes into the texture sticker_2_4 with a tilt of 8. The loop
            // variables are new in each pass, so the lambda keeps its own tilt even when it runs
            // later. The scale of 0.92 leaves some margin around the tilted picture.
            var image = content
                .AddTexture(
                    $"sticker_{number}_{frame}",
                    StickerSize,
                    StickerSize,
                    canvas => new Sticker().With(sticker, 0.92f, tilt).Draw(canvas, StickerSize)
                )
                .InBundle(ContentEntry.BuiltInBundle);
            // The sprite covers its whole texture, which the lambda fetches by address when it
            // runs. In the same example its own address ends in chat_emoji_2/4.
            content
                .AddAsset(
                    $"{Resources.AddressPrefix}EmojiResources/chat_emoji_{number}/{frame}",
                    () =>
                        new Sprite
                        {
                            Texture = content.Get<Texture>(image.Address),
                            Rect = new(0, 0, StickerSize, StickerSize),
                        }
                )
                .InBundle(ContentEntry.BuiltInBundle);
        }
    }

    static void Window(Widget layer)
    {
        var page = layer.Page();
        // The window starts hidden. Waiting and Head are children of the page instead, so they can
        // be seen without it.
        var window = page.Child("Window").Hidden().With<ChatUIController>();
        var chat = window.Get<ChatUIController>();

        // Both stand on the window's lower edge, from which the keyboard's height is measured.
        window.Pivot(0.5f, 0);
        var table = window.Child("Table").Fill(Theme.Margin, Theme.Margin, 150, 0).Pivot(0.5f, 0);
        table.AsScroll();
        table.Noted(TextStyle.Body.Light);
        // The viewport stops where the bar begins, so that the bar does not cover the lowest rows.
        chat.Viewport = table["Viewport"].Fill(0, 0, 0, BarHeight).Rect;
        chat.tableView = table.With<ChatTableView>().Get<ChatTableView>();
        chat.Button_ScrollTo = table
            .IconButton("Newest", "icon_up", size: 96)
            .BottomRight(10, BarHeight + 16)
            .Get<VorButton>();
        // Turned half round, the up arrow points down, towards the newest rows.
        table["Newest/Icon"].Rect.LocalEulerAngles = new(0, 0, 180);
        // A label made invisible by its clear tint, for measuring. It has the style and settings
        // of the message texts and has to keep them, or the measured sizes would not match what is
        // shown.
        chat.TextSizeCalculator = Measured(
            window.Label("Measure", "", TextStyle.Body).Size(100, 100).Tint(Color.Clear)
        );
        Boxes(window.Child("Boxes").Hidden(), chat);
        Bar(window.Child("Bar").BottomBand(BarHeight), chat);

        // What the page says while the chat waits for the server, in place of the window.
        page.Label("Waiting", "chat_waiting", TextStyle.Body.Light).Size(860, 240).Hidden().Pulsing(1.03f, 1.2f);
        // The head reaches 176 - 30 = 146 down, and the table starts at 150.
        var head = page.Panel("Head", Surfaces.Dark).TopBand(176, inset: -30, sides: -10).Solid();
        head.IconButton("Leave", "icon_back").BottomLeft(34, 22);
        head.Tabs("Channels", "lang_English", "lang_Korean", "menu_guild").Size(860, 100).BottomRight(34, 24);
    }

    static void Bar(Widget bar, ChatUIController chat)
    {
        chat.Rect_Bottom = bar.Rect;
        var stickers = bar.Child("Stickers").Hidden();
        // A large button that takes the taps beside the shelf. The shelf, the field and the bar's
        // other buttons are created after it, so they lie above it and still get their own taps.
        var outside = stickers.Child("Outside").Size(4000, 4000).Solid().With<VorButton>();
        // The negative inset hangs the shelf directly below the bar. Its height is also handed to
        // the input box as EmojiHeight, so both have to come from the same constant.
        var shelf = stickers.Panel("Shelf", Surfaces.Dark).BottomBand(PanelHeight, inset: -PanelHeight).AsRow(gap: 50);
        for (var number = 1; number <= Stickers.Length; number++)
            shelf.Icon($"Sticker{number}", $"sticker_{number}", 170).Clickable();

        var mode = bar.IconButton("Mode", "sticker_1").Left(Theme.Margin);
        // Return sends, as a player expects of a chat, and Shift+Return begins a new line. The field stands on its
        // lower edge, and grows upward over the newest rows while what is written needs more than one line.
        var field = bar.InputField("Words", "chat_hint", 780)
            .Size(780, FieldHeight)
            .Pin(0.5f, 0, 0, (BarHeight - FieldHeight) / 2)
            .With<InputField>(input =>
                (input.CharacterLimit, input.MultiLine, input.SubmitsOnReturn, input.MostLines) = (
                    CharacterLimit,
                    true,
                    true,
                    FieldLines
                )
            )
            .With<ChatInputBox>();
        // The count of what is typed against the limit keeps the right end of the field.
        field["Text"].Fill(28, CountWidth, 8, 8);
        // The hint has the same insets as the text, so it stands where the first word will.
        field["Placeholder"].Fill(28, CountWidth, 8, 8);
        field.Label("Count", "", TextStyle.Caption, TextAnchor.MiddleRight).Fill(0, 24, 8, 8);
        bar.IconButton("Send", "icon_send", ButtonColor.Green).Right(Theme.Margin);
        var input = chat.Box_ChatInput = field.Get<ChatInputBox>();
        (input.EmojiArea, input.EmojiBackArea, input.EmojiHeight) = (
            stickers.Object,
            outside.Get<VorButton>(),
            PanelHeight
        );
        (input.InputModeButton, input.InputModeImage) = (mode.Get<VorButton>(), mode["Icon"].Image);
        (input.InputModeEmoji, input.InputModeKeyboard) = (
            bar.Content.Sprite("sticker_1"),
            bar.Content.Sprite("icon_chat")
        );
    }

    static void Boxes(Widget boxes, ChatUIController chat)
    {
        // A signed row keeps 72 free above its bubble for the name and level; a repeated one
        // passes 0 and gets no name, level or portrait.
        chat.Box_Mine = Signed(Message<ChatPlayerMsgBox>(boxes, isOwn: true, top: 72), isOwn: true);
        chat.Box_Mine_Repeat = Message<ChatPlayerRepeatMsgBox>(boxes, isOwn: true, top: 0).Box;

        // Boxes for other players' messages, unlike one's own, get a translation button and a
        // reference to the table.
        var other = Message<ChatOtherPlayerMsgBox>(boxes, isOwn: false, top: 72);
        var first = chat.Box_Relative = Signed(other, isOwn: false);
        (first.TranslationButton, first.TranslationImage, first.TranslationOnSprite, first.TranslationOffSprite) =
            Translator(other.Row);
        var (row, next) = Message<ChatOtherPlayerRepeatMsgBox>(boxes, isOwn: false, top: 0);
        (next.TranslationButton, next.TranslationImage, next.TranslationOnSprite, next.TranslationOffSprite) =
            Translator(row);
        (chat.Box_Relative_Repeat, first.tableView, next.tableView) = (next, chat.tableView, chat.tableView);

        var notice = Box<ChatMsgSystemBox>(boxes);
        (chat.Box_System = notice.Box).Text_SystemMsg = Line(notice.Row, TextStyle.Body.Golden);
        var divider = Box<ChatDateBox>(boxes);
        (chat.Box_Date = divider.Box).Text_Date = Line(divider.Row, TextStyle.Body.Light);
        chat.Box_Loading = Box<ChatLoadingBox>(boxes).Box;
    }

    static (Widget Row, T Box) Box<T>(Widget boxes)
        where T : ChatBoxBase, new()
    {
        // The child takes its name from the type, so building the same type twice under one parent
        // would give two children of one name.
        var row = boxes.Child(typeof(T).Name).Size(Width, 200).With<T>();
        return (row, row.Get<T>());
    }

    static (Widget Row, T Box) Message<T>(Widget boxes, bool isOwn, float top)
        where T : ChatMessageBox, new()
    {
        var (row, box) = Box<T>(boxes);
        // Free width, portrait room and both paddings add up to ChromeWidth, which leaves the
        // words the row's width less ChromeWidth. Changing the room or the padding therefore moves
        // the bubble's edge but keeps the text width.
        var free = ChatUIController.ChromeWidth - PortraitRoom - 2 * Padding;
        var (left, right) = isOwn ? (free, PortraitRoom) : (PortraitRoom, free);
        // In height the words lose top + 6 + 10 outside the bubble and 6 inside it: 22 in a
        // repeated row, 94 in a signed one.
        var bubble = row.Panel("Bubble", Surfaces.Card)
            .Fill(left, right, top + 6, 10)
            .Tint(isOwn ? Theme.Gold.Lighter(0.6f) : Color.White);
        box.Text_Msg = Measured(
            bubble.Label("Words", "", TextStyle.Body, TextAnchor.MiddleLeft).Fill(Padding, Padding, 0, 6)
        );
        var time = row.Label("Time", "", TextStyle.Small.Light).Size(free, 50);
        // A row holds both a bubble and a sticker, handed to the box as TextBox and EmojiBox, so
        // that one can be shown without the other.
        var sticker = row.Icon("Sticker", null, 220).With<EmojiSpriteAnimator>();
        // The conditional is there for its calls: the result is dropped, and the branch not taken
        // places nothing. The sticker goes to the portrait's side, the time to the other.
        _ = isOwn
            ? (time.BottomLeft(0, 12), sticker.BottomRight(PortraitRoom, 20))
            : (time.BottomRight(0, 12), sticker.BottomLeft(PortraitRoom, 20));
        (box.Emoji_Sprite_Animator = sticker.Get<EmojiSpriteAnimator>()).emojiImage = sticker.Image;
        (box.Text_Time, box.TextBox, box.EmojiBox) = (time.Text, bubble.Object, sticker.Object);
        return (row, box);
    }

    static T Signed<T>((Widget Row, T Box) message, bool isOwn)
        where T : ChatPlayerMsgBox
    {
        var (row, box) = message;
        // Near is the portrait's side. Name and level share one band, and the opposite alignments
        // keep them at its two ends.
        var (near, far) = isOwn
            ? (TextAnchor.MiddleRight, TextAnchor.MiddleLeft)
            : (TextAnchor.MiddleLeft, TextAnchor.MiddleRight);
        box.Text_Name = Measured(
            row.Label("Name", "", TextStyle.Body.Light, near).TopBand(56, inset: 18, sides: PortraitRoom + 16)
        );
        box.Text_Level = row.Label("Level", "", TextStyle.Body.Golden, far)
            .TopBand(56, inset: 18, sides: PortraitRoom + 16)
            .Text;

        // With its offset of 6 the frame ends at 134, inside the portrait room of 150.
        var frame = row.Icon("Frame", Surfaces.Knob, 128);
        _ = isOwn ? frame.TopRight(6, 20) : frame.TopLeft(6, 20);
        var face = frame.Icon("Portrait", null, 110).Clickable().With<ChatPortraitBox>();
        var portrait = box.Portrait = face.Get<ChatPortraitBox>();
        portrait.Button_Protrait = face.Get<ButtonBase>();
        // Crown and star overlap in one corner, so the two are not readable together.
        portrait.Image_Master = frame.Icon("Owner", "icon_crown", 56).TopLeft(-8, -16).Image;
        portrait.Image_SubMaster = frame.Icon("Deputy", "icon_star", 50).TopLeft(-8, -12).Image;
        return box;
    }

    /// <summary>
    /// Needs the Bubble that Message creates. Callers unpack the result by position, and the last
    /// two items are both sprites, so swapping on and off would still compile.
    /// </summary>
    static (ButtonBase, Image, Sprite, Sprite) Translator(Widget row)
    {
        var button = row["Bubble"].Icon("Translate", "icon_language", 52).TopRight(-24, -10).Clickable();
        return (
            button.Get<ButtonBase>(),
            button.Image,
            row.Content.Sprite("icon_check"),
            row.Content.Sprite("icon_language")
        );
    }

    /// <summary>
    /// Half of ChromeWidth at either side gives a line the same text width as a message.
    /// </summary>
    static Text Line(Widget row, TextStyle style) =>
        Measured(
            row.Label("Words", "", style).Fill(ChatUIController.ChromeWidth / 2, ChatUIController.ChromeWidth / 2, 0, 0)
        );

    // Its row is made to fit it, and what players write must not be read as tags.
    static Text Measured(Widget label)
    {
        // Best fit would change the size of the letters and truncation would drop lines, and
        // either would make a measured height wrong.
        var text = label.Text;
        (text.BestFit, text.SupportRichText, text.VerticalOverflow) = (false, false, VerticalWrapMode.Overflow);
        return text;
    }
}
