/*
 * Registers one scene, in which TestCatch runs a game on a page built from widgets. The scene
 * callback adds the managers and the page with its headings, then Build creates the board, the
 * icon and the inputs and stores them in the game's fields.
 */
using Vorlund.DevTools;
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The scene "mimic": a board of round tiles, with its measures below.</summary>
internal sealed class MimicContent : IContentSet
{
    public void AddTo(ContentBuilder content) =>
        content.AddScene(
            "mimic",
            holder =>
            {
                BootContent.AddManagers(content, holder);
                var page = Widget.Canvas(content, holder).Page();
                page.Caption("Title", "Catch the mimic", TextStyle.Title.Light).TopBand(110, inset: 30);
                page.Note("Block one tile at a time, until it has no way to the edge.").Top(140);
                Build(page, page.With<TestCatch>().Get<TestCatch>());
            }
        );

    static void Build(Widget page, TestCatch game)
    {
        page.Panel("Table", Surfaces.Dark).Size(1020, 940).At(0, 150);
        // The game gets the button of a single tile as its template. The tile lies inside "Board",
        // which comes after the table and so is drawn over it.
        game.template = page.Child("Board")
            .Icon("Tile", Surfaces.Circle, 88)
            .Solid()
            .With<ButtonBase>()
            .Get<ButtonBase>();
        // Added after the board, so the mimic is drawn over what the board holds.
        game.icon = page.Icon("Mimic", "icon_chest", 104).Image;

        // The inputs and the reset button stack in one column along the bottom.
        var measures = page.Child("Measures").BottomBand(480, inset: 50).AsColumn();
        game.inputX = measures.NamedInput("Width");
        game.inputY = measures.NamedInput("Height");
        game.inputBlock = measures.NamedInput("Blocks");
        var reset = measures.Button("Reset", "");
        reset["Text"].Saying("New board");
        game.reset = reset.Get<ButtonBase>();
    }
}
