/*
 * Builds samples of the mesh UI: a picture, two numbers and a star, with the second number and the
 * star hopping to a baked clip. AddTo registers the digit texture, its lookup table and the clip
 * by name; Build and AddNumber fetch them through the row's content, so they must be registered
 * before Build runs. AddMesh sets up what the picture and the numbers have in common. MakeHop
 * computes the hop frame by frame, and MaterialOf copies those frames into shader arrays for the
 * star.
 */
using SkiaSharp;
using Vorlund.DevTools;
using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>The kit's examples of the mesh UI and of baked animations, with the glyph table and the clip that they use.</summary>
internal sealed class MeshGallery : IContentSet
{
    const string Digits = "Kit_Digits";
    const string DigitTable = "Kit_DigitTable";
    /// <summary>
    /// An eleventh cell would draw "10" but be listed in the table under ':', the character after
    /// '9'.
    /// </summary>
    const int DigitCount = 10;
    /// <summary>
    /// DrawDigits and MakeTable both take the cell's size from here, so picture and lookup stay in
    /// step; the font size and baseline of 76 in DrawDigits do not follow.
    /// </summary>
    const int DigitWidth = 56;
    const int DigitHeight = 96;
    /// <summary>
    /// Both ends count, so 25 frames make 24 steps.
    /// </summary>
    const int Frames = 25;

    public void AddTo(ContentBuilder content)
    {
        content.AddTexture(Digits, DigitCount * DigitWidth, DigitHeight, DrawDigits);
        content.AddAsset(DigitTable, MakeTable);
        content.AddAsset(SceneUIKit.HopClip, MakeHop);
    }

    public static void Build(Widget row)
    {
        var content = row.Content;
        var hop = content.Get<UIAnimationData>(SceneUIKit.HopClip);
        AddMesh<ImageMesh>(
            row.Child("MeshImagePlace").At(-340, 0),
            "MeshImage",
            image => (image.Sprite, image.IsFit) = (content.Sprite("icon_bag"), true)
        );
        AddNumber(row.Child("MeshTextPlace").At(-120, 0), "MeshText", "2048").UIGraphicStyle = UIGraphicStyle.Italic;

        var numbers = row.Child("BakedText").At(130, -30);
        var number = AddNumber(numbers, "Number", "365").AddComponent<TextMeshUIAnimationComponent>();
        numbers.With<TextMeshUIAnimationControler>(group =>
            (group.UIAnimationDataScriptObjects, group.UIAnimationComponents) = ([hop], [number])
        );

        var images = row.Child("BakedImage").Size(130, 130).At(340, -30);
        var star = images.Icon("Star", "icon_star", 130).With<UIAnimationComponent>().Get<UIAnimationComponent>();
        images
            .With<UIAnimationControler>(group =>
                (group.UIAnimationDataScriptObjects, group.UIAnimationComponents, group.material) = (
                    [hop],
                    [star],
                    MaterialOf(hop)
                )
            )
            .With<UIAnimaitionSortingOrder>();
    }

    static TextMesh AddNumber(Widget place, string name, string digits) =>
        AddMesh<TextMesh>(
            place,
            name,
            text =>
            {
                (text.TextFontInfo, text.Text, text.Spacing, text.BestFit) = (
                    place.Content.Get<TextFontInfo>(DigitTable),
                    digits,
                    -6,
                    true
                );
                text.UIGraphicData.OutlineInfo = new(true, Theme.Blue, new(3));
                text.UIGraphicData.ShadowInfo = new(true, Color.Black, new(6, -8));
                // AddMesh made this material for this mesh alone, so the texture reaches no other
                // number.
                text.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture = place.Content.Get<Texture>(Digits);
            }
        );

    static T AddMesh<T>(Widget place, string name, Action<T> setUp)
        where T : GraphicMesh, new()
    {
        var middle = new Vector2(0.5f);
        var renderer = new SceneObject(name, place.Rect).AddComponent<MeshRenderer>();
        (renderer.SharedMaterial, renderer.SortingOrder) = (new Material("UI/Mesh"), 1);
        renderer.MaskInteraction = MaskInteraction.VisibleInsideMask;
        var mesh = renderer.AddComponent<T>();
        (mesh.MeshName, mesh.UIGraphicData.MeshPrivot) = (name, middle);
        mesh.UITransformData = new()
        {
            Size = new(150),
            Privot = middle,
            Anchors = middle,
        };
        // Runs last, when the renderer has its material and the mesh its defaults, so that a
        // caller can use the one and replace the other.
        setUp(mesh);
        return mesh;
    }

    static void DrawDigits(SKCanvas canvas)
    {
        using var font = new SKFont(SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Bold), 76);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (var digit = 0; digit < DigitCount; digit++)
            canvas.DrawText($"{digit}", (digit + 0.5f) * DigitWidth, 76, SKTextAlign.Center, font, paint);
    }

    /// <summary>
    /// Maps the character codes 48 to 57 to the entries 0 to 9. Digit 3 gets the centre 0.35 and
    /// the width 0.1, in shares of the texture, which is where DrawDigits centres it: 3.5 * 56 =
    /// 196 of 560.
    /// </summary>
    static TextFontInfo MakeTable() =>
        new()
        {
            Size = DigitHeight,
            CharIndex_Item1 = [.. Enumerable.Range('0', DigitCount)],
            CharIndex_Item2 = [.. Enumerable.Range(0, DigitCount)],
            CharInfos =
            [
                .. Enumerable
                    .Range(0, DigitCount)
                    .Select(digit => new TextFontCharInfo(
                        new((digit + 0.5f) / DigitCount, 0.5f, 1f / DigitCount, 1),
                        new(DigitWidth / 2f, 0, DigitWidth, DigitHeight)
                    )),
            ],
        };

    static UIAnimationData MakeHop()
    {
        var clip = new UIAnimationData
        {
            singlePlayWidth = Frames,
            timeScale = Frames - 1,
            totalPlayTime = 1,
            playIndexs = [0],
        };
        for (var number = 0; number < Frames; number++)
        {
            // Half a sine wave: 0 at frame 0, 1 at frame 12 and back to about 0 at frame 24. Frame
            // 12 is thus offset by 60, sized 1.2 and fully gold.
            var height = MathF.Sin(MathF.PI * number / (Frames - 1));
            var frame = new UIAnimationFrameData(new(0, 60 * height), new(1 + 0.2f * height));
            frame.SetColor(Color.Lerp(Color.White, Theme.Gold, height));
            clip.Clips.Add(frame);
        }
        return clip;
    }

    /// <summary>
    /// Packs a frame's offset into x and y and its size into z and w. Both arrays follow the order
    /// of Clips, so one index finds a frame's placement and its colour.
    /// </summary>
    static Material MaterialOf(UIAnimationData clip)
    {
        var material = new Material("UI/BakedAnimation");
        material.SetVectorArray(
            "_ClipPlacements",
            clip.Clips.Select(frame => new Vector4(frame.pos_offset, frame.size_offset.X, frame.size_offset.Y))
        );
        material.SetVectorArray("_ClipColors", clip.Clips.Select(frame => (Vector4)(Color)frame.GetColor32()));
        return material;
    }
}
