/*
 * Builds three small screens of the account interface. Each method lays out its widgets first and
 * then, in the callback of With, hands their parts to the fields of the SDK component that drives
 * the screen. Those assignments are tuples matched by position, so a field and its value have to
 * keep the same place in both lists.
 */
using ZorvikSdk.ZorvikId;

namespace Vorlund.Sample.Builder;

// The question, the tip and the toast.
internal sealed partial class AccountScreens
{
    static void Confirmation(Widget screen)
    {
        var shade = Shade(screen).Pressable();
        var box = screen.Panel("Box").Size(900, 560).Solid();
        // The text stops 210 above the bottom of the box, clear of the buttons, which reach up to
        // 64 + 120 = 184.
        var question = box.Label("Question", "", TextStyle.Body)
            .Reading(ZVIText.AlreadyRegistered)
            .Fill(70, 70, 60, 210);
        // The buttons are 360 wide and centred 195 to either side of the middle, which leaves a
        // gap of 30 between them.
        var back = box.Action("Back", ZVIText.Back).Size(360, 120).Bottom(64, -195);
        var confirm = box.Action("Confirm", ZVIText.Login).Size(360, 120).Bottom(64, 195);
        screen.With<ZVI_SecondConfirmationUi>(ui =>
        {
            (ui.scaleAnimTransform, ui.bgButton, ui.backButton, ui.confirmButton) = (
                box.Rect,
                shade.Plain,
                back.Plain,
                confirm.Plain
            );
            (ui.descText, ui.backText, ui.confirmText) = (question.Words, back["Text"].Words, confirm["Text"].Words);
            // The field names do not tell the colours here: the black image is the gold button
            // surface and the white one the blue. Both text colours are white to be read on
            // either.
            ui.blackBgImage = screen.Content.Sprite(Surfaces.ButtonOf(ButtonColor.Gold));
            ui.whiteBgImage = screen.Content.Sprite(Surfaces.ButtonOf(ButtonColor.Blue));
            ui.blackTextColor = ui.whiteTextColor = Color.White;
        });
    }

    static void Tip(Widget screen)
    {
        var shade = Shade(screen).Pressable();
        var box = screen.Panel("Box").Size(900, 580).Solid();
        var title = box.Label("Title", "", TextStyle.Heading).TopBand(80, inset: 56, sides: 70);
        // The title band ends at 56 + 80 = 136 from the top, and the text begins at 140. A taller
        // title needs both numbers changed.
        var text = box.Label("Text", "", TextStyle.Body).Fill(70, 70, 140, 200);
        var close = box.Action("Close", (int)AccountText.Ok).Bottom(60);
        screen.With<ZVI_TipUi>(ui =>
            (ui.tipsRect, ui.bgButton, ui.closeButton, ui.titleText, ui.descText) = (
                box.Rect,
                shade.Plain,
                close.Plain,
                title.Text,
                text.Text
            )
        );
    }

    static void Toast(Widget screen)
    {
        var (red, green) = (Plate("Red", Theme.Red), Plate("Green", Theme.Green));
        // An empty widget of no size that only marks a place: its rectangle becomes the toast's
        // defaultPos.
        var rest = screen.Child("Rest").Size(0, 0).At(0, -790);
        screen.With<ZVI_ToastUi>(ui =>
            (ui.defaultPos, ui.redGroup, ui.redText, ui.greenGroup, ui.greenText) = (
                rest.Rect,
                red.Group,
                red["Text"].Text,
                green.Group,
                green["Text"].Text
            )
        );

        // Both plates differ only in name and colour. The label must be called "Text", because the
        // callback above finds it by that name.
        Widget Plate(string name, Color color)
        {
            var plate = screen.Panel(name, Surfaces.Rounded).Tint(color).Size(AccountWidgets.RowWidth, 100);
            plate.Label("Text", "", TextStyle.Body.Light).Fill(24, 24, 6, 6);
            return plate;
        }
    }
}
