/*
 * Checks the small parts behind the account screens one by one: address rules, the binding status,
 * the mail link, reversed animations, the text table, fonts, link labels and toasts. Plain
 * functions are called directly, while tests that need scene objects first make a TestHost or a
 * ShellHost and build their components on it. The text tests give a LocalizationManager its table
 * before Init picks the language. ZVIText.Source is shared by all callers of ZVIText, so it must
 * be set before a text is asked for there.
 */
using ZorvikSdk.ZorvikId;

namespace Vorlund.Client.Tests;

public sealed class AccountPartsTests
{
    /// <summary>
    /// Dots alone do not decide: example.co.kr passes and mail.example.com does not. The row with a
    /// final line feed is worth keeping because a $ anchor in a .NET pattern also matches just
    /// before such a line feed.
    /// </summary>
    [Theory]
    [InlineData("a.b-c_d@example.co.kr", true)]
    [InlineData("영웅@예시.한국", true)]
    [InlineData("ada@example.com\n", false)]
    [InlineData("ada@mail.example.com", false)]
    [InlineData("ada@example.info", false)]
    [InlineData("a‿b@example.com", false)]
    public void An_address_is_judged_as_a_whole(string address, bool isValid) =>
        Assert.Equal(isValid, ZVI_LoginUi.IsValidAddress(address));

    // The character is named as it was typed, also where it takes two UTF-16 units.
    [Theory]
    [InlineData("ada.Quick+1@example.com", ZVIText.AddressCharacter, "+")]
    [InlineData("a😀b@example.com", ZVIText.AddressCharacter, "😀")]
    [InlineData("a‿b@example.com", ZVIText.AddressCharacter, "‿")]
    [InlineData("ada@example.com\n", ZVIText.AddressCharacter, "U+000A")]
    [InlineData("ada@exam\u200bple.com", ZVIText.AddressCharacter, "U+200B")]
    [InlineData("ada", ZVIText.AddressShape, null)]
    [InlineData("@example.com", ZVIText.AddressShape, null)]
    [InlineData("ada@", ZVIText.AddressShape, null)]
    [InlineData("ada@b@example.com", ZVIText.AddressShape, null)]
    [InlineData("ada@example.info", ZVIText.AddressDomain, null)]
    [InlineData("ada@mail.example.com", ZVIText.AddressDomain, null)]
    public void A_refused_address_is_told_why(string address, int reason, string? character) =>
        Assert.Equal((reason, character), ZVI_LoginUi.RefusalOf(address));

    /// <summary>
    /// The status is pasted into the JSON as it stands, so a row brings its own quotes: 1 gives
    /// {"bindStatus":1} and \"1\" gives {"bindStatus":"1"}.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("\"1\"", true)]
    [InlineData("0", false)]
    [InlineData("\"2\"", false)]
    [InlineData("null", false)]
    public void A_binding_counts_whether_the_service_writes_its_status_as_a_number_or_a_text(
        string status,
        bool isBound
    ) =>
        Assert.Equal(
            isBound,
            Reply.Read<Binding>($"{{\"code\":0,\"data\":{{\"bindStatus\":{status}}}}}")!.data!.IsBound
        );

    /// <summary>
    /// The question mark and the equals sign of the address come out as %3F and %3D, so a mail
    /// program reads them as part of the address and not as the start of a bcc field. The space in
    /// the code becomes %20 in the body.
    /// </summary>
    [Fact]
    public void The_service_cannot_add_fields_to_the_mail() =>
        Assert.Equal(
            "mailto:a@b.c%3Fbcc%3Dx@y.z?subject=ZorvikID%20Validation%20Code&body=1%202",
            ZVI_RedirectionUi.MailUrl("a@b.c?bcc=x@y.z", "1 2")
        );

    /// <summary>
    /// Both items are mirrored about the last frame of the whole set, 20, and not about their own
    /// ends: start becomes 20 minus end, and end becomes 20 minus start. So 0 to 10 turns into 10
    /// to 20, and 5 to 20 into 0 to 15. The scale of One also leaves the start of the first item.
    /// </summary>
    [Fact]
    public void Reversed_items_are_mirrored_in_time()
    {
        var reversed = ZVI_UIFrameItem.ReverseAnim(
            new() { endFrame = 10, AnimStartScale = Vector2.One },
            new() { startFrame = 5, endFrame = 20 }
        );

        Assert.Equal(
            [(10, 20, 0f), (0, 15, 0f)],
            reversed.Select(item => (item.startFrame, item.endFrame, item.AnimStartScale.X))
        );
    }

    [Fact]
    public void Texts_fall_back_on_English_and_survive_a_language_that_the_table_lacks()
    {
        using var host = new TestHost();
        var texts = new SceneObject("Texts").AddComponent<LocalizationManager>();
        // The columns stand in no special order, so a language has to be found by its heading. The
        // quoted cell holds a comma that must not split it, and text 2 exists in English only.
        texts.csvFile = new("id,note,zh,en,zt,ko\n1,,,\"One, {0}\",,하나\n2,,,Two {0} {1},,\n");
        // Before Init no language is loaded, and the number of the text is shown in place of an
        // error.
        Assert.Equal("UNKNOWN_TEXT_1", texts.GetText(1));

        texts.Init("pl");
        Assert.Equal("One, 7", texts.GetText(1, 7));
        // Text 2 has two places and gets one value, so formatting fails. The failure comes back as
        // the text itself and does not reach the caller as an exception.
        Assert.StartsWith("Localization Exception:", texts.GetText(2, 7));
        Assert.StartsWith("Localization Exception:", texts.GetText(1, null!));
        texts.ChangeLanguage("ko");
        // The table has no column for tr, so Korean stays in force: text 1 is still Korean, and
        // text 2, whose Korean cell is empty, falls back on English.
        texts.ChangeLanguage("tr");
        Assert.Equal(("하나", "Two {0} {1}"), (texts.GetText(1), texts.GetText(2)));
    }

    [Fact]
    public void A_module_text_asked_for_without_arguments_is_shown_as_it_stands()
    {
        using var host = new TestHost();
        var texts = new SceneObject("Texts").AddComponent<LocalizationManager>();
        texts.csvFile = new("id,note,zh,en\n1,,,Wait {0} minutes\n");
        texts.Init("en");
        ZVIText.Source = texts;

        // Without arguments the text is not formatted at all, so {0} stays visible and does not
        // cause a formatting error.
        Assert.Equal(("Wait {0} minutes", "Wait 5 minutes"), (ZVIText.Of(1), ZVIText.Of(1, 5)));
        Assert.Equal("Wait {0} minutes", new C2V_ShowToast(isGreen: true, 1).desc);
    }

    /// <summary>
    /// Both spellings of the separator occur, and the region counts: zh_CN takes the Chinese font
    /// while zh-TW takes the global one.
    /// </summary>
    [Theory]
    [InlineData("zh_CN", "China")]
    [InlineData("zh-TW", "Global")]
    [InlineData("jp", "Japan")]
    [InlineData("ko", "Global")]
    public void A_language_change_gives_plain_labels_its_font_and_leaves_rich_ones_their_own(
        string language,
        string font
    )
    {
        using var host = new TestHost();
        var texts = new SceneObject("Texts").AddComponent<LocalizationManager>();
        (texts.fontGlobal, texts.fontChina, texts.fontJapan) = (
            new() { Name = "Global" },
            new() { Name = "China" },
            new() { Name = "Japan" }
        );
        var own = new Engine.UI.Font { Name = "Own" };
        var plain = Engine.UI.RectTransform.Create("Plain", texts.Transform).AddComponent<Engine.UI.Text>();
        var rich = Engine.UI.RectTransform.Create("Rich", texts.Transform).AddComponent<TextWithEvents>();
        (plain.Font, rich.Font) = (own, own);
        // The label is switched off before the language is set, so the font change must reach
        // inactive objects too.
        plain.SceneObject.SetActive(false);

        texts.Init(language);

        Assert.Equal((font, "Own"), (plain.Font.Name, rich.Font.Name));
    }

    [Fact]
    public void A_label_reuses_the_records_of_links_that_share_a_name()
    {
        using var host = new TestHost();
        var label = Engine.UI.RectTransform.Create("Label").AddComponent<TextWithEvents>();

        // The first content needs two records under the name X and the second only one, which
        // leaves one record over.
        label.Content = "<a href=X>one</a> and <a href=X>two</a>";
        label.Content = "a <b>b</b> <a href=X>c d</a>";

        Assert.Equal("a <b>b</b> c d", label.Content);
        Assert.Equal(1, label.Transform.ChildCount);
        // The record left over is disabled and kept in the list, so a later content with two links
        // can use it again.
        Assert.Equal([true, false], label.linksList["X"].Select(link => link.Enabled));
        // Positions count drawn characters only, without tags and spaces: a is 0, b is 1, c is 2
        // and d is 3, so the link "c d" covers 2 and 3.
        Assert.Equal([2, 3], label.linksList["X"][0].linkStartAtInShownText);
    }

    [Fact]
    public void A_toast_hides_the_one_of_the_other_colour_and_a_new_driver_outlives_the_old()
    {
        using var game = new ShellHost();
        game.Step();
        Scenes.Load(GameCtrl.BootScene);
        // Loading the boot scene brings a new driver. The intro is destroyed so that its own start
        // does not run into the test.
        Scenes.Find<SceneIntro>()!.SceneObject.DestroyNow();
        game.StepFrames(2);

        EventBus.Instance.Publish(new C2V_ShowToast(isGreen: false, ZVIText.WrongCode));
        game.Advance(1);
        EventBus.Instance.Publish(new C2V_ShowToast(isGreen: true, ZVIText.Copied));
        game.Advance(1);

        // A single toast, inactive ones included, shows that the old driver no longer answers the
        // event next to the new one.
        var toast = Assert.Single(Scenes.FindAll<ZVI_ToastUi>(includeInactive: true));
        Assert.Equal((0, 1), (toast.redGroup.Alpha, toast.greenGroup.Alpha));
    }
}
