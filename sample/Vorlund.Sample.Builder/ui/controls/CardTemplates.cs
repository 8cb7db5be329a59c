/*
 * Builds the card templates and the gauge strip, and ties their widgets to the fields of the box
 * component on each root. AddTo pairs a name with a builder, and its local Add wraps the
 * template's root in a Widget for it. A builder creates the children first, then fills the box,
 * and where a card has states it defines them last, since they refer to widgets already made. Hero
 * and Pet share their portrait, veil, level and finishing steps, while Item, Engraving and Strip
 * have layouts of their own.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The templates "HeroBox", "HeroBoxLarge", "PetBox", "ItemBox", "EngravingBox" and "HPBox". Resize a card by its scale.</summary>
internal sealed class CardTemplates : IContentSet
{
    const int Side = CardFrames.Side;
    const int StarCount = 5;

    public void AddTo(ContentBuilder content)
    {
        // The card gets its size before Hero runs, because Layer copies the card's SizeDelta into
        // the base and the cover.
        Add("HeroBox", card => Hero(card.Size(Side, Side), large: false));
        Add("HeroBoxLarge", card => Hero(card.Size(CardFrames.LargeWidth, CardFrames.LargeHeight), large: true));
        Add("PetBox", card => Pet(card.Size(Side, Side)));
        Add("ItemBox", card => Item(card.Size(CardFrames.ItemSide, CardFrames.ItemSide)));
        Add("EngravingBox", card => Engraving(card.Size(Side, Side)));
        Add("HPBox", Strip);

        void Add(string name, Action<Widget> build) =>
            content.AddTemplate(name, root => build(Widget.Root(content, root)));
    }

    static void Hero(Widget card, bool large)
    {
        // The letter picks the sprite set: a large card asks for "A_char_base_normal", a usual one
        // for "B_char_base_normal".
        var size = large ? "A" : "B";
        var back = Layer(card, "Base", $"{size}_char_base_normal");
        var portrait = Portrait(card);
        var joker = card.Icon("Joker", null, 132);
        var plus = card.Icon("Plus", "icon_plus", 80).Tint(Color.White.WithAlpha(0.8f));
        var dead = Veil(card, "Disabled");
        var cover = Layer(card, "Cover", $"{size}_base_normal");
        var tribe = card.Icon("Tribe", "icon_glyph_01", 52).TopLeft(-4, -4);
        // Marks groups what should come and go with the states as one, so the state lists name the
        // group and not the attribute icon.
        var marks = card.Child("Marks");
        var attribute = marks.Icon("Attribute", "icon_position_1", 44).TopLeft(0, 48);
        var level = Level(card);
        var (stars, icons) = Stars(card, "icon_d_class");
        // The red dot stands on the top edge between the tribe and the level, where it crowds neither them nor the
        // card beside it.
        card.Icon("Alarm", "dot", 40).Top(-12).Hidden();
        card.Clickable<HeroBox>(box =>
        {
            box.IsLargeBox = large;
            (box._heroBase, box._heroIcon, box._heroLevel) = (back.Image, portrait["Picture"].Image, level.Text);
            (box._heroCoverGrade, box._heroTribe, box._heroAttribute) = (cover.Image, tribe.Image, attribute.Image);
            (box._deathCover, box._jokerIcon) = (dead.Image, joker.Image);
            // With gives back the widget and not the component, so Get is needed to fetch the area
            // for the box.
            box._heroGrade = stars.With<HeroGradeArea>(area => area._icon = icons).Get<HeroGradeArea>();
            box._heroEngraving = card.Icon("Engraving", "hero_engraving_0", 36).Right(6, 14).Hidden().Image;
            box._heroMercenary = card.Icon("Mercenary", "icon_guild", 44).Right(4, -24).Hidden().Image;
            box._eventLink = card.Icon("Link", "icon_lantern", 44).Left(4, -24).Hidden().Object;
            Finish(card, box);
        });
        // The place of a list is the number of its state. State 0 is the full card, 1 puts the
        // plus in place of the level, 2 keeps tribe and plus, 3 the plus alone, 4 and 5 repeat 0,
        // and 6 shows the joker in its cover. Base, stars and veil are in no list.
        Widget[] drawn = [portrait, cover, tribe, marks, level];
        card.StatesShowing(
            drawn,
            [portrait, cover, tribe, marks, plus],
            [tribe, plus],
            [plus],
            drawn,
            drawn,
            [joker, cover]
        );
    }

    static void Pet(Widget card)
    {
        var back = Layer(card, "Base", "pet_base");
        var portrait = Portrait(card);
        // The veil that serves a hero as its death cover is a pet's lock cover.
        var locked = Veil(card, "Disabled");
        var cover = Layer(card, "Cover", "pet_base_normal");
        var level = Level(card);
        card.Clickable<PetBox>(box =>
        {
            (box._petBase, box._petIcon, box._petLevel) = (back.Image, portrait["Picture"].Image, level.Text);
            (box._petCoverGrade, box._lockCover) = (cover.Image, locked.Image);
            Finish(card, box);
        });
        // A new card is an empty slot until it is drawn.
        card.StatesShowing([portrait, cover, level], []).ChangeState(1);
    }

    static void Item(Widget card)
    {
        var back = Layer(card, "Base", "item_base_all");
        var cover = card.Icon("GradeCover", Surfaces.Glow, 140).Tint(Color.White.WithAlpha(0.6f));
        var icon = card.Icon("Picture", "item_2001", 124);
        var part = card.Icon("Part", "item_equipment_part_1", 112).Tint(Theme.Ink.WithAlpha(0.3f)).Hidden();
        var plus = card.Icon("Plus", "icon_plus", 56).Tint(Color.White.WithAlpha(0.8f));
        // The holder and its Sign are separate so that a state can shrink the holder while the
        // picture is shown or hidden on its own.
        var corner = card.Child("Corner").Size(52, 52).TopLeft(-4, -4);
        var cornerIcon = corner.Icon("Sign", null, 52);
        var level = card.Panel("Level", Surfaces.Pill).Size(70, 40).TopRight(10, 10);
        // The mask cuts the wearer's Face, added below as a child, to the circle.
        var wearer = card.Icon("Wearer", Surfaces.Circle, 64).Tint(Theme.Parchment).BottomRight(-4, -4).With<Mask>();
        var pieces = card.Panel("Pieces", Surfaces.Track).BottomBand(36, inset: -6, sides: 6);
        var (stars, icons) = Stars(card, "armor_star_1");
        card.Clickable<ItemBox>(box =>
        {
            (box._itemBase, box._itemIcon, box._itemCommonIcon) = (back.Image, icon.Image, cornerIcon.Image);
            (box._equipmentGradeCover, box._equipmentPart) = (cover.Image, part.Image);
            box._itemCount = card.Label("Count", "", TextStyle.Body.Light, TextAnchor.MiddleRight)
                .BottomBand(50, 8, 16)
                .Text;
            box._equipmentGradeArea = stars
                .With<EquipmentGradeArea>(area => area._icon = icons)
                .Get<EquipmentGradeArea>();
            (box._equipmentLevelGo, box._equipmentLevelText) = (
                level.Image,
                level.Label("Number", "", TextStyle.Small.Light).Fill(-4).Text
            );
            (box._equipmentHeroBack, box._equipmentHeroIcon) = (wearer.Object, wearer.Icon("Face", null, 64).Image);
            box._equipmentMark = card.Icon("Mark", "icon_check", 56).BottomRight(0, 0).Image;
            box._boxTime = card.Label("Time", "", TextStyle.Small.Light, TextAnchor.MiddleLeft).TopBand(44, 8, 16).Text;
            box._boxText = card.Label("Caption", "", TextStyle.Small.Light).Size(140, 44).Text;
            (box._pieceGaugeBG, box._pieceGaugeBar) = (pieces.Image, pieces.Bar("Bar", Theme.Green));
            box._pieceGaugeText = pieces.Label("Number", "", TextStyle.Small.Light).Fill(-4).Text;
            // The padlock is a child of the veil, so the box shows or hides both through the one
            // object it keeps in _lock.
            var locked = Veil(card, "Lock");
            locked.Icon("Padlock", "icon_lock", 72);
            (box._lock, box._select, box._vfx) = (locked.Object, Selection(card), card.Child("VFX").Object);
            card.Icon("VipTag", "vip_tag", 52).TopRight(-4, -8).Hidden();
        });
        // Item has two independent sets of states: this one only shrinks the corner in its third
        // state, and the next one governs the picture and the plus.
        card.States([corner], () => { }, () => { }, () => corner.Scale(0.85f));
        // State 0 hides the plus, state 1 fades the picture and brings the plus back, and state 2
        // hides the picture. The last two actions change nothing themselves.
        card.States([icon, plus], () => plus.Hidden(), AskWith(icon), () => icon.Hidden(), () => { }, () => { });
        // These parts start hidden, after the box has taken hold of them. "Corner/Sign" is a path:
        // only the picture is hidden, and the corner itself is left to its states.
        foreach (var extra in (string[])["GradeCover", "Corner/Sign", "Level", "Wearer", "Pieces", "Stars", "Mark"])
            card[extra].Hidden();

        Action AskWith(Widget faded) =>
            () =>
            {
                faded.Tint(Color.Gray.WithAlpha(0.6f));
                plus.Hidden(false);
            };
    }

    static void Engraving(Widget card)
    {
        // The rays are 30 wider than the card, so they show 15 beyond each side.
        var glow = card.Icon("Glow", Surfaces.Rays, Side + 30).Turning(12);
        var icon = card.Icon("Picture", "engraving_50101", 120);
        var level = card.Label("Level", "", TextStyle.Body.Golden).BottomBand(48);
        // The box receives the whole tribe palette, not one colour, so one template serves all
        // tribes.
        card.Clickable<EngravingBox>(box =>
        {
            (box._glow, box._icon, box._level) = (glow.Image, icon.Image, level.Text);
            (box._vfx, box._tribeColor) = (card.Child("VFX").Object, Theme.Tribes);
        });
    }

    static void Strip(Widget strip)
    {
        // An inset of minus its own height hangs the strip just below the edge of what it belongs
        // to.
        strip.BottomBand(44, inset: -44, sides: 10);
        // Health takes the top 24 of the strip's 44 and energy runs from 20 to 42, so the two
        // tracks overlap by 4.
        var health = strip.Panel("Health", Surfaces.Track).TopBand(24);
        var energy = strip.Panel("Energy", Surfaces.Track).TopBand(22, inset: 20);
        strip.With<HPBox>(box =>
        {
            (box._heroHpBar, box._heroEnergyBar) = (
                health.Bar("Bar", Theme.Green, 4),
                energy.Bar("Bar", Theme.Blue, 4)
            );
            // The gold panel has the same margin of 4 as the energy bar, so it covers the bar
            // exactly when shown.
            box._heroEnergyFull = energy.Panel("Full", Surfaces.Bar).Fill(4).Tint(Theme.Gold).Hidden().Image;
            box._stateChange = strip.States([health, energy], () => { }, ShowEnergyAlone);
        });

        void ShowEnergyAlone()
        {
            health.Hidden();
            // Left alone, energy moves up into the place of health and takes its height.
            energy.TopBand(24);
        }
    }

    /// <summary>A picture of the card's size, which keeps its place when the card gives it its native size.</summary>
    static Widget Layer(Widget card, string name, string sprite) =>
        card.Panel(name, sprite).Size(card.Rect.SizeDelta.X, card.Rect.SizeDelta.Y);

    static Widget Portrait(Widget card)
    {
        // The window is inset by 10 and clips the picture to itself. It is the window that is
        // returned, so states hide frame and picture together, and callers reach the image as
        // portrait["Picture"].
        var window = card.Child("Portrait").Fill(10).With<RectMask>();
        window.Child("Picture").Showing(null).Image.PreserveAspect = true;
        return window;
    }

    static Widget Veil(Widget card, string name) =>
        card.Panel(name, Surfaces.Rounded).Fill(6).Tint(Theme.Shade.WithAlpha(0.6f)).Hidden();

    static Widget Level(Widget card) =>
        card.Label("Level", "", TextStyle.Body.Light, TextAnchor.MiddleRight).Size(90, 50).TopRight(16, 8);

    /// <summary>
    /// The negative margin lets the frame reach 10 beyond the card on each side.
    /// </summary>
    static Image Selection(Widget card) => card.Panel("Select", Surfaces.Selection).Fill(-10).Hidden().Image;

    static (Widget Row, Image[] Stars) Stars(Widget card, string sprite)
    {
        // Icons of 36 with a gap of -7 stand 29 apart, and all five span 152. CardEffects places
        // its star glints by the same 29, so a change of size or gap here must be made there too.
        var row = card.Child("Stars").BottomBand(36, inset: 4).AsRow(gap: -7);
        // Names count from 1 and the array from 0, so "Star1" is at index 0. The spread runs the
        // query at once, and the five icons exist when the method returns.
        return (row, [.. Enumerable.Range(1, StarCount).Select(number => row.Icon($"Star{number}", sprite, 36).Image)]);
    }

    /// <summary>
    /// Hero and Pet call this as the last step of filling their box, so the deck marker, selection
    /// frame and effect holder are created after the card's other parts. It sets the two fields
    /// that both kinds of box share through UnitBox.
    /// </summary>
    static void Finish(Widget card, UnitBox box)
    {
        var deck = card.Icon("UseHero", Surfaces.Knob, 56).BottomRight(-10, 36).Hidden();
        deck.Label("Text", "", TextStyle.Small);
        (box._select, box._vfx) = (Selection(card), card.Child("VFX").Object);
    }
}
