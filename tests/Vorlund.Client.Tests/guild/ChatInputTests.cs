/*
 * Checks that ChatInputBox reports the height it takes up once per change of input mode. The
 * fixture builds the box with the parts it refers to and collects each OnKeyBoardChange value,
 * while the probe gives a fixed keyboard height of 900.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class ChatInputTests : IDisposable
{
    // Narrower than the reference shape, so that screen pixels go by the width, which matches the reference.
    readonly TablesHost game = new(screenSize: new(1080, 2400));
    readonly List<float> reported = [];
    readonly ChatInputBox box;

    public ChatInputTests()
    {
        var input = RectTransform.Create("Input");
        input.AddComponent<InputField>();
        box = input.AddComponent<ChatInputBox>();
        box.EmojiArea = RectTransform.Create("Stickers").SceneObject;
        box.EmojiBackArea = RectTransform.Create("Back").AddComponent<VorButton>();
        box.InputModeButton = RectTransform.Create("Mode").AddComponent<VorButton>();
        box.InputModeImage = RectTransform.Create("Icon").AddComponent<Image>();
        box.OnKeyBoardChange += reported.Add;
        PlatformHelper.Probe = () => 900;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_change_between_keyboard_sticker_panel_and_neither_reports_its_height_once()
    {
        // Several frames pass around each change, so a height reported again every frame would
        // show up as extra entries.
        game.StepFrames(3);
        box.HandleInputMode(isEmojiPopupOpen: false, isBackArea: false);
        game.StepFrames(3);
        box.HandleInputMode(isEmojiPopupOpen: true, isBackArea: false);
        game.StepFrames(3);
        box.HandleInputMode(isEmojiPopupOpen: false, isBackArea: true);
        game.StepFrames(3);

        // 900 is the probed keyboard, 644 belongs to the sticker panel, and 0 follows the touch on
        // the back area, which also hides the panel.
        Assert.Equal([900, 644, 0], reported);
        Assert.False(box.EmojiArea.ActiveSelf);
    }
}
