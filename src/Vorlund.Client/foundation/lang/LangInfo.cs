namespace Vorlund.Client;

/// <summary>One text, in the current language and in English.</summary>
public sealed class LangInfo
{
    public string text = "";
    public string text_en = "";
}
