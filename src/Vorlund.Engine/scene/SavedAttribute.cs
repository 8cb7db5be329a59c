namespace Vorlund.Engine;

/// <summary>
/// Makes a non-public field, or a property's backing field, a setting: content stores it and a clone copies it,
/// as they do with every public field.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SavedAttribute : Attribute;
