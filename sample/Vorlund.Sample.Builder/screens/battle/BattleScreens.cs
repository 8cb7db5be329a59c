/*
 * Adds the screens around a battle: deck, pause, match start and result, along with a small debug
 * popup. AddTo registers each through the AddPopup and AddLayer extensions, which supply the frame
 * or the fade, while the static methods here fill in the widgets. Nothing here reacts to a press;
 * the widgets get names, and each screen requires a script of its own name.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>What comes before and after a battle: the deck, the pause and the result.</summary>
internal sealed class BattleScreens : IContentSet
{
    const float CardScale = 0.74f;
    /// <summary>
    /// The side of a card once scaled. The grids use it for their cells, so a change of CardScale
    /// resizes cards and cells together.
    /// </summary>
    const float Cell = CardFrames.Side * CardScale;

    public void AddTo(ContentBuilder content)
    {
        content.AddPopup("DebugViewerHero", "", 360, body => body.Label("State", "", TextStyle.Body));
        content.AddLayer("LayerBattleReady", layer => Deck(layer.Column("Deck")));
        content.AddPopup(
            "PopupViewerPause",
            "pause_title",
            460,
            body =>
            {
                body.Label("Note", "pause_note", TextStyle.Body).TopBand(130);
                body.Button("GiveUp", "pause_give_up", ButtonColor.Red).BottomLeft(40, 0);
                body.Button("Resume", "pause_resume", ButtonColor.Green).BottomRight(40, 0);
            }
        );
        // Added as a layer despite its name, so it has no frame, title or closing clip and brings
        // its own shade.
        content.AddLayer("PopupViewerResult", Result);
        content.AddLayer("PopupLayerWorldArenaMatch_Start", layer => MatchStart(layer));
        // The same screen with a ribbon on top; MatchStart returns its layer to allow this.
        content.AddLayer(
            "PopupLayerEventSelectBattleMatchStart",
            layer => MatchStart(layer).Ribbon("Event", "select_battle_title", 760).At(0, 520)
        );
    }

    /// <summary>The two sides of a match that is about to begin.</summary>
    static Widget MatchStart(Widget layer)
    {
        // Created first, so that it lies behind the names and the icon.
        layer.Shade();
        layer.Label("Ally", "", TextStyle.Display.Light).Size(900, 130).At(0, 260);
        layer.Icon("Swords", "icon_battle", 260);
        layer.Label("Enemy", "", TextStyle.Display.Golden).Size(900, 130).At(0, -260);
        return layer;
    }

    static void Deck(Widget column)
    {
        column.IconButton("Leave", "icon_back").TopLeft(Theme.Margin, 36);
        column.Ribbon("Title", "", 660).Top(30);
        // Of the 520, the ally's power has 16 to 220 and the enemy's 300 to 504, which leaves 80
        // in the middle for the icon of 76.
        var powers = column.Panel("Powers", Surfaces.Pill).Size(520, 64).Top(160);
        powers.Icon("Swords", "icon_battle", 76);
        powers.Label("AllyPower", "", TextStyle.Body.Golden).Fill(16, 300, 0, 0);
        powers.Label("EnemyPower", "", TextStyle.Body.Light).Tint(Theme.Red.Lighter(0.45f)).Fill(300, 16, 0, 0);
        column.Tabs("Waves", "deck_wave_1", "deck_wave_2", "deck_wave_3").Size(660, 84).Bottom(556);

        // The inset sinks the lower edge 36 below the column, so the bench's top is at 580 - 36 =
        // 544, 12 under the tabs.
        var bench = column.Panel("Bench").BottomBand(580, inset: -36, sides: -6).Solid();
        bench.Label("Hint", "deck_hint", TextStyle.Caption).TopBand(44, inset: 34, sides: 50);
        // Six by two cells with a gap of 8. Counting a gap for each cell leaves 8 to spare, so the
        // sixth still fits in its row.
        var heroes = bench
            .Child("Heroes")
            .Size(6 * (Cell + 8), 2 * (Cell + 8))
            .TopLeft(46, 86)
            .AsGrid(6, Cell, Cell, 8, TextAnchor.UpperLeft);
        // One card stands in the grid as the pattern. Heroes can be dragged; the pet below gets no
        // VorDrag.
        heroes.Child("Hero").Place("HeroBox").Scale(CardScale).At(0, 0).With<VorDrag>();
        var pets = bench
            .Child("Pets")
            .Size(Cell, 2 * (Cell + 8))
            .TopRight(46, 86)
            .AsGrid(1, Cell, Cell, 8, TextAnchor.UpperLeft);
        pets.Child("Pet").Place("PetBox").Scale(CardScale).At(0, 0);
        bench.Button("Fill", "deck_fill", ButtonColor.Blue).BottomLeft(56, 66);
        bench.Button("Fight", "deck_fight", icon: "icon_battle").Size(560, 132).BottomRight(56, 58);
        column.Icon("Ghost", null, 170).Hidden();
    }

    static void Result(Widget layer)
    {
        layer.Shade();
        // Won and Lost take the same place and both are visible in the template, so one has to be
        // hidden before the result is shown.
        var won = layer.Child("Won").Size(800, 400).At(0, 400);
        won.Icon("Rays", Surfaces.Rays, 900).Tint(Theme.Gold.WithAlpha(0.6f)).Turning(14);
        won.Icon("Crown", "icon_crown", 280).At(0, 110);
        won.Ribbon("Words", "result_won", 700).At(0, -70).Scale(1.25f);
        var lost = layer.Child("Lost").Size(800, 400).At(0, 400);
        lost.Icon("Lantern", "icon_lantern", 260).Tint(Theme.Stone).At(0, 110);
        lost.Ribbon("Words", "result_lost", 700).Tint(Theme.Dusk.Lighter(0.4f)).At(0, -70).Scale(1.25f);

        layer.Label("Summary", "", TextStyle.Heading.Light).Size(900, 130).At(0, 140);
        layer.Panel("Rewards", Surfaces.Dark).Size(960, 250).At(0, -80).AsItemRow();
        // Two of the wide buttons fit, as 2 * 460 + 40 = 960 of 1000; a third doesn't, so the
        // choice shown must be narrowed to suit the result.
        var ways = layer.Child("Ways").Size(1000, 140).At(0, -400).AsRow(gap: 40);
        ways.Button("Leave", "result_leave", ButtonColor.Blue);
        ways.Button("Next", "result_next", icon: "icon_battle").Size(460, 132);
        ways.Button("Improve", "result_improve", icon: "icon_heroes").Size(460, 132);
        ways.Button("Redeck", "result_redeck", icon: "icon_battle").Size(460, 132);
    }
}
