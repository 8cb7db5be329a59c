namespace Zorvik.SQL.Attribute;

/// <summary>Gives a column its default.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DefaultValueAttribute(object? fieldValue) : System.Attribute
{
    public object? fieldValue { get; } = fieldValue;
}
