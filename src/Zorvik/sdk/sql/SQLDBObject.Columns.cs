using System.Globalization;
using System.Reflection;

namespace Zorvik.SQL;

public sealed partial class SQLDBObject
{
    public const string PRIMARY = "PRIMARY KEY";
    public const string UNIQUE = "UNIQUE";
    public const string NOTNULL = "NOT NULL";
    public const string DEFAULT = "DEFAULT";

    /// <summary>A constant as the literal of a DEFAULT clause.</summary>
    public static string? GetValueString(object? value) =>
        value switch
        {
            null => "NULL",
            // A quote inside the text is doubled, so that a default such as "it's" still makes a valid statement.
            string text => $"'{text.Replace("'", "''")}'",
            _ => Convert.ToString(value, CultureInfo.InvariantCulture),
        };

    public static string GetTypeString(SQLDataType type) =>
        type switch
        {
            SQLDataType.int32 or SQLDataType.int64 => "integer",
            SQLDataType.single => "real",
            SQLDataType.String => "text ",
            _ => "text",
        };

    public static SQLDataType GetSqlDataType(Type fieldType) =>
        fieldType == typeof(int) ? SQLDataType.int32
        : fieldType == typeof(long) ? SQLDataType.int64
        : fieldType == typeof(float) ? SQLDataType.single
        : SQLDataType.String;

    /// <summary>The columns of a record class in field order, or null when its markers are invalid.</summary>
    public static OrderedDictionary<string, SQLTypeObject>? GetTypeList(Type? recordClass)
    {
        if (recordClass is null)
            return null;
        var columns = FieldsOf(recordClass).Select(field => new SQLTypeObject(field)).ToList();
        if (FindMarkerFault(columns) is { } fault)
        {
            SQLLog.LogError(fault + recordClass.Name);
            return null;
        }
        if (!columns.Any(column => column.IsMapKey))
            columns.Single(column => column.IsPrimary).IsMapKey = true;
        return new(columns.Select(column => KeyValuePair.Create(column.key, column)));
    }

    internal static IEnumerable<FieldInfo> FieldsOf(Type recordClass) =>
        recordClass.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken);

    // The fields are checked in their order, so the first marker that is repeated is the one named.
    static string? FindMarkerFault(List<SQLTypeObject> columns)
    {
        var (primaries, mapKeys) = (0, 0);
        foreach (var column in columns)
        {
            if (column.IsPrimary && ++primaries > 1)
                return "There are too many primary keys. type = ";
            if (column.IsMapKey && ++mapKeys > 1)
                return "There are too many mapkey keys. type = ";
        }
        return primaries == 0 ? "There must be a primary key. type = " : null;
    }
}
