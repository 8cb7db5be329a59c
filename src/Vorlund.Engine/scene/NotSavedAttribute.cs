namespace Vorlund.Engine;

/// <summary>Marks a public field as run-time state, which content and clones leave alone.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotSavedAttribute : Attribute;
