using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>The picture for one language.</summary>
public sealed class ImageTranslatorData
{
    public SystemLanguage language;
    public Sprite? sprite;
}
