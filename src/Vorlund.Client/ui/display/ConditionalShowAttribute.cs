/*
 * Holds the condition under which a setting matters, in one of five forms: a field alone, a field
 * with a range, a value or a second field, or a file name. The constructor chosen decides which
 * properties are filled, and the rest stay null or false.
 */
namespace Vorlund.Client;

/// <summary>Records when a setting matters, for tools that show settings. The game itself never reads it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ConditionalShowAttribute : Attribute
{
    public ConditionalShowAttribute(string field) => ConditionalField = field;

    public ConditionalShowAttribute(string field, float min, float max)
        : this(field) => range = (min, max);

    public ConditionalShowAttribute(string field, object enumValue)
        : this(field) => enumKey = enumValue;

    public ConditionalShowAttribute(string field, string field2)
        : this(field) => ConditionalField2 = field2;

    /// <summary>
    /// A bool as second argument lands here and not in the object overload, and ConditionalField
    /// then stays null.
    /// </summary>
    public ConditionalShowAttribute(string fileName, bool contains) =>
        (ConditionalContainsFileName, IsConditionalContainsFileName) = (fileName, contains);

    public string? ConditionalField { get; }

    public string? ConditionalField2 { get; }

    public object? enumKey { get; }

    public (float min, float max)? range { get; }

    public string? ConditionalContainsFileName { get; }

    public bool IsConditionalContainsFileName { get; }
}
