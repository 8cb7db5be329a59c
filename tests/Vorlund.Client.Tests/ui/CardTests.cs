/*
 * Draws cards, equipment stars, engravings, prices and filter tabs in a KitHost and reads back
 * what they show: sprite names, texts, colours and running effects. A test usually places a box,
 * gives the player a hero or item, draws, and compares. Several draw twice on the same box,
 * because boxes are reused and anything left over from the first draw would show on the second.
 * Data that a draw reads, such as tables, record fields and the tribe filter, must be set before
 * that draw.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class CardTests : IDisposable
{
    const int Bramwell = 101;
    const int Fenn = 102;
    const int Aurelia = 111;
    const int OakSword = 9011;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share this
    /// host, and Dispose runs after a case whether it passes or fails.
    /// </summary>
    readonly KitHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The number of stars is not the grade: 10 shows five c stars, while 16 shows a single a star.
    /// A null effect means that none may be running, as for 3 and 21.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "icon_d_class", null)]
    [InlineData(10, 5, "icon_c_class", "VFX_HeroGrade_06_10_5")]
    [InlineData(16, 1, "icon_a_class", "VFX_HeroGrade_16")]
    [InlineData(21, 1, "icon_a_class", null)]
    public void A_grade_is_shown_as_stars_of_its_kind(int grade, int stars, string sprite, string? effect)
    {
        var box = _game.Place<HeroBox>();
        box.DrawBox(_game.GiveHero(1, Fenn, grade));

        Assert.Equal(
            Enumerable.Repeat(sprite, stars),
            box.UIGrade.GetComponentsInChildren<Image>().Select(star => star.Sprite!.Name)
        );
        // SingleOrDefault gives null when no effect is on the box and throws when there are two,
        // so an effect started twice fails here as well.
        Assert.Equal(effect, _game.EffectsOn(box).SingleOrDefault());
    }

    [Fact]
    public void A_row_drawn_after_another_heros_record_shows_none_of_its_marks()
    {
        var (box, hero) = (_game.Place<HeroBox>(), _game.GiveHero(1, Aurelia));
        hero.IsMercenary = hero.LinkedSoulChainEquip = true;
        box.DrawBox(hero);
        // The marks must be seen first. Without these checks the later ones would also pass on a
        // box that had never drawn any.
        Assert.Equal((true, "FF902B"), (box._heroMercenary.IsShown(), box.UILevel.Color.ToHex().ToUpperInvariant()));
        Assert.Equal(["VFX_HeroBox_EpicCard"], _game.EffectsOn(box));

        box.DrawBox(DataMgr.Row("Character", Fenn));

        Assert.Equal((false, "F2F2F2"), (box._heroMercenary.IsShown(), box.UILevel.Color.ToHex().ToUpperInvariant()));
        Assert.Empty(_game.EffectsOn(box));
        // A table row brings no record, and InfoData goes on holding the hero drawn before. Code
        // that reads InfoData after such a draw gets that earlier hero, not the row.
        Assert.Same(hero, box.InfoData);
    }

    /// <summary>
    /// The row gives tribe_type as 3, a digit that does not exist in base 2. The draw must not
    /// throw but fall back to the picture for tribe 0.
    /// </summary>
    [Fact]
    public void A_hero_whose_tribe_is_not_written_in_base_2_is_drawn_as_one_of_no_tribe()
    {
        // The text holds the table's name, marks for the columns, the column names and then the
        // rows, parted by slashes. The result is checked so that a table that failed to load is
        // not taken for a drawing error.
        Assert.True(_game.Load("Character: k,, / id,base_grade,tribe_type / 1,4,3"));
        var box = _game.Place<HeroBox>();

        box.DrawBox(DataMgr.Row("Character", 1));

        Assert.Same(ResourceMgr.GetHeroBoxTribe(0), box._heroTribe.Sprite);
    }

    [Fact]
    public void A_ready_slot_takes_only_what_it_asks_for_and_returns_when_emptied()
    {
        var (box, bramwell) = (_game.Place<HeroBox>(), _game.GiveHero(1, Bramwell, grade: 4));
        // The slot asks for tribe 32 at grade 4. Of the two heroes refused below, one is the same
        // character at grade 5 and the other has the right grade but is another character.
        box.DrawBoxReady(0, tribe: 32, grade: 4);
        Assert.True(box.IsEnableReadyHero(bramwell));
        Assert.False(box.IsEnableReadyHero(_game.GiveHero(2, Bramwell, grade: 5)));
        Assert.False(box.IsEnableReadyHero(_game.GiveHero(3, Fenn, grade: 4)));

        box.DrawBox(bramwell);
        // The hero that fitted a moment ago is now refused, because the slot is filled. SetVoid
        // then brings the asking state 2 back instead of hiding the box.
        Assert.False(box.IsEnableReadyHero(bramwell));
        box.SetVoid();
        Assert.Equal((true, 2), (box.IsShown(), box.UIStateChange!.state));
    }

    /// <summary>
    /// In lit, a character stands for a visible star, 1 for full alpha and 0 for dimmed. A
    /// transcend of 2 wins over a view grade of 4 and lights two, and five places with a view grade
    /// of 2 give 11000.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 0, 0, "111", "VFX_item_grade_plus_05_{0}_3")]
    [InlineData(6, 4, 2, 0, "11", "VFX_item_grade_plus_06_{0}_2")]
    [InlineData(5, 2, 0, 5, "11000", "VFX_item_grade_plus_05_{0}_2")]
    [InlineData(4, 1, 0, 0, "1", "VFX_item_grade_plus_04")]
    [InlineData(3, 3, 0, 0, "111", null)]
    public void Equipment_stars_light_the_transcend_or_grade_count_in_the_places_kept(
        int grade,
        int viewGrade,
        int transcend,
        int places,
        string lit,
        string? effect
    )
    {
        var area = _game.Place<ItemBox>().UIEquipmentGradeArea;
        area.Show(true);

        area.SetGrade(9, grade, viewGrade, transcend, places);

        var shown = area._icon.Where(star => star.IsShown()).ToArray();
        Assert.Equal(lit, string.Concat(shown.Select(star => star.Color.A == 1 ? '1' : '0')));
        Assert.All(shown, star => Assert.Equal($"armor_star_{grade}", star.Sprite?.Name));
        // The layout decides which letter goes into {0}. A name without {0}, like that of grade 4,
        // passes through string.Format unchanged.
        var row = area.horizontalLayoutGroup != null ? "W" : "H";
        Assert.Equal(effect is null ? null : string.Format(effect, row), _game.EffectsOn(area).SingleOrDefault());
    }

    [Fact]
    public void A_blinking_star_dims_a_period_after_the_start_brightens_the_next_and_stops_with_a_new_grade()
    {
        var area = _game.Place<ItemBox>().UIEquipmentGradeArea;
        area.Show(true);
        area.SetGrade(9, 5, 3);
        var star = area._icon[1];

        // The argument counts from 1, so 2 blinks _icon[1]. Alpha is sampled after each step,
        // since the end state alone would not show when the star dimmed and brightened.
        area.StartGradeAlphaTweenAnim(2);
        var (start, alphas) = (Time.Now, new List<(float At, float Alpha)>());
        while (Time.Now - start < 1.8f)
        {
            _game.Step();
            alphas.Add((Time.Now - start, star.Color.A));
        }
        // Setting the grade again must end the blinking. The wait after it gives a tween that was
        // still running time to pull the alpha below 1.
        area.SetGrade(9, 5, 3);
        _game.Advance(1.2f);

        Assert.All(alphas.Where(seen => seen.At < 0.55f), seen => Assert.Equal(1, seen.Alpha));
        Assert.Equal(0.4f, alphas.Where(seen => seen.At < 1.25f).Min(seen => seen.Alpha), 0.02f);
        Assert.Equal(1, alphas.Where(seen => seen.At > 1.25f).Max(seen => seen.Alpha), 0.02f);
        Assert.Equal((1, 1), (area._icon[0].Color.A, star.Color.A));
    }

    [Fact]
    public void An_engraving_glows_in_its_tribes_colour_and_shows_level_and_effect_only_when_open()
    {
        const int TribeOf8 = 104;
        var (box, hero) = (_game.Place<EngravingBox>(), _game.GiveHero(1, TribeOf8));
        hero.EngravingLevel = 3;

        box.DrawEngravingBox(hero, open: true);
        Assert.Equal((box._tribeColor[2], "+3"), (box.UIGlow.Color, box.UILevel.Content));
        Assert.Equal(["VFX_Engraving3"], _game.EffectsOn(box));

        box.DrawEngravingBox(hero, open: false);
        Assert.Equal(("", false), (box.UILevel.Content, box.VFX.IsShown()));
    }

    [Fact]
    public void An_armour_slot_asks_for_its_part_at_the_slots_size_with_transcend_stars_and_refuses_once_filled()
    {
        var (box, sword) = (_game.Place<ItemBox>(), _game.GiveItem(1, OakSword));
        // An unusual size is set before drawing, so that a draw which resized the part to fit its
        // sprite would be noticed below.
        box.UIEquipmentPart.RectTransform.SizeDelta = new(80);

        // Here value2 picks the part's picture, 3 giving item_equipment_part_3, and value4 is the
        // number of stars lit.
        box.DrawMaterial((int)EItemType.EquipmentArmor, 0, value2: 3, value3: 0, value4: 2);

        Assert.Equal((2, "item_equipment_part_3"), (box.UIStateChange!.state, box.UIEquipmentPart.Sprite?.Name));
        Assert.Equal(new Vector2(80), box.UIEquipmentPart.RectTransform.SizeDelta);
        var area = box.UIEquipmentGradeArea;
        Assert.Equal(2, area._icon.Count(star => star.IsShown() && star.Color.A == 1));

        box.DrawBox(sword);
        Assert.False(box.IsEnableMaterial(sword));
        box.SetVoid();
        Assert.Equal((true, 2), (box.IsShown(), box.UIStateChange.state));
    }

    [Fact]
    public void A_recycled_item_box_shows_nothing_of_the_item_before()
    {
        var (box, sword) = (_game.Place<ItemBox>(), _game.GiveItem(1, OakSword));
        (sword.EquipmentGrade, sword.EquipmentLevel, sword.EquipmentHeroUnique) = (4, 2, 7);
        box.DrawBox(sword);
        box.ShowEquipIcon(is_mark: true);
        box.ShowSelect(true);
        box.ShowAlarm(true);
        Assert.Equal(["VFX_item_grade_04"], _game.EffectsOn(box));
        Assert.Equal(["+2"], box.GetComponentsInChildren<Text>().Select(label => label.Content));

        // This overload takes an item number and a count but no record, so nothing in it would
        // overwrite the sword's level, marks or effect unless the draw clears them.
        box.DrawBox((int)EItem.Gold, 1);

        Assert.Empty(_game.EffectsOn(box));
        // OfType drops the nulls of images without a sprite, which leaves just the pictures really
        // seen: the base and the item.
        Assert.Equal(
            ["item_base_all", "item_2001"],
            box.GetComponentsInChildren<Image>().Select(image => image.Sprite?.Name).OfType<string>()
        );
        Assert.Equal(["1"], box.GetComponentsInChildren<Text>().Select(label => label.Content));
    }

    /// <summary>
    /// The piece needs 60 and the call says 30, so the gauge stands at 30/60 = 0.5 with the lacking
    /// number in red. The usual count label stays empty, or the amount would show twice.
    /// </summary>
    [Fact]
    public void An_item_without_a_record_is_drawn_from_the_arguments_and_pieces_show_their_gauge()
    {
        _game.Load("ItemUse: key, / id,use_amount / 1000101,60");
        var box = _game.Place<ItemBox>();

        box.DrawBox(1000101, 30, (int)EItemType.PieceHero, bInven: true);

        Assert.Equal(
            (0.5f, "<color=#ff4444>30</color>/60", ""),
            (box._pieceGaugeBar.FillAmount, box._pieceGaugeText.Content, box.UIText.Content)
        );
    }

    [Fact]
    public void A_price_is_lacking_even_when_the_lacking_item_has_no_icon()
    {
        var area = _game.Place<PriceArea>();
        // The price asks for exactly the amounts held, 10 of each, and that still counts as
        // enough. The fourth entry added below is an item the player was never given.
        InfoItem[] held = [_game.GiveItem(1, 2001, 10), _game.GiveItem(2, 2002, 10), _game.GiveItem(3, 2003, 10)];
        area.SetPrice(held);
        Assert.True(area.IsEnough);

        area.SetPrice((InfoItem[])[.. held, new(2051, 1)]);
        Assert.False(area.IsEnough);
    }

    /// <summary>
    /// An entry is a number and an amount. [2001] is read as amount 0 and [] as item 0, and the
    /// empty entry keeps its place, so 2002 stays third.
    /// </summary>
    [Fact]
    public void Amounts_whose_inner_lists_are_short_read_the_missing_numbers_as_0()
    {
        var area = _game.Place<PriceArea>();

        area.SetCount([
            [2001],
            [],
            [2002, 5],
        ]);

        Assert.Equal([2001, 0, 2002], area.InfoArray.Select(item => item.Index));
        Assert.Equal(("0", "5"), (area._text[0].Content, area._text[2].Content));
    }

    [Fact]
    public void Forbidding_tribes_leaves_the_attribute_tabs_alone()
    {
        var filter = _game.Place<HeroFilterBox>();
        // The filter is set before DrawUI, which takes it from the player. With 32 set, just the
        // tabs tagged 0 and 32 stay enabled.
        _game.Player.HeroTribeFilterData = 32;
        filter.DrawUI();

        Assert.Equal([0, 32], filter._filterButton.Where(tab => tab.Button.Enabled).Select(tab => tab.UserTag));
        Assert.All(filter._filterAttribueButton, tab => Assert.True(tab.Button.Enabled));
    }

    [Fact]
    public void A_pooled_effect_keeps_neither_the_fade_nor_the_layer_of_its_last_user()
    {
        const string Effect = "VFX_HeroBox_EpicCard";
        var layer = _game.Add<LuaLayerBase>("Layer");
        var faded = _game.Add<ChildColorChange>("Faded", layer.Transform);
        faded.ChangeCanvas(0.25f);
        var (first, second) = ((RectTransform)faded.Transform, _game.Add<Image>("Other").RectTransform);
        var node = UIParticleNode.ShowParticle(null, first, Effect)!;
        Assert.Equal(0.25f, node.Particles[0].StartColor.A);

        // HideParticle returns null for the caller to store in place of its node. The node itself
        // goes back to the pool, and the next ShowParticle of that name hands out the same object.
        Assert.Null(UIParticleNode.HideParticle(node, first, ""));
        Assert.Same(node, UIParticleNode.ShowParticle(null, second, Effect));
        // The node now sits on a box outside this layer. If it still belonged to the layer,
        // closing that would release an effect in use.
        layer.Deactive();

        Assert.Equal((true, 1f), (node.used, node.Particles[0].StartColor.A));
    }

    [Fact]
    public void A_free_effect_is_taken_again_after_the_boot_scene_has_brought_a_new_resource_manager()
    {
        const string Effect = "VFX_HeroBox_EpicCard";
        var box = _game.Add<Image>("Box").RectTransform;
        var node = UIParticleNode.ShowParticle(null, box, Effect)!;
        UIParticleNode.HideParticle(node, box, "");

        // A second ResourceMgr appears while the node lies free. Getting the same node afterwards
        // shows that the pool of free effects outlives the change of manager.
        new SceneObject(nameof(ResourceMgr)).AddComponent<ResourceMgr>();
        _game.UI.Step();

        Assert.Same(node, UIParticleNode.ShowParticle(null, box, Effect));
    }
}
