namespace Zorvik.SQL.Attribute;

/// <summary>Marks a text column as NOT NULL. Numeric columns always are.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotNullAttribute : System.Attribute;
