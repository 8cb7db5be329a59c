namespace Vorlund.Client;

/// <summary>Names the label under which an editing tool shows a field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LabelOverride(string label) : Attribute
{
    public string label { get; } = label;
}
