using Raylib_cs;
using Vorlund.Client;
using Vorlund.Engine.UI;
using ZorvikSdk.ZorvikId;

namespace Vorlund.Tours;

/// <summary>The code form keeps the keys in its one field, wherever the player's pointer goes on it, by real keys and clicks.</summary>
public sealed class CodeKeysTour
{
    const string Address = "keys@example.com";

    [Fact]
    public void After_a_refused_code_and_a_click_on_the_greyed_confirm_the_keys_still_mend_the_code()
    {
        using var tour = Tour.InLobby();
        using var devices = FakeDevices.Open(tour);
        var ui = tour.UI;
        Raylib.SetWindowFocused();
        ui.WaitUntil(() => Raylib.IsWindowFocused(), () => "The window did not get the keyboard.");
        ui.Click("LayerMain/Settings");
        ui.Click("PopupSettings/Account/Open");
        ui.Click("ZVI_GuildUi/Next");
        ui.Fill("ZVI_LoginUi/Address", Address);
        ui.Click("ZVI_LoginUi/Agree");
        ui.Click("ZVI_LoginUi/Continue");
        var field = ui.Find<InputField>("ZVI_VerifyUi/Code");
        ui.WaitUntil(() => field.IsFocused, () => "The code field does not take the keys.");
        var replaced = MailedCode(tour);

        // A player who types a code looks for its button, and the pointer stays there.
        Refuse(tour, devices, WrongCode(replaced), ZVIText.WrongCode);
        MendsTheLastDigit(tour, devices, field);
        Refuse(tour, devices, code: null, ZVIText.WrongCode);
        MendsTheLastDigit(tour, devices, field);

        // Back and on again mails a newer code; the first one is refused as replaced.
        ui.Click("ZVI_VerifyUi/Back");
        ui.Click("ZVI_LoginUi/Continue");
        ui.WaitUntil(() => MailedCode(tour) != replaced, () => "No newer code was mailed.");
        ui.WaitUntil(() => field.IsFocused && field.Text == "", () => $"The code form holds \"{field.Text}\".");
        Refuse(tour, devices, replaced, ZVIText.ReplacedCode);
        devices.Keys(FakeDevices.BackSpace, replaced.Length);
        ui.WaitUntil(() => field.Text == "", () => $"After six Backspaces the code reads \"{field.Text}\".");
        devices.Type(MailedCode(tour));
        ui.Aim("PopupSettings/Account/Leave");
    }

    /// <summary>Types the code, waits for its refusal, and clicks the greyed button where the pointer was left.</summary>
    static void Refuse(Tour tour, FakeDevices devices, string? code, int refusal)
    {
        var ui = tour.UI;
        var confirm = ui.Aim("ZVI_VerifyUi/Continue");
        devices.MoveTo(confirm);
        if (code is not null)
        {
            devices.Type(code);
            ui.WaitForText(ZVIText.Of(refusal));
        }
        var (button, sign) = (
            ui.Find<ZorvikUtils.UI.ButtonBase>("ZVI_VerifyUi/Continue"),
            ui.Find<ZVI_ContinueButton>("ZVI_VerifyUi/Continue")
        );
        ui.WaitUntil(
            () => !sign.loadingGo.ActiveInHierarchy && !button.Interactable,
            () => "The code is not judged, or Confirm takes it again once refused."
        );
        tour.Screenshot($"code-keys-refused-{refusal}");
        devices.Click();
        ui.WaitUntil(() => !Input.HasPendingEvents);
        ui.Step(3);
    }

    static void MendsTheLastDigit(Tour tour, FakeDevices devices, InputField field)
    {
        var (ui, refused) = (tour.UI, field.Text);
        devices.Key(FakeDevices.BackSpace);
        ui.WaitUntil(
            () => field.Text == refused[..^1],
            () =>
                $"After a click on the greyed Confirm, Backspace leaves the code \"{field.Text}\", and the field is {(field.IsFocused ? "" : "not ")}focused."
        );
        devices.Type(WrongCode(refused)[^1..]);
        ui.WaitUntil(
            () => field.Text == refused[..^1] + WrongCode(refused)[^1..],
            () => $"A new last digit leaves the code \"{field.Text}\"."
        );
    }

    static string MailedCode(Tour tour) => new Mailbox(tour.ServerFolder!, Address).LastCode;

    /// <summary>Each digit one higher: never the code itself.</summary>
    static string WrongCode(string code) => string.Concat(code.Select(digit => (char)('0' + (digit - '0' + 1) % 10)));
}
