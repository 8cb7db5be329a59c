using System.Text;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>
/// Shows pictures inside a text, written <c>{image:path}</c> or <c>{image:path:width_height}</c>. Invisible dots
/// keep their room free.
/// </summary>
// Scripts reach only the types of the binding list, which leaves this one out: a screen drives it from code.
[Requires(typeof(Text))]
public sealed class TextConversionImage : UIComponent
{
    const string TokenStart = "image:";
    const string Invisible = "<color=#00000000>";

    /// <summary>How far above the middle of its line a picture sits.</summary>
    const float Lift = 2;

    public Material? material;

    readonly List<Image> imageList = [];
    readonly TextGenerator _layout = new();
    TextSettings mainTextSetting;

    Text mainText => field ??= GetOrAddComponent<Text>();

    public void SetText(string? text)
    {
        mainTextSetting = mainText.GetGenerationSettings(RectTransform.Rect.Size) with { ScaleFactor = 1 };
        ResetImage();
        var dot = new Vector2(
            _layout.GetPreferredWidth(".", mainTextSetting),
            _layout.GetPreferredHeight(".", mainTextSetting)
        );
        var (content, rooms) = ReserveRooms(text ?? "", dot.X);
        KeepRoomsWhole(content, rooms);
        mainText.Content = content.ToString();
        foreach (var room in rooms)
        {
            var end = GetCharPosition(content, room.FirstDot + room.Dots - 1);
            // A picture whose room the text cut off has nowhere to stand, so it hides.
            room.Image.SceneObject.SetActive(end.HasValue);
            room.Image.RectTransform.AnchoredPosition =
                end.GetValueOrDefault() - new Vector2(dot.X * room.Dots / 2, dot.Y / 2 - Lift);
        }
    }

    protected override void OnCreate() =>
        material ??=
            GetComponentInParent<VorScrollView>(includeInactive: true)?.SoftMaskMaterial
            ?? GetComponentInParent<UIResizeView>(includeInactive: true)?.SoftMaskMaterial
            ?? GetComponentInParent<SoftMask>(includeInactive: true)?.SoftMaskMaterial;

    static int SizeAt(string[]? sizes, int place) =>
        int.TryParse(sizes?.ElementAtOrDefault(place), out var size) ? size : 0;

    (StringBuilder Content, List<Room> Rooms) ReserveRooms(string text, float dotWidth)
    {
        var (content, rooms) = (new StringBuilder(), new List<Room>());
        foreach (var piece in text.Split('{', '}'))
        {
            if (!piece.StartsWith(TokenStart, StringComparison.Ordinal))
            {
                content.Append(piece);
                continue;
            }
            var image = ShowImage(piece.Split(':'));
            // A font without a dot glyph reserves no room rather than endless dots.
            var dots = dotWidth > 0 ? Maths.CeilToInt((int)image.RectTransform.SizeDelta.X / dotWidth) : 0;
            rooms.Add(new Room(image, content.Append(Invisible).Length, dots));
            content.Append('.', dots).Append("</color>");
        }
        return (content, rooms);
    }

    Image ShowImage(string[] token)
    {
        var image = GetUnusedImage();
        image.SetSprite(token[1] == "" ? null : ResourceMgr.GetSprite(token[1], ""), resize: true);
        var sizes = token.ElementAtOrDefault(2)?.Split('_');
        var (width, height) = (SizeAt(sizes, 0), SizeAt(sizes, 1));
        if (width >= 1 && height >= 1)
            (image.RectTransform.SizeDelta, image.Type) = (new Vector2(width, height), ImageType.Sliced);
        return image;
    }

    /// <summary>A blank before a room that straddles a line's end takes all of it to the next line.</summary>
    void KeepRoomsWhole(StringBuilder content, List<Room> rooms)
    {
        for (var at = 0; at < rooms.Count; at++)
        {
            var (_, first, dots) = rooms[at];
            if (GetCharPosition(content, first - 1)?.Y == GetCharPosition(content, first + dots - 1)?.Y)
                continue;
            content.Insert(first, ' ');
            for (var later = at; later < rooms.Count; later++)
                rooms[later] = rooms[later] with { FirstDot = rooms[later].FirstDot + 1 };
        }
    }

    /// <summary>A character's top right corner from the text's top left one; none for a character that was cut off.</summary>
    /// <remarks>
    /// The images hang from the text's top left corner, so the layout's corner, which is measured from the pivot, is
    /// moved to that corner. This is the sum of the rectangle's offset and the character's for a centred text, and it
    /// also holds for a text with any other pivot.
    /// </remarks>
    Vector2? GetCharPosition(StringBuilder content, int charIndex)
    {
        _layout.Populate(content.ToString(), mainTextSetting);
        if (charIndex >= _layout.CharacterCountVisible)
            return null;
        var ((corner, width), bounds) = (_layout.Characters[charIndex], RectTransform.Rect);
        return corner + new Vector2(width - bounds.XMin, -bounds.YMax);
    }

    void ResetImage() => imageList.ForEach(image => image.SceneObject.SetActive(false));

    Image GetUnusedImage()
    {
        if (imageList.Find(image => !image.SceneObject.ActiveSelf) is not { } unused)
        {
            var rectangle = RectTransform.Create("Image", Transform);
            rectangle.AnchorMin = rectangle.AnchorMax = Vector2.UnitY;
            imageList.Add(unused = rectangle.AddComponent<Image>());
            (unused.RaycastTarget, unused.Material) = (false, material);
        }
        unused.SceneObject.SetActive(true);
        return unused;
    }

    readonly record struct Room(Image Image, int FirstDot, int Dots);
}
