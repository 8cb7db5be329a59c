namespace Zorvik.SQL.Attribute;

/// <summary>Marks the unique column that keys the rows in memory. Without one, the primary key does.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MapKeyAttribute : System.Attribute;
