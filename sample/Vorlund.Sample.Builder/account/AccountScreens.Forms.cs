/*
 * Lays out the account's three input pages and hands their parts to the scripts that run them.
 * Login, Verify and Redirection each start with Form, which puts the page's script on the screen,
 * adds the shared widgets and returns the script. The page then finds those widgets again by name,
 * adds its own inside "Input" and assigns both to the script's fields. Build, in the other part of
 * the class, calls the three with an empty screen each. Only layout and wiring happen here, and
 * the values typed or shown start empty.
 */
using Vorlund.Engine.UI;
using ZorvikSdk.ZorvikId;
using static Vorlund.Sample.Builder.AccountWidgets;

namespace Vorlund.Sample.Builder;

// The three forms: the address, the mailed code, and the code to mail.
internal sealed partial class AccountScreens
{
    const string LinkColor = "<color=#3E80C2>";

    /// <summary>Adds what all forms have: "About", the room "Input", and the buttons "Back" and "Continue".</summary>
    static T Form<T>(Widget screen, AccountText title, AccountText about, int continueText)
        where T : ZVI_FormUi, new()
    {
        // The names given below are a contract: the pages look up "About", "Input", "Back" and
        // "Continue" through the screen's indexer, so a renamed child must be renamed there too.
        var form = screen.With<T>().Get<T>();
        form.topIconCG = screen.Line("Title", title, TextStyle.Heading).Size(RowWidth, 70).At(0, 555).Group;
        form.writeCircleCG = screen.Disc("Disc").Group;
        form.descTextCG = screen.Line("About", about, TextStyle.Body).Size(RowWidth, 130).At(0, 150).Group;
        // The room is 460 high around -180, so it spans 50 down to -410, between the note above
        // (down to 85) and the buttons below (up from -478).
        form.inputFieldCG = screen.Child("Input").Size(RowWidth, 460).At(0, -180).Group;
        // Action makes buttons 400 wide, so centres at -220 and 220 cover -420 to -20 and 20 to
        // 420: exactly RowWidth, with a gap of 40.
        form.cancelButtonCG = screen.Action("Back", ZVIText.Back, ButtonColor.Blue).At(-220, -540).Group;
        form.conButtonCG = screen.Action("Continue", continueText).At(220, -540).Group;
        return form;
    }

    static void Login(Widget screen)
    {
        var ui = Form<ZVI_LoginUi>(screen, AccountText.AddressTitle, AccountText.AddressNote, ZVIText.Register);
        var (input, next) = (screen["Input"], screen["Continue"]);
        ui.zviLogo = screen.Brand().Rect;
        (ui.loginIcon, ui.registerIcon) = (ModeIcon("account"), ModeIcon("lock"));
        (ui.backButton, ui.continueButton, ui.nounText, ui.ZviContinueButton) = (
            screen["Back"].Plain,
            next.Plain,
            next["Text"].Words,
            next.CanBeBusy()
        );
        // A second button inside "Continue". It belongs to RegisterItems below, so it comes and
        // goes with the agreement's choices.
        ui.toastAcceptButton = next.Child("NeedsAgreement").Pressable().Plain;

        var address = input.InputField("Address", "", RowWidth).Size(RowWidth, 120).Top(0);
        address["Placeholder"].Reading(AccountText.AddressHint);
        // The right margin of 110 keeps a long address clear of the marks: the text ends at 840 -
        // 110 = 730 from the left, and a mark, 64 wide around 780, begins at 748.
        address["Text"].Fill(28, 110, 8, 8);
        ui.emailInputField = address.Get<InputField>();
        (ui.stateRight, ui.stateError) = (Mark("Valid", "icon_check"), Mark("Invalid", "icon_close"));
        // The reason takes 128 to 228 from the top, between the field, which ends at 120, and the
        // choices, which begin at 236.
        ui.refusalText = input
            .Label("Why", "", TextStyle.Small with { Color = Theme.Red }, TextAnchor.UpperLeft)
            .Size(RowWidth, 100)
            .Top(128)
            .Hidden()
            .With<LocalizationText>()
            .Get<LocalizationText>();

        // Below the room for the reason that an address is refused.
        var choices = input.Child("Choices").Fill(0, 0, 236, 0);
        ui.agreeServiceToggle = choices.Toggle("Agree").TopLeft(0, 0).Get<Toggle>();
        // A consent is the player's to give: it starts unticked.
        ui.receiveEmailToggle = choices.Toggle("Mail").TopLeft(0, 120).Get<Toggle>();
        choices
            .Line("MailText", AccountText.MailConsent, TextStyle.Small, TextAnchor.MiddleLeft)
            .Size(730, 84)
            .TopLeft(110, 120);
        // The whole group goes to the script, with one child for each language in it, rather than
        // a single text.
        ui.GoMultiText = Agreement(choices.Child("AgreeText").Size(730, 100).TopLeft(110, -8), ui).Object;
        // One page serves two modes, so the script gets the parts of each as a list. The two mode
        // icons lie on the same spot of the disc and would cover each other if both lists were
        // shown.
        ui.RegisterItems = [choices.Object, ui.registerIcon.SceneObject, ui.toastAcceptButton.SceneObject];
        ui.LoginItems = [ui.loginIcon.SceneObject];

        Image ModeIcon(string name) =>
            screen.Icon(name, $"icon_{name}", IconSize).At(0, DiscHeight).With<CanvasGroup>().Image;

        Image Mark(string name, string sprite) => address.Icon(name, sprite, 64).At(RowWidth / 2 - 60, 0).Image;
    }

    /// <summary>
    /// Adds the sentence of consent once per language, as "Text_en" and "Text_ko" in the same
    /// parent. The texts are written here and not in the table because each holds two links, whose
    /// order differs with the grammar.
    /// </summary>
    static Widget Agreement(Widget texts, ZVI_LoginUi ui)
    {
        Add("en", $"I accept the {Link("Terms", "Terms of Service")} and the {Link("Privacy", "Privacy Policy")}");
        Add("ko", $"{Link("Terms", "이용약관")} 및 {Link("Privacy", "개인정보 처리방침")}에 동의합니다");
        return texts;

        // The href doubles as the name of the link's button: Link("Terms", ...) is what lets Add
        // find label["Terms"]. Both links must therefore be in each language's text.
        static string Link(string name, string words) => $"{LinkColor}<a href={name}>{words}</a></color>";

        void Add(string language, string text)
        {
            var label = texts.Linked($"Text_{language}", text);
            label["Terms"].Get<TextButton>().OnClick.Bind(ui.OnClickTermsOfService);
            label["Privacy"].Get<TextButton>().OnClick.Bind(ui.OnClickPrivacyPolicy);
        }
    }

    static void Verify(Widget screen)
    {
        var ui = Form<ZVI_VerifyUi>(screen, AccountText.CodeTitle, AccountText.CodeNote, (int)AccountText.Confirm);
        (ui.cancelButton, ui.confirmButton, ui.ZviContinueButton) = (
            screen["Back"].Plain,
            screen["Continue"].Plain,
            screen["Continue"].CanBeBusy()
        );
        (ui.toastText, ui.redIconCG) = (screen["About"].Words, screen.Child("Icon").Group);
        ui.notReceiveButton = screen["Input"].Link("NoCode", AccountText.NoCode).Top(230).Plain;

        // The field only takes the input. Its background, its text and its selection are all made
        // clear, because the cells are what the player sees.
        var code = screen["Input"].InputField("Code", "").Size(RowWidth, 150).Top(20).Tint(Color.Clear);
        code["Text"].Tint(Color.Clear);
        var field = code.Get<InputField>();
        (field.SelectionColor, field.Transition) = (Color.Clear, SelectableTransition.None);
        // A code is six figures: the field takes no more, as its cells show no more.
        field.CharacterLimit = VerifyCodeTool.VERIFY_CODE_LENGTH;
        // Six cells of 124 with five gaps of 18 take 744 + 90 = 834, which just fits the row of
        // 840. A longer code would need narrower cells.
        var cells = code.Child("Cells").AsRow(gap: 18);
        // The same constant sets the field's limit and the number of cells, and the cells are
        // handed over in the order in which they are made, from "Cell1" on.
        ui.VerifyCodeTool = cells
            .With<VerifyCodeTool>(tool =>
                (tool.VCodeInput, tool.VCodes) = (
                    field,
                    [.. Enumerable.Range(1, VerifyCodeTool.VERIFY_CODE_LENGTH).Select(Cell)]
                )
            )
            .Get<VerifyCodeTool>();

        SceneObject Cell(int number)
        {
            var cell = cells.Panel($"Cell{number}", Surfaces.Well).Size(124, 150);
            // The frame reaches 8 beyond the cell on each side, so the frames of two neighbours
            // stay 18 - 16 = 2 apart.
            cell.Panel("Image", Surfaces.Selection).Fill(-8);
            cell.Label("Text", "", TextStyle.Display);
            return cell.Object;
        }
    }

    static void Redirection(Widget screen)
    {
        var ui = Form<ZVI_RedirectionUi>(
            screen,
            AccountText.OwnMailTitle,
            AccountText.OwnMailNote,
            (int)AccountText.WriteMail
        );
        (ui.cancelButton, ui.sendButton) = (screen["Back"].Plain, screen["Continue"].Plain);
        (ui.sendText, ui.redIconCG) = (screen["About"].Words, screen.Child("Icon").Group);

        var code = screen["Input"].Panel("Code", Surfaces.Well).Size(RowWidth, 140).Top(20);
        // The right margin of 340 leaves room for two buttons of 150: Copy covers 14 to 164 from
        // the right edge and Refresh 178 to 328.
        ui.codeText = code.Label("Value", "", TextStyle.Title, TextAnchor.MiddleLeft).Fill(32, 340, 0, 0).Text;
        (ui.copyCodeButton, ui.refreshButton) = (
            CopyButton(code),
            code.SmallAction("Refresh", AccountText.NewCode).Right(178).Plain
        );
        // The countdown has the size and place of "Refresh", so that one can stand in for the
        // other. It starts hidden, and showing both would overlap them.
        var countdown = code.Label("Countdown", "", TextStyle.Body).Size(150, 88).Right(178).Hidden();
        (ui.refreshTimeObj, ui.refreshTimeText) = (countdown.Object, countdown.Text);

        // Only Copy shares this row, so a right margin of 180 is enough for the address to clear
        // its 164.
        var address = screen["Input"].Panel("Address", Surfaces.Well).Size(RowWidth, 140).Top(190);
        ui.receiveEmailText = address
            .Label("Value", "", TextStyle.Body, TextAnchor.MiddleLeft)
            .Fill(32, 180, 0, 0)
            .Text;
        ui.copyReceiveEmailButton = CopyButton(address);
    }
}
