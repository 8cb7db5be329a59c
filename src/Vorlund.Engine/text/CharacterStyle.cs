namespace Vorlund.Engine.UI;

/// <summary>What the tags around a character ask for. A size of 0 and no colour mean the text's own.</summary>
internal readonly record struct CharacterStyle(
    bool Hidden,
    FontStyle FontStyle,
    bool Underline,
    int Size,
    Color? Color
);
