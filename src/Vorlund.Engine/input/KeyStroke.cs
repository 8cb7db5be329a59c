namespace Vorlund.Engine;

/// <summary>A press or repeat of a key, or a typed character, with the modifiers that were held.</summary>
public readonly record struct KeyStroke(KeyCode Key, char Character, bool Shift, bool Control);
