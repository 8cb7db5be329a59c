namespace Zorvik.SQL;

/// <summary>The kind of data that a column holds.</summary>
public enum SQLDataType
{
    int32,
    int64,
    single,
    String,
}
