namespace Zorvik.SQL;

/// <summary>The base of a table that is bound to one database.</summary>
public class SQLTable(string tableName, string dbName)
{
    public string tableName { get; } = tableName;
    public string DBName { get; } = dbName;

    /// <summary>Null when the database could not be opened.</summary>
    public SQLDBObject? DB { get; } = SQLDBManager.GetDB(dbName);
}
