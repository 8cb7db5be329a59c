/*
 * Builds the template of the battle's display, and a smaller layer that takes its place while a
 * skill camera runs. AddTo puts one BattleViewerUI on the root and passes it through the static
 * helpers, which create widgets under the layer or its "Hud" column and store their texts, images,
 * buttons and state switches in its fields. BattlePanels and DamageMeter add their own parts to
 * the same column. The clips come last and find their widgets by path, so a widget renamed in a
 * helper must be renamed in its clip too.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The battle layer with its heads-up display, and the layer that stands in for it under a skill camera.</summary>
internal sealed class BattleHud : IContentSet
{
    /// <summary>
    /// Serves as template name, as the name of the script the screen requires, and as prefix of the
    /// clip names, such as "LayerBattleViewerWaveStart".
    /// </summary>
    const string Name = "LayerBattleViewer";
    /// <summary>
    /// The arena row is centred for exactly this count, as its cells are offset from the middle
    /// one.
    /// </summary>
    const int Waves = 3;

    public void AddTo(ContentBuilder content)
    {
        // AddScreen rather than AddLayer, because this screen brings its own set of clips and has
        // no fade-in.
        content.AddScreen(
            Name,
            (root, layer) =>
            {
                var hud = root.With<BattleViewerUI>().Get<BattleViewerUI>();
                var column = layer.Column("Hud");
                Header(hud, column);
                Progress(hud, column);
                Buttons(hud, column);
                BattlePanels.AddTo(hud, column);
                hud.inGameMeter = DamageMeter.In(column);
                SkillBanner(hud, layer);
                TotalDamage(hud, column);
                WaveStart(hud, layer);
                // Ten clips in total: three written here, two for each of the three rift cards,
                // and the automatic switch's. Playing turns off PlayOnEnable, so none starts with
                // the screen. The wave sign stays active until 1.09 seconds and is off at 1.1,
                // when its flash ends; the damage total holds for 1.2 seconds and is gone at 1.5.
                root.Playing([
                    Clips
                        .New(Name + "WaveStart")
                        .Flash("Layer/WaveStart", 1.1f)
                        .AnimateActive("Layer/WaveStart", AnimationCurve.Straight((0, 1), (1.09f, 1), (1.1f, 0))),
                    Clips.New(Name + "Event3").Flash("Layer/SkillUse/Box/Banner", 1.2f, 1.1f),
                    Clips
                        .New(Name + "Event4")
                        .Fade("Layer/Hud/Total", (0, 1), (1.2f, 1), (1.5f, 0))
                        .Zoom("Layer/Hud/Total", (0, 1.15f), (0.12f, 1)),
                    .. BattlePanels.CardClips(Name, "Layer/Hud"),
                    BattlePanels.AutoClip(Name, "Layer/Hud"),
                ]);
            }
        );
        content.AddLayer(
            "LayerBattleViewerSkill",
            layer =>
            {
                // The negative inset and sides push the rounded corners 40 past the layer's edges,
                // so a plain band of 180 stays within it.
                layer.Panel("Above", Surfaces.Rounded).Tint(Theme.Night).TopBand(220, inset: -40, sides: -40);
                var below = layer
                    .Panel("Below", Surfaces.Rounded)
                    .Tint(Theme.Night)
                    .BottomBand(340, inset: -40, sides: -40);
                // Measured from the band's own top edge: the hero's name takes 40 to 100 and the
                // skill's follows from 100 to 220, clear of the 40 that hang below the layer.
                below.Label("Hero", "", TextStyle.Heading.Light).TopBand(60, inset: 40);
                below.Label("Skill", "", TextStyle.Display.Golden).TopBand(120, inset: 100, sides: 80);
                // Where the battle's own stands, which the card hides.
                layer.Column("Buttons").IconButton("Pause", "icon_pause").TopRight(Theme.Margin, 30);
            },
            // The card comes by itself and lasts a second of the battle's time, which a slow machine can draw in a
            // few frames: a wait for it to be seen would take the whole card, and its one button is the battle's Pause.
            screen => screen.TakesPressesAtOnce = true
        );
    }

    static void Header(BattleViewerUI hud, Widget column)
    {
        // Stage and Floor have the same size and place, so they must not show together; the state
        // switch below sees to that.
        var stage = column.Panel("Stage", Surfaces.Dark).Size(330, 112).TopLeft(Theme.Margin, 30);
        hud._typeStageTitle = stage.Label("Title", "", TextStyle.Small.Golden).TopBand(44, inset: 12, sides: 20).Text;
        // Takes two values, so 3 and 12 read "3-12".
        hud._typeStageText = stage
            .Label("Text", "", TextStyle.Heading.Light)
            .Saying("{0}-{1}")
            .BottomBand(56, inset: 8)
            .Text;
        var floor = column.Panel("Floor", Surfaces.Dark).Size(330, 112).TopLeft(Theme.Margin, 30);
        hud._typeFloorText = floor.Label("Text", "", TextStyle.Heading.Light).Fill(16).Text;
        // The order of the lists is the order of the states: stage, floor, then neither. The last
        // leaves the corner free for the Arena panel, which Progress puts in the same place.
        hud._layerState = column.StatesShowing([stage], [floor], []);

        var round = column.Panel("Round", Surfaces.Dark).Size(250, 112).Top(30);
        hud._commonRoundTitle = round.Label("Title", "", TextStyle.Small.Golden).TopBand(44, inset: 12, sides: 20).Text;
        // Right-aligned and ending at 250 - 146 = 104, while the limit is left-aligned from 116.
        // The two numbers thus grow away from a fixed gap of 12.
        hud._commonRoundCur = round
            .Label("Current", "", TextStyle.Heading.Light, TextAnchor.MiddleRight)
            .Fill(0, 146, 48, 8)
            .Text;
        hud._commonRoundMax = round
            .Label("Limit", "", TextStyle.Body.Light, TextAnchor.MiddleLeft)
            .Fill(116, 0, 50, 8)
            .Text;

        // Two bands of 48 fill the height of 96. The object is kept beside the texts, so the box
        // can be switched as a whole.
        var replay = column.Panel("Replay", Surfaces.Pill).Size(420, 96).TopRight(Theme.Margin, 160);
        hud._replayInfoBox = replay.Object;
        hud._replayInfoText = replay.Label("Title", "", TextStyle.Small.Golden).TopBand(48).Text;
        hud._replayInfoBattleIdText = replay.Label("Id", "", TextStyle.Small.Light).BottomBand(48).Text;
    }

    static void Progress(BattleViewerUI hud, Widget column)
    {
        var wave = column.Panel("Wave", Surfaces.Pill).Size(250, 60).Top(152);
        hud._typeWaveObject = wave.Object;
        // Title and count share the pill without overlap: the title ends at 250 - 70 = 180, where
        // the count begins.
        hud._typeWaveTitle = wave.Label("Title", "", TextStyle.Small.Light).Fill(16, 70, 0, 0).Text;
        hud._typeWaveText = wave.Label("Text", "", TextStyle.Body.Golden).Fill(180, 16, 0, 0).Text;

        var arena = column.Panel("Arena", Surfaces.Dark).Size(330, 112).TopLeft(Theme.Margin, 30);
        // Cells stand at -96, 0 and 96. The list is made once with ToList because it is read four
        // times below, and a lazy sequence would create the icons anew at each reading.
        var cells = Enumerable
            .Range(0, Waves)
            .Select(cell => arena.Icon($"Wave{cell + 1}", Surfaces.Circle, 68).Tint(Theme.Dusk).At(96 * (cell - 1), 0))
            .ToList();
        hud._typeArenaObject = arena.Object;
        hud._typeArenaBox = [.. cells.Select(cell => cell.Rect)];
        hud._typeArenaWin = [.. cells.Select(cell => cell.Icon("Win", "icon_crown", 64).Object)];
        hud._typeArenaLose = [.. cells.Select(cell => cell.Icon("Lose", "icon_close", 52).Object)];
        // A child of the panel like the cells, not of one cell, so a cell's position can be given
        // to this marker unchanged.
        hud._typeArenaProgress = arena.Icon("Current", "icon_battle", 76).Rect;
    }

    static void Buttons(BattleViewerUI hud, Widget column)
    {
        hud._commonButtonPause = column.IconButton("Pause", "icon_pause").TopRight(Theme.Margin, 30).Get<ButtonBase>();
        // The picture is one that BattleIcons draws; its name must stay the same in both places.
        hud._commonButtonSpeed = column
            .Icon("Speed", "battle_btn_speedup1", 124)
            .BottomRight(Theme.Margin, 34)
            .Clickable()
            .Get<ButtonBase>();
        // Skip and SkipLock get the same spot from Beside, so one covers the other if both are
        // shown.
        hud._commonButtonSkip = Beside(column.IconButton("Skip", "icon_skip"));
        // Looked up by name because Beside returns the button, not the widget. The label is 40
        // high and starts 42 above the button, leaving a gap of 2.
        column["Skip"].Label("Text", "", TextStyle.Small.Light).TopBand(40, inset: -42, sides: -50);
        hud._commonButtonSkipLock = Beside(column.IconButton("SkipLock", "icon_lock", ButtonColor.Night));
        hud._commonButtonMeter = column.Switch("Meter", "icon_meter").BottomLeft(Theme.Margin, 40).Get<ButtonTab>();

        // The speed button is 124 wide and starts at the margin, so 144 more leaves 20 between
        // them.
        static ButtonBase Beside(Widget button) => button.BottomRight(Theme.Margin + 144, 40).Get<ButtonBase>();
    }

    static void SkillBanner(BattleViewerUI hud, Widget layer)
    {
        var use = layer.Child("SkillUse");
        // A box without size is just a point: moving it carries the banner along, which keeps its
        // own offset of 90 above.
        var box = use.Child("Box").Size(0, 0);
        // Starts transparent, so the banner stays unseen until the "Event3" clip flashes it by the
        // path Layer/SkillUse/Box/Banner.
        var banner = box.Child("Banner").With<CanvasGroup>(group => group.Alpha = 0).Size(380, 76).At(0, 90);
        (hud._skillUseGO, hud._skillUseBoxGo) = (use.Object, box.Object);
        // Reaches 5 past the banner on each side, which shows as an edge around the plate.
        hud._skillUseGlow1 = banner.Panel("Rim", Surfaces.Rounded).Fill(-5).Image;
        hud._skillUseGlow0 = banner.Panel("Plate", Surfaces.Rounded).Image;
        var (hero, boss) = (banner.Icon("Hero", null, 100).Left(-16, 12), banner.Icon("Boss", null, 130).Left(-36, 26));
        (hud._skillUseHeroIcon1, hud._skillUseHeroIcon2) = (hero.Image, boss.Image);
        // Has no size and is hidden: it gives the field an image without drawing one.
        hud._skillUseSkillIcon = banner.Icon("Skill", null, 0).Hidden().Image;
        hud._skillUseSkillName = banner.Label("Name", "", TextStyle.Body.Light).Fill(92, 14, 4, 4).Text;
        // The hero's and the boss's icons differ in size and offset, so there are two widgets and
        // a switch instead of one with its picture changed.
        hud._skillUseState = use.StatesShowing([hero], [boss]);
    }

    static void TotalDamage(BattleViewerUI hud, Widget column)
    {
        // The group lets the "Event4" clip fade the icon, title and number together.
        var total = column
            .Panel("Total", Surfaces.Pill)
            .With<CanvasGroup>()
            .Size(330, 104)
            .Pin(1, 1, -Theme.Margin, -270);
        // A dark, slightly larger copy set 4 lower than the hero's icon, which gives it a soft
        // shadow.
        hud._totalDamageHeroLightIcon = total
            .Icon("Light", null, 108)
            .Tint(Color.Black.WithAlpha(0.3f))
            .Left(-4, 2)
            .Image;
        hud._totalDamageHeroIcon = total.Icon("Hero", null, 104).Left(-4, 6).Image;
        hud._totalDamageTotalText = total.Label("Title", "", TextStyle.Small.Light).Fill(104, 14, 4, 60).Text;
        // Ally and enemy numbers fill the same area and differ in colour; the state switch shows
        // one of them.
        var ally = total.Label("Ally", "", TextStyle.Title.Golden).Fill(104, 14, 38, 0);
        var enemy = total.Label("Enemy", "", TextStyle.Title.Light).Tint(Theme.Red.Lighter(0.3f)).Fill(104, 14, 38, 0);
        (hud._totalDamageAllyText, hud._totalDamageEnemyText) = (ally.Text, enemy.Text);
        hud._totalDamageView = total.StatesShowing([ally], [enemy]);
    }

    static void WaveStart(BattleViewerUI hud, Widget layer)
    {
        var start = layer.Panel("WaveStart", Surfaces.Ribbon).With<CanvasGroup>().Size(760, 170).At(0, 120);
        // Word takes 120 to 480 of the 760 and Number 480 to 620, so they read as one line. Single
        // has 100 to 660 to itself and is shown in their stead by the second state.
        var word = start.Label("Word", "", TextStyle.Display.Light).Fill(120, 280, 10, 40);
        var number = start.Label("Number", "", TextStyle.Display.Golden).Fill(480, 140, 10, 40);
        var single = start.Label("Single", "", TextStyle.Display.Light).Fill(100, 100, 10, 40);
        (hud._typeWaveStartText1, hud._typeWaveStartText2, hud._typeWaveStartText3) = (
            word.Text,
            number.Text,
            single.Text
        );
        (hud._typeWaveStartObj, hud._typeWaveStartState) = (
            start.Object,
            start.StatesShowing([word, number], [single])
        );
    }
}
