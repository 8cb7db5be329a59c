using System.Reflection;
using Zorvik.SQL.Attribute;

namespace Zorvik.SQL;

/// <summary>Describes the column of one field of a record class.</summary>
public sealed class SQLTypeObject(FieldInfo source)
{
    public FieldInfo fieldInfo { get; } = source;
    public string key => fieldInfo.Name;
    public SQLDataType type { get; } = SQLDBObject.GetSqlDataType(source.FieldType);
    public object? defaultValue { get; } = source.GetCustomAttribute<DefaultValueAttribute>()?.fieldValue;
    public bool IsAutomatic { get; } = source.IsDefined(typeof(AutomaticAttribute));
    public bool IsMapKey { get; internal set; } = source.IsDefined(typeof(MapKeyAttribute));
    public bool IsPrimary { get; } = source.IsDefined(typeof(PrimaryAttribute));
    public bool IsUnique { get; } =
        source.IsDefined(typeof(MapKeyAttribute)) || source.IsDefined(typeof(UniqueAttribute));
    public bool IsNotNull { get; } = source.IsDefined(typeof(NotNullAttribute));

    /// <summary>The column's constraints. The text may be empty or end with a blank.</summary>
    public string typeAdd => field ??= BuildConstraints();

    string BuildConstraints()
    {
        var text = "";
        if (IsPrimary || IsUnique)
            text += (IsPrimary ? SQLDBObject.PRIMARY : SQLDBObject.UNIQUE) + " ";
        if (IsNotNull || IsPrimary || IsUnique || type != SQLDataType.String)
            text += SQLDBObject.NOTNULL + " ";
        if (!IsUnique && defaultValue is not null)
            text += $"{SQLDBObject.DEFAULT} {SQLDBObject.GetValueString(defaultValue)}";
        return text;
    }
}
