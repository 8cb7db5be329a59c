namespace Zorvik.SQL.Attribute;

/// <summary>Marks the table's primary key. Exactly one field of a record class carries it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PrimaryAttribute : System.Attribute;
