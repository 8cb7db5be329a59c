/*
 * Checks the effects laid over UI text and images: links, outlines, gradients, typed and counted
 * text, inline pictures and glow materials. Most tests place a graphic through the host, often
 * with Label, add the effect component, step the UI so that the mesh or material is rebuilt, and
 * then read vertices, colours or material values. Link tests aim their clicks with PixelOf, which
 * reads the built mesh and so needs a step before it. Launcher.Opener is static, and the link
 * tests replace it to record addresses.
 */
using System.Globalization;
using Vorlund.Engine.Lua;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class TextEffectTests : IDisposable
{
    readonly KitHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The number after the colon is the link's start in the text without tags. Tags that yield no
    /// link are still left out of that count: "no " puts the second link at 3, and "no" puts the
    /// third at 2. Quotes stay part of the address.
    /// </summary>
    [Theory]
    [InlineData("Read <a href=x>this</a>", "x:5")]
    [InlineData("<a>no</a> <a href='y'>yes</a>", "'y':3")]
    [InlineData("<a href>no</a><a href=z>yes</a><a href=open>", "z:2")]
    public void Only_closed_tags_with_an_address_are_links(string text, string found) =>
        Assert.Equal([found], HyperlinkMarkup.FindHyperlinks(text).Select(link => $"{link.link}:{link.displayStart}"));

    [Fact]
    public void A_wrapped_link_is_tinted_underlined_on_each_line_and_opens_from_its_own_glyphs()
    {
        var opened = new List<string>();
        Launcher.Opener = address =>
        {
            opened.Add(address);
            return true;
        };
        var text = Label("Go <a href=https://example.com/a>on wandering</a>\nhome", width: 130, size: 20);
        text.AddComponent<VorHyperlinkText>();
        _host.UI.Step(3);
        Color32 orange = VorHyperlinkText.normalColor;
        // Spaces have no quad, so "Go" holds glyphs 0 and 1, the link 2 to 12, and "home" 13 to
        // 16.
        Assert.Equal(
            Enumerable.Range(2, 11),
            Enumerable.Range(0, 17).Where(glyph => text.Mesh.Vertices[glyph * 4].Color == orange)
        );
        // The width of 130 breaks the link over two lines, and each part gets its own underline.
        Assert.Equal(2, _host.UI.FindAll("Underline").Count());

        _host.UI.Click(PixelOf(text, glyph: 0));
        _host.UI.Click(PixelOf(text, glyph: 15));
        Assert.Empty(opened);
        _host.UI.Click(PixelOf(text, glyph: 5));

        Assert.Equal(["https://example.com/a"], opened);
        _host.UI.Step();
        // Vertex 8 is the first corner of glyph 2, where the link begins.
        Assert.Equal((Color32)VorHyperlinkText.usedColor, text.Mesh.Vertices[8].Color);
    }

    // A layout may put the handler on its object before the label.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_link_tag_of_a_label_opens_its_address_from_its_own_glyphs(bool handlerFirst)
    {
        var opened = new List<string>();
        Launcher.Opener = address =>
        {
            opened.Add(address);
            return true;
        };
        var handler = handlerFirst ? _host.Add<TextLinkHandler>("Text") : null;
        var text = handler?.AddComponent<Text>() ?? _host.Add<Text>("Text");
        (text.Content, text.FontSize, text.Alignment, text.RectTransform.SizeDelta) = (
            "Read <link=https://example.com/b>here</link>",
            30,
            TextAnchor.UpperLeft,
            new(400, 200)
        );
        if (handler == null)
            text.AddComponent<TextLinkHandler>();
        _host.UI.Step(2);

        _host.UI.Click(PixelOf(text, glyph: 0));
        Assert.Empty(opened);
        // "Read" takes glyphs 0 to 3 and "here" 4 to 7, so glyph 6 lies inside the link.
        _host.UI.Click(PixelOf(text, glyph: 6));
        Assert.Equal(["https://example.com/b"], opened);
    }

    /// <summary>
    /// One letter is 6 vertices here, so the totals stand for 4, 8 and 16 copies plus the letter
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(1, 54)]
    [InlineData(5, 102)]
    public void An_outline_puts_its_copies_under_the_graphic(int quality, int vertices)
    {
        var text = Label("A");
        text.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var outline = text.AddComponent<VorOutline>();
        (outline.effectColor, outline.quality) = (Color.Red, quality);
        _host.UI.Step();
        Assert.Equal(vertices, text.Mesh.VertexCount);
        // The copies come first in the mesh and the letter last, so the letter is drawn over them.
        // The alpha equals 255 × 0.5 × 0.5, rounded to 64, while the letter keeps its own colour.
        Assert.Equal(new Color32(255, 0, 0, 64), text.Mesh.Vertices[0].Color);
        Assert.Equal((Color32)text.Color, text.Mesh.Vertices[^1].Color);
    }

    [Fact]
    public void An_outline_rebuilds_on_every_write_but_that_of_an_unchanged_distance()
    {
        var text = Label("A");
        var outline = text.AddComponent<VorOutline>();
        _host.UI.Step();
        var rebuilds = 0;
        // Counting starts after the first step, so the rebuilds caused by the set-up are not
        // included.
        text.VerticesDirtied += () => rebuilds++;

        outline.effectDistance = outline.effectDistance;
        // Writing back the same distance is ignored, whereas the three writes below each dirty the
        // mesh even though their values are unchanged too.
        Assert.Equal(0, rebuilds);
        (outline.effectColor, outline.useGraphicAlpha, outline.quality) = (
            outline.effectColor,
            outline.useGraphicAlpha,
            outline.quality
        );
        Assert.Equal(3, rebuilds);
    }

    [Fact]
    public void Without_a_camera_a_gradient_follows_its_offset_by_vertex_alpha()
    {
        var image = _host.Add<Image>("Image");
        var fade = image.AddComponent<VorGradient>();
        // Vertices 0 and 2 are opposite corners and stand for the left and right edge. Offset 0
        // fades from clear to opaque, -1 moves the fade off so that all is opaque, and 1 leaves
        // all clear.
        foreach (var (offset, left, right) in new[] { (0, 0, 255), (-1, 255, 255), (1, 0, 0) })
        {
            fade.Offset = offset;
            _host.UI.Step();
            Assert.Equal((left, right), (image.Mesh.Vertices[0].Color.A, image.Mesh.Vertices[2].Color.A));
        }
    }

    [Fact]
    public void A_typed_text_shows_one_more_character_in_each_share_of_its_time()
    {
        var (text, ends) = (_host.Add<VorText>("Text"), 0);
        text.OnViewEnded(() => ends++);
        text.SetText("Hello", timer: 1);
        var shown = new List<string> { text.Content };

        for (var frame = 0; frame < 6; frame++)
        {
            // Five letters in one second give 0.2 seconds to each. The sixth step has nothing left
            // to show and must not report the end again.
            _host.Step(0.2f);
            shown.Add(text.Content);
        }

        Assert.Equal(["", "H", "He", "Hel", "Hell", "Hello", "Hello"], shown);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void An_eased_count_ends_on_its_number_and_says_so_once()
    {
        var (text, ends) = (_host.Add<VorText>("Text"), 0);
        text.SetEase(2, power: 2.5f);
        text.OnViewEnded(() => ends++);
        text.SetNumber(100, added: true, timer: 0.31f, "F0");
        // One second runs well past the 0.31 of the count, so an overshoot or a second end report
        // would show here.
        _host.Advance(1);
        Assert.Equal(("100", 1), (text.Content, ends));
    }

    [Fact]
    public void A_controller_counts_numbers_through_the_format_in_its_text()
    {
        // Placeholder 0 takes the number and placeholder 1 the extra argument, so the name comes
        // out in front.
        var text = Label("{1} {0}");
        var controller = text.AddComponent<TextController>();
        controller.m_changed_format = "N0";
        controller.ReadyChange(99.7f, "Gold");
        controller.StartChange(250, "Gold");
        // The count starts from 99.7, which N0 rounds to 100, so the text already reads 100 or
        // slightly more before any frame has passed.
        Assert.Matches(@"^Gold 10\d$", text.Content);
        _host.Advance(1.1f);
        Assert.Equal("Gold 250", text.Content);
    }

    [Fact]
    public void A_controller_without_a_duration_shows_its_targets_at_once()
    {
        var controller = Label("Gold {0}").AddComponent<TextController>();
        controller.m_changed_duration = 0;
        controller.ReadyChange(100);
        controller.StartChange(250);
        // No step comes before this check: a duration of 0 has to write the target within
        // StartChange itself.
        Assert.Equal("Gold 250", controller.UIText!.Content);
    }

    [Fact]
    public void A_controller_reads_number_text_the_same_under_a_decimal_comma_locale()
    {
        var culture = CultureInfo.CurrentCulture;
        // In this culture the point separates groups, so "99.7" read by it would become 997, which
        // the pattern below rejects.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var controller = Label("Gold {0}").AddComponent<TextController>();
            controller.m_changed_format = "N0";
            controller.ReadyChange("99.7");
            controller.StartChange("250");
            Assert.Matches(@"^Gold (99|1\d\d)$", controller.UIText!.Content);
            _host.Advance(1.1f);
            Assert.Equal("Gold 250", controller.UIText.Content);
        }
        finally
        {
            // The culture outlives the test on its thread, so it is put back even when an
            // assertion fails.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_picture_that_would_straddle_a_line_end_moves_whole_to_the_next_line()
    {
        var text = Label("", width: 100, size: 20);
        text.AddComponent<TextConversionImage>().SetText("mmm{image:icon_star:70_20}");
        var picture = text.GetComponentInChildren<Image>()!.RectTransform;
        Assert.Equal(new Vector2(70, 20), picture.SizeDelta);
        // Half the picture's width is 35, so its centre here means that it begins at the left
        // edge. Behind "mmm" on the first line it would lie further right.
        Assert.InRange(picture.AnchoredPosition.X, 35, 42);
        // The negative height places it one line down from the top.
        Assert.InRange(picture.AnchoredPosition.Y, -45, -28);
    }

    [Fact]
    public void Image_effects_apply_in_the_next_frame_and_give_the_material_back()
    {
        var image = _host.Add<Image>("Image");
        var child = _host.Add<Image>("Child", image.Transform);
        var effect = image.AddComponent<UIMaterial>();
        (effect.apply_children, effect.gray_enable) = (true, true);
        // Switching an effect on leaves the material untouched until the next frame, whereas
        // disabling it below gives the default back at once, to the child as well.
        Assert.Same(Graphic.DefaultMaterial, image.Material);

        _host.UI.Step(2);
        Assert.True(child.Material.IsKeywordEnabled("GrayEnable"));

        effect.Enabled = false;
        Assert.Equal([Graphic.DefaultMaterial, Graphic.DefaultMaterial], [image.Material, child.Material]);
    }

    [Fact]
    public void A_glowing_image_is_framed_by_four_times_its_glow_in_sprite_pixels()
    {
        var image = _host.Add<Image>("Image");
        image.Sprite = new Sprite(new Texture(100, 100), new Rect(0, 0, 50, 25));
        image.RectTransform.SizeDelta = new(100, 50);
        image.AddComponent<UIMaterial>().glow_enable = true;
        _host.UI.Step(2);

        // Glow 2 is 8 sprite pixels: 16 on each side at this scale. The texture reaches out by 16 of the 116 units
        // from the far edge, in both directions, of its half across and its quarter up.
        var mesh = image.Mesh;
        var (low, high) = (mesh.Vertices[4], mesh.Vertices[6]);
        // Four corners of the image and four of the frame make 8 vertices. The image takes two
        // triangles and the ring around it eight.
        Assert.Equal((8, 6 + 8 * 3), (mesh.VertexCount, mesh.Indices.Length));
        Assert.Equal(new Vector2(-66, -41), low.Position.AsVector2());
        Assert.Equal(new Vector2(66, 41), high.Position.AsVector2());
        Assert.Equal(-0.5f * 16 / 116, low.Uv.X, 5);
        Assert.Equal(0.5f + 0.5f * 16 / 116, high.Uv.X, 5);
        Assert.Equal(0.25f + 0.25f * 16 / 66, high.Uv.Y, 5);
        // The glow frame's outer corner carries alpha 0, unlike the image inside it.
        Assert.Equal(0, low.Color.A);
    }

    [Fact]
    public void A_gradient_that_a_scene_takes_away_draws_no_keys_and_a_script_cannot_take_it_away()
    {
        var image = _host.Add<Image>("Image");
        var effect = image.AddComponent<UIMaterial>();
        var lua = LuaConfig.NewEnvironment(_ => "");
        lua.Global["effect"] = effect;
        // The Lua binding refuses nil before it reaches the property, while the C# assignment
        // below does store null, as a cleared scene field would.
        var refusal = Assert.Throws<LuaException>(() => lua.DoString("effect.gradient_color = nil")).Message;
        (effect.gradient_enable, effect.gradient_color) = (true, null!);

        _host.UI.Step(2);

        Assert.Contains("UIMaterial.gradient_color needs a value, and was given nil", refusal);
        Assert.True(image.Material.IsKeywordEnabled("GradientEnable"));
        // The effect stays switched on with zero keys instead of failing on the missing gradient.
        Assert.Equal(0, image.Material.GetFloat("_GradientColorLength"));
    }

    [Fact]
    public void A_glowing_text_gets_strips_under_its_marked_glyphs()
    {
        var text = Label("AB", size: 40);
        text.AddComponent<UITextMaterial>().glow_enable = true;
        _host.UI.Step();
        Assert.Equal(1, text.Material.GetFloat("_GlowSize"));
        // Each of the two letters has 24 strip vertices and 6 of its own.
        Assert.Equal(2 * (24 + 6), text.Mesh.VertexCount);
        var glyph = text.Mesh.Vertices[^5];
        // Vertex 47 belongs to a strip and is clear. The fifth from the end is one of the last
        // letter's own, and is marked by its texture position packed into W.
        Assert.Equal((0, Packer.ToFloat(glyph.Uv.X, glyph.Uv.Y)), (text.Mesh.Vertices[47].Color.A, glyph.Uv.W));
        // Each part is clamped to 0 to 1 and scaled to 4095: 0.5 gives 2047.5, cut to 2047, and 2
        // counts as 1, giving 4095, which is shifted up by 4096.
        Assert.Equal(2047 + 4095 * 4096, Packer.ToFloat(0.5f, 2));
    }

    /// <summary>
    /// Averages two opposite corners of the glyph's quad to find its centre. The index counts quads
    /// of four vertices, so spaces are skipped, and the mesh must still have that layout.
    /// </summary>
    static Vector2 PixelOf(Text text, int glyph)
    {
        var centre = (text.Mesh.Vertices[glyph * 4].Position + text.Mesh.Vertices[glyph * 4 + 2].Position) / 2;
        return RectTransformUtility.WorldToScreenPoint(null, text.Transform.TransformPoint(centre));
    }

    /// <summary>
    /// Only sets the properties, so callers step the UI before they read the mesh. The upper left
    /// alignment makes the lines start at a known edge, which the position checks rely on.
    /// </summary>
    Text Label(string content, float width = 400, int size = 30)
    {
        var text = _host.Add<Text>("Text");
        (text.Content, text.FontSize, text.Alignment, text.RectTransform.SizeDelta) = (
            content,
            size,
            TextAnchor.UpperLeft,
            new(width, 200)
        );
        return text;
    }
}
