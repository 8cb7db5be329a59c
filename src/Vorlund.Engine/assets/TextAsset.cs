namespace Vorlund.Engine;

/// <summary>A text file as an asset.</summary>
public sealed class TextAsset(string text) : EngineObject
{
    public string Text => text;
}
