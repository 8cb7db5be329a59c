namespace Zorvik.SQL.Attribute;

/// <summary>Marks a UNIQUE column.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class UniqueAttribute : System.Attribute;
