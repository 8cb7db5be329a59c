/*
 * Builds the small battle widgets that show a unit's health, energy and anger, its condition
 * before a battle, and the rising damage and buff texts. AddTo registers five templates, each
 * under a root of 200 by 60, while BossBar fills a widget handed to it by its caller. The builders
 * attach a component and store the images and texts they make in its fields. Bars makes paired
 * gauges, and Rise the clips that move the texts. Later children are drawn over earlier ones, so
 * the order of creation matters.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The boxes over the units' heads and the texts that float up from them.</summary>
internal sealed class StatusBoxes : IContentSet
{
    public void AddTo(ContentBuilder content)
    {
        Add("BattleViewerHeroStatus", HeroBox);
        Add("BattleViewerPetStatus", PetBox);
        Add("BattleReadyHeroStatus", ReadyBox);
        Add("BattleViewerDamage", Damage);
        Add("BattleViewerBuff", Buff);

        void Add(string name, Action<Widget> build) =>
            content.AddTemplate(name, root => build(Widget.Root(content, root).Size(200, 60)));
    }

    /// <summary>The wide bar of a boss that is fought for damage.</summary>
    public static BattleViewerHeroStatus BossBar(Widget box)
    {
        var status = box.With<BattleViewerHeroStatus>().Get<BattleViewerHeroStatus>();
        // The change bar is created before the health bar and lies behind it, so it shows where it
        // reaches further than the health.
        var track = box.Panel("Track", Surfaces.Track).Size(760, 52);
        (status._bg, status._barChangeHealth, status._barHealth) = (
            track.Image,
            track.Bar("Change", Theme.Parchment),
            track.Bar("Health", Theme.Red)
        );
        status._hpText = track.Label("Health", "", TextStyle.Small.Light).Text;
        // The right offset of -156 puts the 150 wide label wholly outside the track, with a gap of
        // 6.
        status._level = track
            .Label("Level", "", TextStyle.Heading.Golden)
            .Saying("Lv.{0}")
            .Size(150, 60)
            .Right(-156)
            .Text;
        return status;
    }

    static void HeroBox(Widget box)
    {
        var status = box.With<BattleViewerHeroStatus>().Get<BattleViewerHeroStatus>();
        // The plate has no sprite and a clear tint: it serves as _bg and as the parent of the
        // parts without being seen itself.
        var plate = box.Child("Plate").Showing(null).Tint(Color.Clear).Size(200, 60).At(14, 0);
        // Counted from the plate's top, health covers 0 to 30, energy 25 to 47 and anger 47 to 55.
        // Energy is made after health and so covers its lowest 5 units.
        var health = plate.Panel("Health", Surfaces.Track).TopBand(30);
        var energy = plate.Panel("Energy", Surfaces.Track).TopBand(22, inset: 25, sides: 4);
        var anger = plate.Child("Anger").TopBand(8, inset: 47, sides: 12);
        // The shield's bars use the upper 18 of the health track's 30 units, and are made after
        // the health bars so that they lie over them.
        status._bg = plate.Image;
        (status._barChangeHealth, status._barHealth) = Bars(health, "Health", Theme.Green);
        (status._barChangeShield, status._barShield) = Bars(health.Child("Shield").TopBand(18), "Shield", Color.White);
        (status._barChangeAnger, status._barAnger) = Bars(anger, "Anger", Theme.Orange, inset: 0);
        status._barAngerFull = anger.Icon("Full", Surfaces.Glow, 44).Tint(Theme.Orange).Right(-22).Image;
        Energy(status, energy);
        // Both icons have the same size and place, so showing the two at once would put the boss
        // icon over the tribe.
        status._tribeIcon = plate.Icon("Tribe", null, 52).Left(-44, 6).Image;
        status._enemyIcon = plate.Icon("Enemy", "icon_boss", 52).Left(-44, 6).Image;

        // The negative inset lifts the effects above the plate, from 36 to 4 over its top edge.
        var effects = plate.Child("Effects").TopBand(32, inset: -36);
        var icon = effects.Icon("Effect", null, 38).Left(0);
        icon.With<BattleViewerHeroStatusBox>(effect => (effect._uiImage, status._effectBox) = (icon.Image, effect));
        status._effectRect = effects.Rect;
    }

    /// <summary>
    /// Uses the hero's component for the energy parts alone; this builder leaves its health, shield
    /// and anger fields unset.
    /// </summary>
    static void PetBox(Widget box) =>
        box.With<BattleViewerHeroStatus>(status => Energy(status, box.Panel("Energy", Surfaces.Track).Size(100, 20)));

    /// <summary>
    /// Both pairs share one track, so the violet second pair covers the blue first one as it fills.
    /// </summary>
    static void Energy(BattleViewerHeroStatus status, Widget track)
    {
        (status._barChangeEnergy1, status._barEnergy1) = Bars(track, "First", Theme.Blue);
        (status._barChangeEnergy2, status._barEnergy2) = Bars(track, "Second", Theme.Violet);
        status._barEnergyFullGlow = track
            .Icon("Full", Surfaces.Glow, 48)
            .Tint(Theme.Blue.Lighter(0.6f))
            .Right(-20)
            .Image;
    }

    /// <summary>
    /// Tuple items are evaluated from left to right, so the lighter change bar is made first and
    /// lies behind the main one; swapping them would cover the main bar. The name Health gives
    /// children called HealthChange and Health.
    /// </summary>
    static (Image Change, Image Main) Bars(Widget track, string name, Color color, float inset = 4) =>
        (track.Bar(name + "Change", color.Lighter(0.7f), inset), track.Bar(name, color, inset));

    static void ReadyBox(Widget box) =>
        box.With<BattleReadyHeroStatus>(status =>
        {
            // Narrow enough that the plates over two neighbouring slots keep apart.
            var plate = box.Panel("Plate", Surfaces.Pill).Size(130, 44);
            status._tribe = plate.Icon("Tribe", null, 46).Left(-6).Image;
            status._level = plate.Label("Level", "", TextStyle.Small.Light).Fill(40, 8, 0, 0).Text;
            var kept = box.Panel("Kept", Surfaces.Track).Size(124, 22).At(0, -32);
            (status._readyGaugeHealthChangeBar, status._readyGaugeHealthBar) = Bars(kept, "Health", Theme.Green);
            // The first state shows none of the listed parts, the second shows the kept health.
            status._state = box.StatesShowing([], [kept]);
        });

    static void Damage(Widget box)
    {
        // The clips address this child as Moving, so the name has to match theirs. The canvas
        // group gives its icon and texts one shared opacity.
        var moving = box.Child("Moving").With<CanvasGroup>().Size(420, 90);
        box.With<BattleViewerDamage>(text =>
        {
            text._uiCrit = moving.Icon("Critical", Surfaces.Rays, 190).Tint(Theme.Gold).Image;
            text._uiText = moving.Label("Number", "", TextStyle.Title.Light).Text;
            text._uiTextDetail = moving.Label("Detail", "", TextStyle.Small.Light).TopBand(44, inset: -32).Text;
            // The three kinds share one font and both critical kinds one sprite, so the clips' ink
            // and overshoot are what sets them apart.
            text._normalFont = text._critialFont = text._healFont = text._uiText.Font;
            text._criticalDamage = text._criticalHeal = text._uiCrit.Sprite;
        });
        box.Playing(
            Rise("BattleViewerDamageHitNormal", 1.3f).Ink("Moving/Number", Color.White),
            Rise("BattleViewerDamageHitCritical", 2).Ink("Moving/Number", Theme.Gold),
            Rise("BattleViewerDamageHealNormal", 1.1f).Ink("Moving/Number", Theme.Green.Lighter(0.4f)),
            Rise("BattleViewerDamageHealCritical", 1.7f).Ink("Moving/Number", Theme.Green.Lighter(0.4f))
        );
    }

    static void Buff(Widget box)
    {
        var moving = box.Child("Moving").With<CanvasGroup>().Size(300, 50);
        box.With<BattleViewerBuff>(text =>
        {
            text._effect_icon = moving.Icon("Icon", null, 44).Left(20).Image;
            // The right inset of -60 lets the text run past its 300 wide parent, which makes it
            // 300 - 70 + 60 = 290 wide.
            text._effect_text = moving
                .Label("Effect", "", TextStyle.Small.Light, TextAnchor.MiddleLeft)
                .Fill(70, -60, 0, 0)
                .Text;
            text._text = moving.Label("Text", "", TextStyle.Body.Golden).Text;
        });
        box.Playing(Rise("BattleViewerBuff1", 1.1f), Rise("BattleViewerBuff2", 1.3f));
    }

    /// <summary>
    /// The lift is given as pairs of time and height: it rises quickly from -30 to 20 by 0.2, then
    /// more slowly to 60 at 1.
    /// </summary>
    static AnimationClip Rise(string name, float overshoot) =>
        Clips.New(name).Flash("Moving", 1, overshoot).Lift("Moving", (0, -30), (0.2f, 20), (1, 60));
}
