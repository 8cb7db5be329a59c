/*
 * Checks how text becomes characters, lines and quads: which characters are drawn, where lines may
 * break, and what happens when text does not fit its box. The tests vary the shared settings in
 * Plain, run them through a new generator with Set, and read back its counts, lines and vertices.
 * No host or canvas is needed, as the generator is called directly.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Engine.Tests;

public sealed class TextGeneratorTests
{
    /// <summary>
    /// The box is far larger than the short texts used with it, so nothing wraps or is cut off
    /// unless a test narrows it.
    /// </summary>
    static readonly TextSettings Plain = new()
    {
        FontSize = 40,
        Extents = new(1000, 1000),
        Pivot = Vector2.UnitY,
    };

    static TextGenerator Set(string text, TextSettings settings)
    {
        var generator = new TextGenerator();
        generator.Populate(text, settings);
        return generator;
    }

    /// <summary>
    /// Measures with the same font and size as Plain, so the cases can name a text that fits
    /// instead of a width in units.
    /// </summary>
    static float WidthOf(string text) => new TextGenerator().GetPreferredWidth(text, Plain);

    [Theory]
    [InlineData("office fl", 8)]
    [InlineData("<b>a</b> <color=#ff0000>b</color><a href=x>c</a><size=9><i>d</i></size>", 4)]
    [InlineData("1 <2> <q>", 7)]
    [InlineData("한글 中文 かな", 6)]
    [InlineData("", 0)]
    public void Characters_follow_the_raw_text_and_only_visible_ones_get_quads(string text, int quads)
    {
        var set = Set(text, Plain);

        // There is one entry more than there are characters, even for an empty text. Characters of
        // a tag count as well but get no quad, while an unknown tag such as <q> is drawn as
        // written.
        Assert.Equal(text.Length + 1, set.CharacterCount);
        Assert.Equal(4 * quads, set.VertexCount);
    }

    // Glyphs are drawn from their outlines, so a face that has only pictures of a character draws nothing of it.
    [Theory]
    [InlineData("영")]
    [InlineData("😀")]
    [InlineData("🎉")]
    [InlineData("👍")]
    public void A_character_that_a_player_may_type_comes_from_a_face_that_draws_its_outline(string character)
    {
        // The emoji cases are surrogate pairs, two chars each, so a single char would not name the
        // character.
        var codePoint = char.ConvertToUtf32(character, 0);

        var face = Font.Default.FaceFor(codePoint, FontStyle.Normal);
        using var font = new SkiaSharp.SKFont(face.Typeface, 40);
        using var outline = font.GetGlyphPath(font.GetGlyph(codePoint));

        Assert.True(
            face.Has(codePoint) && outline is { IsEmpty: false },
            $"{character} falls to {face.Typeface.FamilyName}, which has no outline of it: it draws as a box."
        );
    }

    [Theory]
    [InlineData("one two three", "one two t", 8)]
    [InlineData("one two\u00A0three", "one two t", 4)]
    [InlineData("영웅을 모으세요", "영웅을 모으", 4)]
    [InlineData("英雄を集める", "英雄を集", 4)]
    [InlineData("英雄を集。", "英雄を集", 3)]
    [InlineData("mmmmmm", "mmmm", 4)]
    [InlineData("/srv/data/Vorlund에", "/srv/data/Vor", 10)]
    [InlineData("폴더 /srv/data", "폴더 /sr", 3)]
    [InlineData("폴더 /srv/data.", "폴더 /srv/da", 3)]
    [InlineData("a /srv/data/Vorlund", "a /srv/data/Vor", 2)]
    [InlineData("a /srv/my-data/x", "a /srv/my-da", 2)]
    [InlineData("well-known", "well-kn", 5)]
    [InlineData("a --data", "a --da", 2)]
    [InlineData("1/23456", "1/234", 5)]
    [InlineData("a\nb", "mmmm", 2)]
    public void A_line_breaks_where_its_script_allows(string text, string fitting, int secondLine)
    {
        // The line is as wide as `fitting`, plus one unit against rounding. In the first case "one
        // two t" fits, but "three" may not be split, so the second line starts at its index, 8;
        // "mmmmmm" has no place to break and is cut after the four that fit.
        var set = Set(text, Plain with { Extents = new(WidthOf(fitting) + 1, 1000) });

        Assert.Equal(secondLine, set.Lines[1].StartIndex);
    }

    [Fact]
    public void A_glyph_runs_from_its_top_left_and_a_colour_tag_fades_with_the_text()
    {
        var quad = Set("<color=#ff0000>H</color>", Plain with { Color = new Color(1, 1, 1, 0.2f) }).Vertices;

        Assert.True(quad[0].Position.X < quad[1].Position.X && quad[1].Position.Y > quad[2].Position.Y);
        // The tag gives an opaque red, and the alpha of the text colour still applies: 0.2 * 255 =
        // 51.
        Assert.Equal(new Color32(255, 0, 0, 51), quad[0].Color);
    }

    [Fact]
    public void Lines_that_do_not_fit_are_cut_off_unless_best_fit_can_shrink_them()
    {
        // Three lines of 1.2 ems fit 100 units up to size 27.
        var box = Plain with
        {
            Extents = new(500, 100),
            BestFitMaxSize = 40,
        };

        Assert.Equal(2, Set("a\nb\nc", box).LineCount);
        // Size 28 would need 3 * 28 * 1.2 = 100.8 units, just over the box; 27 needs 97.2.
        Assert.Equal(27, Set("a\nb\nc", box with { BestFit = true }).FontSizeUsedForBestFit);
        // The preferred height ignores the height of the box: 3 * 40 * 1.2 = 144.
        Assert.Equal(144, new TextGenerator().GetPreferredHeight("a\nb\nc", box), 0.01f);
    }

    [Fact]
    public void The_window_size_never_moves_a_line_break()
    {
        const string text = "The quick brown fox jumps over the lazy dog, twice and then once more.";
        var box = Plain with { Extents = new(300, 1000) };

        // Compared by where lines start, since widths rounded to pixels at another scale could
        // move a word to the next line.
        Assert.Equal(
            Set(text, box).Lines.Select(line => line.StartIndex),
            Set(text, box with { ScaleFactor = 0.37f }).Lines.Select(line => line.StartIndex)
        );
    }
}
