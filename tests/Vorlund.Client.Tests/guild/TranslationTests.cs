/*
 * Tests how a chat box translates its message, with HeldChat queuing each request until the test
 * answers it. That makes it possible to rebind the one box to another row between a button press
 * and its reply. Show performs the binding, and the label reveals which text won.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class TranslationTests : IDisposable
{
    readonly TablesHost game = new();
    /// <summary>
    /// Initializers run in textual order, so the tables host exists before the guild client is set
    /// up.
    /// </summary>
    readonly HeldChat translator = HeldChat.Install();
    readonly ChatBoxBase box = RectTransform.Create("Box").AddComponent<ChatBoxBase>();
    readonly Text label = RectTransform.Create("Text").AddComponent<Text>();
    readonly ButtonBase button = RectTransform.Create("Translate").AddComponent<ButtonBase>();

    public TranslationTests() => box.index = 0;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_late_translation_is_kept_for_its_own_text_and_shown_only_in_the_box_that_asked()
    {
        // Two channels' messages that share a sequence number, shown in turn by one recycled box.
        var (hello, other) = (Row("hello"), Row("other"));

        Show(hello);
        button.OnClick();
        Show(other);
        translator.Answer("bonjour");
        Assert.Equal("other", label.Content);

        button.OnClick();
        translator.Answer("autre");
        Assert.Equal("autre", label.Content);

        // The translation of "hello" came while the box showed another row, so its original
        // appears; "other" had been switched to its translation and stays so. The last press only
        // switches back, leaving two requests in total.
        Show(hello);
        Assert.Equal("hello", label.Content);
        Show(other);
        Assert.Equal("autre", label.Content);
        button.OnClick();
        Assert.Equal("other", label.Content);
        Assert.Equal(["hello", "other"], translator.Asked);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_reply_without_a_translation_counts_as_failed_so_the_next_press_asks_again(string? translation)
    {
        var hello = Row("hello");
        Show(hello);

        button.OnClick();
        translator.Answer(translation);
        Assert.Equal("hello", label.Content);
        button.OnClick();
        translator.Answer("bonjour");

        Assert.Equal("bonjour", label.Content);
        Assert.Equal(["hello", "hello"], translator.Asked);
    }

    /// <summary>
    /// Rows share the id "5", so only their text tells them apart.
    /// </summary>
    static ChatTextData Row(string text) =>
        new()
        {
            msgId = "5",
            text = text,
            msgBoxType = ChatMsgType.ChatOtherPlayer,
        };

    void Show(ChatTextData row)
    {
        box.SetData(0, row, ChatBoxBase.DefaultFontSize);
        box.SetTranslationData(5, row, label, button);
    }
}
