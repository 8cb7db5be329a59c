namespace Zorvik.SQL.Attribute;

/// <summary>Marks a column that the database fills, and that inserts and updates leave out.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AutomaticAttribute : System.Attribute;
