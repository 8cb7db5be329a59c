/*
 * Builds a sheet that shows the image and text effects side by side, with samples of link, inline
 * image, counter and picker. AddTo registers three textures that effects on the sheet look up by
 * name, so it has to be registered with the content for Build to find them. Build lays out the
 * sheet from the top down and leaves the filling to Images, Texts, MeshGallery and Picker.
 * Dissolve holds the settings that the image and the text sample share.
 */
using SkiaSharp;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The kit's sheet of effects: each image and text effect once, inside a mask, with a picker beside them.</summary>
internal sealed class EffectGallery : IContentSet
{
    const string Noise = "Kit_Noise";
    const string Ramp = "Kit_Ramp";
    const string Diamond = "Kit_Diamond";
    const int Side = 128;

    /// <summary>
    /// Each read makes a new gradient, so the samples that use it do not share one instance.
    /// </summary>
    static Gradient Sunset => new(new(0, Theme.Pink), new(0.5f, Theme.Gold), new Gradient.Key(1, Theme.Teal));

    public void AddTo(ContentBuilder content)
    {
        content.AddTexture(
            Noise,
            Side,
            Side,
            canvas => Shade(canvas, SKShader.CreatePerlinNoiseFractalNoise(0.08f, 0.08f, 2, 1))
        );
        // Brightness rises evenly from black at the left edge to white at the right.
        content.AddTexture(
            Ramp,
            Side,
            Side,
            canvas =>
                Shade(
                    canvas,
                    SKShader.CreateLinearGradient(
                        default,
                        new(Side, 0),
                        [SKColors.Black, SKColors.White],
                        SKShaderTileMode.Clamp
                    )
                )
        );
        content.AddTexture(Diamond, Side, Side, DrawDiamond);
    }

    public static Widget Build(Widget sheet)
    {
        // The bands fill the 1060 in turn: images from 20 to 460, texts from 470 to 800 and meshes
        // from 810 to 1050. A change to one height moves the limits of its neighbours.
        var gallery = sheet.Panel("Gallery", Surfaces.Dark).TopBand(1060).With<Mask>();
        // Eight cells in four columns make two rows, which need 430 of the 440 given.
        Images(gallery.Child("Images").TopBand(440, inset: 20).AsGrid(4, 210, 210, gap: 10));
        // Six labels in two columns make three rows, which need 320 of the 330 given.
        Texts(gallery.Child("Texts").TopBand(330, inset: 470).AsGrid(2, 420, 100, gap: 10));
        MeshGallery.Build(gallery.Child("Meshes").BottomBand(240, inset: 10));
        // The card and the picker both start at 1080, which leaves 20 below the gallery. The card
        // stops 260 short of the right edge to make room for the picker.
        var card = sheet.Panel("Card", Surfaces.Card).Fill(0, 260, 1080, 0);
        // Text takes pointer events only as a raycast target, and without them a link could not be
        // pressed.
        card.Label("Link", "kit_link", TextStyle.Body)
            .Fill(40, 40, 24, 150)
            .With<VorHyperlinkText>()
            .Text.RaycastTarget = true;
        card.Label("Inline", "", TextStyle.Body).BottomBand(70, inset: 84, sides: 40).With<TextConversionImage>();
        card.Label("Counter", "kit_counter", TextStyle.Heading).BottomBand(70, inset: 20).With<TextController>();
        Picker(sheet.Panel("Picker", Surfaces.Well).Fill(720, 0, 1080, 0));
        return sheet;
    }

    static void Images(Widget grid)
    {
        Add("Gray", effect => effect.gray_enable = true);
        Add("Brightness", effect => (effect.brightness_enable, effect.brightness_rate) = (true, 1.8f));
        Add("Round", effect => (effect.circleMask_enable, effect.circleMask_Radius) = (true, 0.6f));
        Add(
            "Masked",
            effect => (effect.alphaMask_enable, effect.alphaMask_texture) = (true, grid.Content.Get<Texture>(Diamond))
        );
        Add("Dissolve", effect => Dissolve(grid.Content, effect));
        Add("Glow", effect => (effect.glow_enable, effect.glow_color, effect.glow_size) = (true, Theme.Teal, 4));
        Add("Gradient", effect => (effect.gradient_enable, effect.gradient_color) = (true, Sunset));
        // The last star gets no effect, to compare the others with.
        Cell("Plain");

        void Add(string name, Action<UIMaterial> setUp) => Cell(name).With(setUp);

        Widget Cell(string name)
        {
            var cell = grid.Child($"{name}Cell");
            cell.Label("Caption", "", TextStyle.Small.Light).Saying(name).BottomBand(44);
            // The icon is returned and not the cell, so the effect lands on the star and leaves
            // the caption plain.
            return cell.Icon(name, "icon_star", 150).Top(8);
        }
    }

    static void Texts(Widget grid)
    {
        Label("TextGlow", "Glow")
            .With<UITextMaterial>(effect =>
                (effect.glow_enable, effect.glow_color, effect.glow_size) = (true, Theme.Orange, 4)
            );
        // Dissolve sets no edge colour, so the text sample adds its own afterwards, through the
        // component that Get returns.
        Label("TextDissolve", "Dissolve")
            .With<UITextMaterial>(effect => Dissolve(grid.Content, effect))
            .Get<UITextMaterial>()
            .dissolve_color = Theme.Orange;
        Label("TextGradient", "Gradient")
            .With<UITextMaterial>(effect =>
                (effect.gradient_enable, effect.gradient_color, effect.gradient_endPos) = (true, Sunset, Vector2.UnitX)
            );
        // Unlike the sample above, which runs one gradient along x over the whole text, this one
        // gives each glyph its own, along y.
        Label("GlyphGradient", "Per glyph")
            .With<UITextMaterial>(effect =>
                (effect.gradient_enable, effect.gradient_individual, effect.gradient_color, effect.gradient_endPos) = (
                    true,
                    true,
                    Sunset,
                    Vector2.UnitY
                )
            );
        Label("TextOutline", "Outline")
            .With<VorOutline>(outline =>
                (outline.effectColor, outline.effectDistance, outline.quality) = (Theme.Red, 3, 2)
            );
        Label("TextFade", "Fading in").With<VorGradient>(fade => fade.Offset = -0.1f);

        Widget Label(string name, string words) => grid.Label(name, "", new TextStyle(68, Color.White)).Saying(words);
    }

    /// <summary>
    /// Takes the type that image and text effects have in common, so one set of values serves both.
    /// </summary>
    static void Dissolve(ContentBuilder content, ShaderEffects effect)
    {
        (effect.dissolve_texture1, effect.dissolve_texture2) = (
            content.Get<Texture>(Noise),
            content.Get<Texture>(Ramp)
        );
        (effect.dissolve_enable, effect.dissolve_scale, effect.dissolve_step_max) = (true, 0.7f, 0.16f);
        // The rate is fixed, so the sample stands partly dissolved and both the picture and its
        // eaten edge can be seen.
        effect.dissolve_rate = 0.55f;
    }

    static void Picker(Widget well)
    {
        // The height of one item. Band, cell and the picker's cell size all follow from it, so the
        // band always frames exactly one item.
        const int Pitch = 84;
        well.Panel("Band", Surfaces.Card).Size(200, Pitch);
        var viewport = well.Child("Viewport").Fill(10).Solid().With<RectMask>();
        var cell = viewport.Label("Cell", "", TextStyle.Title).Size(200, Pitch);
        well.With<VorPickerView>(picker =>
        {
            (picker.m_Viewport, picker.m_itemPrototype, picker.m_ItemCellSize) = (
                viewport.Rect,
                cell.Rect,
                cell.Rect.SizeDelta
            );
            (picker.m_PickerReturnTime, picker.m_PickerReturnDistance) = (0.5f, 3);
            picker.m_softFirstEnable = picker.m_softLastEnable = true;
            // The soft edge is two items deep, 168, at both ends.
            picker.m_softFirstDistance = picker.m_softLastDistance = 2 * Pitch;
        });
    }

    static void Shade(SKCanvas canvas, SKShader shader)
    {
        using var paint = new SKPaint { Shader = shader };
        // Perlin noise varies in alpha as well as in colour, so the grey beneath keeps the texture
        // opaque.
        canvas.Clear(SKColors.Gray);
        canvas.DrawPaint(paint);
    }

    static void DrawDiamond(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // The origin moves to the centre before the turn, so the square spins about its own
        // middle. Its side of 64 gives a diagonal of about 90, which leaves some 19 clear at each
        // corner of the diamond.
        canvas.Translate(Side / 2f, Side / 2f);
        canvas.RotateDegrees(45);
        canvas.DrawRect(-Side / 4f, -Side / 4f, Side / 2f, Side / 2f, paint);
    }
}
