/*
 * Adds the parts of the battle display that serve particular kinds of battle: rift cards, the
 * boss's status and rewards, and two sets of buff cards. AddTo builds them under the column it is
 * given and stores the references in the fields of the BattleViewerUI. CardClips and AutoClip
 * create nothing on screen: they return clips that reach the rift's widgets by path, so the names
 * there and in Rift and Card must agree. Arrays in the BattleViewerUI that describe the same cards
 * or cells share one index order.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The parts of the battle display that belong to one kind of battle.</summary>
internal static class BattlePanels
{
    /// <summary>
    /// Sets both the cards that Rift builds and the clips that CardClips makes, so the two can't
    /// drift apart.
    /// </summary>
    const int RiftCards = 3;
    const int Rewards = 5;
    const int TileBuffs = 5;
    /// <summary>
    /// The row in EventBuffCards is centred for three; another count needs another offset there.
    /// </summary>
    const int EventBuffs = 3;

    public static void AddTo(BattleViewerUI hud, Widget column)
    {
        Rift(hud, column.Child("Rift"));
        Boss(hud, column.Child("Boss"));
        TileBuffCards(hud, column.Panel("TileBuffs", Surfaces.Pill).Size(560, 112).Top(160));
        EventBuffCards(hud, column.Panel("EventBuffs", Surfaces.Pill).Size(360, 150).BottomRight(Theme.Margin, 320));
    }

    public static IEnumerable<AnimationClip> CardClips(string layer, string column) =>
        Enumerable
            .Range(1, RiftCards)
            .SelectMany(card =>
            {
                // The clips move the face inside the card, not the card, so the clickable widget
                // and its place in the row stay put. A used card rises 260 in 0.4 seconds and
                // starts to fade at 0.15; a new one comes up from 120 below in 0.25.
                var face = $"{column}/Rift/Cards/Card{card}/Face";
                return new[]
                {
                    Clips
                        .New($"{layer}CardUse{card}")
                        .Lift(face, (0, 0), (0.4f, 260))
                        .Fade(face, (0.15f, 1), (0.4f, 0)),
                    Clips.New($"{layer}CardNew{card}").Lift(face, (0, -120), (0.25f, 0)).Fade(face, (0, 0), (0.25f, 1)),
                };
            });

    /// <summary>While the rift chooses for the player, the automatic switch's gear beats.</summary>
    public static AnimationClip AutoClip(string layer, string column) =>
        new AnimationClip($"{layer}Event1", 1) { Loop = true }.Zoom(
            $"{column}/Rift/Cards/Auto/Deco",
            (0, 1),
            (0.5f, 1.3f),
            (1, 1)
        );

    static void Rift(BattleViewerUI hud, Widget panel)
    {
        var bar = panel.Child("BossBar").TopBand(52, inset: 200);
        (hud._dimensionBG, hud._dimensionBossStatus) = (panel.Object, StatusBoxes.BossBar(bar));
        // Sits above the bar: 48 high from 50 above its top, leaving a gap of 2.
        hud._dimensionBossStatusText = bar.Label("Title", "", TextStyle.Body.Light).TopBand(48, inset: -50).Text;

        var cards = panel.Child("Cards").BottomBand(380, inset: 170, sides: Theme.Margin);
        hud._dimensionCardArea = cards.Object;
        // Cards are 240 wide at steps of 252, so they start at 0, 252 and 504 and end at 744, the
        // width of the gauge beneath. Names count from 1, as in CardClips.
        hud._dimensionCardButtonCard = Each(
            RiftCards,
            index => Card(cards.Child($"Card{index + 1}").Size(240, 310).TopLeft(252 * index, 0))
        );
        hud._dimensionCardGaugeBox = cards.Gauge("Points", Theme.Violet, 744, 52).BottomLeft(0, 6).Get<GaugeBox>();
        hud._dimensionCardGaugeText = cards["Points"].Label("Count", "", TextStyle.Body.Light).Text;
        hud._dimensionCardButtonNext = Worded(
            cards.Switch("Next", null, goldWhileOn: false).Size(236, 170).TopRight(0, 0)
        );
        // Starts 20 below the Next switch and ends at 190 + 120 = 310, level with the bottom of
        // the cards.
        hud._dimensionCardButtonAuto = Worded(cards.Switch("Auto", null).Size(236, 120).TopRight(0, 190));
        // Found by name, since Worded returns the ButtonTab and not the widget. AutoClip scales
        // this icon by its path, on top of its own turning.
        hud._dimensionCardButtonAutoDeco = cards["Auto"]
            .Icon("Deco", "icon_settings", 56)
            .TopRight(-10, -14)
            .Turning(2)
            .Object;

        static ButtonTab Worded(Widget button)
        {
            button.Label("Text", "", TextStyle.Heading.Light).Fill(16, 16, 8, 18);
            return button.Get<ButtonTab>();
        }
    }

    static ButtonBase Card(Widget card)
    {
        // A separate layer inside the card, with a group of its own, so that the clips can lift
        // and fade the whole picture of the card at once.
        var face = card.Panel("Face", Surfaces.Card).With<CanvasGroup>().Size(240, 310);
        face.Icon("Picture", null, 116).Top(22);
        face.Label("Name", "", TextStyle.Small).TopBand(44, inset: 140, sides: 16);
        face.Label("Effect", "", TextStyle.Caption).Fill(18, 18, 182, 18);
        // Hangs 8 over the card's top left corner and carries the cost as its child, so both move
        // with the face.
        face.Icon("Price", Surfaces.Circle, 68)
            .Tint(Theme.Violet)
            .TopLeft(-8, -8)
            .Label("Cost", "", TextStyle.Heading.Light);
        // The press belongs to the outer card, which the clips leave in place.
        return card.Clickable().Get<ButtonBase>();
    }

    static void Boss(BattleViewerUI hud, Widget panel)
    {
        hud._abyssCaveBG = panel.Object;
        hud._abyssCaveStatusTitle = panel
            .Label("Name", "", TextStyle.Heading.Light, TextAnchor.MiddleLeft)
            .Size(360, 100)
            .TopLeft(Theme.Margin, 40)
            .Text;
        hud._abyssCaveStatusBox = StatusBoxes.BossBar(panel.Child("BossBar").Size(760, 52).TopLeft(Theme.Margin, 164));

        var track = panel.Child("Rewards").Size(600, 110).TopLeft(Theme.Margin, 228);
        // Five cells of 120 fill the track's 600 without gaps and read as one long bar, though
        // each has its own gauge.
        var cells = Each(
            Rewards,
            index => track.Panel($"Reward{index + 1}", Surfaces.Track).Size(120, 24).TopLeft(120 * index, 24)
        );
        hud._abyssCaveReward = track.Object;
        hud._abyssCaveRewardGauge = [.. cells.Select(cell => cell.Bar("Bar", Theme.Gold))];
        // Must come before the two assignments below, which look up "Box" in each cell to hang the
        // check mark and the level on it.
        hud._abyssCaveRewardIcon = [.. cells.Select(cell => cell.Icon("Box", "cave_box1", 60).Right(0).Image)];
        hud._abyssCaveRewardRecv = [.. cells.Select(cell => cell["Box"].Icon("Earned", "icon_check", 48).Object)];
        // The level hangs below the chest, its band reaching 36 past the bottom edge.
        hud._abyssCaveRewardText =
        [
            .. cells.Select(cell =>
                cell["Box"].Label("Level", "", TextStyle.Small.Light).Saying("{0}").BottomBand(40, inset: -36).Text
            ),
        ];

        var record = panel.Panel("Record", Surfaces.Dark).Size(500, 130).Bottom(30, x: -60);
        hud._abyssCaveRecordObject = record.Object;
        // Ends at 500 - 150 = 350, where the level's area starts.
        hud._abyssCaveRecordTitle = record
            .Label("Title", "", TextStyle.Small.Golden, TextAnchor.MiddleLeft)
            .Fill(28, 150, 12, 70)
            .Text;
        hud._abyssCaveRecordLevel = record
            .Label("Level", "", TextStyle.Small.Light, TextAnchor.MiddleRight)
            .Saying("{0}.{1}")
            .Fill(350, 28, 12, 70)
            .Text;
        hud._abyssCaveRecordGauge = record.Gauge("Gauge", Theme.Orange, 450, 46).Bottom(20).Get<GaugeBox>();
        // Shown over the gauge as its child; 30 and 100 read "30 / 100".
        hud._abyssCaveRecordValue = record["Gauge"].Label("Value", "", TextStyle.Small.Light).Saying("{0} / {1}").Text;
    }

    static void TileBuffCards(BattleViewerUI hud, Widget panel)
    {
        var row = panel.Child("Cards").AsRow(gap: 10);
        // The icon itself is the card's background, kept below as such; rays and picture become
        // its children.
        var cards = Each(TileBuffs, index => row.Icon($"Card{index + 1}", null, 96).Clickable());
        (hud._buffCardGO, hud._buffCardBoxGO) = (panel.Object, row.Object);
        hud._buffCardText = panel.Label("None", "", TextStyle.Small.Light).Text;
        hud._buffCardBox = [.. cards.Select(card => card.Get<ButtonBase>())];
        hud._buffCardBoxBgImage = [.. cards.Select(card => card.Image)];
        // Rays of 130 stand out around a card of 96. Both kinds are created for each card, before
        // its picture.
        hud._buffCardBoxVFXRare =
        [
            .. cards.Select(card => card.Icon("Rare", Surfaces.Rays, 130).Tint(Theme.Blue).Turning(6).Object),
        ];
        hud._buffCardBoxVFXEpic =
        [
            .. cards.Select(card => card.Icon("Epic", Surfaces.Rays, 130).Tint(Theme.Violet).Turning(4).Object),
        ];
        hud._buffCardBoxIconImage = [.. cards.Select(card => card.Icon("Picture", null, 72).Image)];

        // Hidden in the template. It hangs below the pill: 124 from the top of a panel 112 high
        // leaves a gap of 12.
        var info = panel.Panel("Info", Surfaces.Card).Size(720, 160).Top(124).Hidden();
        (hud._buffCardInfoGO, hud._buffCardInfoIcon) = (info.Object, info.Icon("Picture", null, 110).Left(24).Image);
        hud._buffCardInfoText = info.Label("Text", "", TextStyle.Small, TextAnchor.MiddleLeft)
            .Fill(150, 24, 16, 16)
            .Text;
    }

    static void EventBuffCards(BattleViewerUI hud, Widget panel)
    {
        // Offsets are -104, 0 and 104; cards of 90 leave 14 between them and stay inside the
        // panel's 360.
        var cards = Each(
            EventBuffs,
            index => panel.Icon($"Card{index + 1}", Surfaces.Rounded, 90).Bottom(10, x: 104 * (index - 1)).Clickable()
        );
        hud._eventBuffGo = panel.Object;
        hud._eventBuffCardText = panel.Label("Title", "", TextStyle.Small.Light).TopBand(48).Text;
        hud._eventBuffCardBox = [.. cards.Select(card => card.Get<ButtonBase>())];
        // The same size as the picture but 4 lower and dark, so it serves as its shadow. Note the
        // numbering: field 2 holds the shadow, field 1 the picture.
        hud._eventBuffCardBoxIconImage2 =
        [
            .. cards.Select(card => card.Icon("Shadow", null, 72).Tint(Theme.Shade).At(0, -4).Image),
        ];
        hud._eventBuffCardBoxIconImage1 = [.. cards.Select(card => card.Icon("Picture", null, 72).Image)];
        // Each state recolours the card's own background; their order, red, blue, gold, is what a
        // state number selects.
        hud._eventBuffCardState =
        [
            .. cards.Select(card =>
                card.States(
                    [card],
                    () => card.Tint(Theme.Red),
                    () => card.Tint(Theme.Blue),
                    () => card.Tint(Theme.Gold)
                )
            ),
        ];
    }

    /// <summary>
    /// Returns a finished array, so make runs once per index, from 0 up, and callers can read the
    /// result repeatedly without creating widgets twice.
    /// </summary>
    static T[] Each<T>(int count, Func<int, T> make) => [.. Enumerable.Range(0, count).Select(make)];
}
