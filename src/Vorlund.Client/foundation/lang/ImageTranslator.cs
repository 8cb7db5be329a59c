using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Shows the picture of the current language in its object's image.</summary>
public sealed class ImageTranslator : Component
{
    public Sprite? default_sprite;
    public bool keepSize = true;
    public List<ImageTranslatorData>? data = [];

    Image? image;

    /// <summary>Takes the picture that the image shows now as the default. For tools that set the component up.</summary>
    public void Reset() => default_sprite = GetComponent<Image>()?.Sprite ?? default_sprite;

    protected override void OnEnable() => Translate();

    /// <summary>Shows the picture of the language that is current now.</summary>
    public void Translate()
    {
        image ??= GetComponent<Image>();
        if (image is null)
            return;
        image.Sprite = data?.Find(entry => entry.language == Lang.LanguageType) is { } translated
            ? translated.sprite
            : default_sprite;
        if (!keepSize)
            image.SetNativeSize();
    }
}
