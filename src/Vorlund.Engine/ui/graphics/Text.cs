using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.UI;

/// <summary>A label. It understands the tags b, i, u, color, size, a and link.</summary>
public class Text : Graphic, ILayoutElement
{
    TextGenerator? _measurer;
    (float PixelsPerUnit, int AtlasGeneration) _builtFor;

    /// <summary>The words, with their tags. Setting none empties the label.</summary>
    [Saved]
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public virtual string Content
    {
        get;
        set => SetMeshAndLayout(ref field, value ?? "");
    } = "";

    /// <summary>Setting none goes back to <see cref="Font.Default"/>.</summary>
    [Saved]
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public Font Font
    {
        get => field ?? Font.Default;
        set => SetMeshAndLayout(ref field, value);
    }

    [Saved]
    public int FontSize
    {
        get;
        set => SetMeshAndLayout(ref field, value);
    } = 14;

    [Saved]
    public FontStyle FontStyle
    {
        get;
        set => SetMeshAndLayout(ref field, value);
    }

    [Saved]
    public float LineSpacing
    {
        get;
        set => SetMeshAndLayout(ref field, value);
    } = 1;

    [Saved]
    public bool SupportRichText
    {
        get;
        set => SetMeshAndLayout(ref field, value);
    } = true;

    [Saved]
    public TextAnchor Alignment
    {
        get;
        set => SetMesh(ref field, value);
    }

    [Saved]
    public HorizontalWrapMode HorizontalOverflow
    {
        get;
        set => SetMeshAndLayout(ref field, value);
    }

    [Saved]
    public VerticalWrapMode VerticalOverflow
    {
        get;
        set => SetMesh(ref field, value);
    }

    /// <summary>Sets the text in the largest size, within the best-fit limits, at which all of it fits the rectangle.</summary>
    [Saved]
    public bool BestFit
    {
        get;
        set => SetMesh(ref field, value);
    }

    [Saved]
    public int BestFitMinSize
    {
        get;
        set => SetMesh(ref field, value);
    } = 10;

    /// <summary>0 stands for the font size, so that best fit only ever shrinks.</summary>
    [Saved]
    public int BestFitMaxSize
    {
        get;
        set => SetMesh(ref field, value);
    }

    /// <summary>The layout of the last rebuild. <see cref="Generate"/> brings it up to date.</summary>
    public TextGenerator Generator { get; } = new();

    /// <summary>The generator's pixels to one unit of the rectangle.</summary>
    public float PixelsPerUnit => Canvas?.RootCanvas.PixelsPerUnit ?? 1;

    public float PreferredWidth => Measurer.GetPreferredWidth(Content, MeasuringSettings);

    /// <summary>The height of the whole text at the rectangle's present width.</summary>
    public float PreferredHeight => Measurer.GetPreferredHeight(Content, MeasuringSettings);

    public override Texture MainTexture => GlyphAtlas.Texture;

    TextGenerator Measurer => _measurer ??= new();

    TextSettings MeasuringSettings => GetGenerationSettings(RectTransform.Rect.Size) with { ScaleFactor = 1 };

    public TextSettings GetGenerationSettings(Vector2 extents) =>
        new()
        {
            Font = Font,
            FontSize = FontSize,
            FontStyle = FontStyle,
            Color = Color,
            LineSpacing = LineSpacing,
            RichText = SupportRichText,
            Alignment = Alignment,
            HorizontalOverflow = HorizontalOverflow,
            VerticalOverflow = VerticalOverflow,
            BestFit = BestFit,
            BestFitMinSize = BestFitMinSize,
            BestFitMaxSize = BestFitMaxSize > 0 ? BestFitMaxSize : FontSize,
            Extents = extents,
            Pivot = RectTransform.Pivot,
            ScaleFactor = PixelsPerUnit,
        };

    /// <summary>Lays the text out as it stands now, without waiting for the end of the frame.</summary>
    public TextGenerator Generate()
    {
        Generator.Populate(Content, GetGenerationSettings(RectTransform.Rect.Size));
        return Generator;
    }

    /// <summary>The link tag whose words are under a screen point.</summary>
    public TextLink? FindLinkAt(Vector2 screenPoint)
    {
        if (
            !RectTransformUtility.ScreenPointToLocalPoint(
                RectTransform,
                screenPoint,
                Canvas?.EventCamera,
                out var point
            )
        )
            return null;
        foreach (var link in Generate().Links)
            for (var index = link.Start; index < Math.Min(link.End, Generator.CharacterCount); index++)
                if (BoxOf(index).Contains(point * PixelsPerUnit))
                    return link;
        return null;
    }

    public LayoutSize Measure(Axis axis) =>
        new(0, axis == Axis.Horizontal ? PreferredWidth : PreferredHeight, LayoutSize.Unset);

    internal override void PrepareToDraw(float pixelsPerUnit)
    {
        if (Set(ref _builtFor, (pixelsPerUnit, GlyphAtlas.Generation)) && MeshVersion > 0)
            SetVerticesDirty();
    }

    protected override void OnPopulateMesh(VertexHelper mesh)
    {
        var corners = Generate().Vertices;
        for (var i = 0; i < corners.Count; i += 4)
            mesh.AddQuad(corners[i], corners[i + 1], corners[i + 2], corners[i + 3]);
        var unitsPerPixel = 1 / PixelsPerUnit;
        foreach (ref var vertex in mesh.Vertices)
            vertex.Position *= unitsPerPixel;
    }

    Rect BoxOf(int index)
    {
        var (character, line) = (Generator.Characters[index], Generator.Lines[Generator.LineOf(index)]);
        return new Rect(character.Position.X, line.Top - line.Height, character.Width, line.Height);
    }
}
