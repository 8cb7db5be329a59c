namespace Vorlund.Engine.UI;

/// <summary>Which typed characters an <see cref="InputField"/> takes, and how it shows them.</summary>
public enum InputContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,
    Alphanumeric,
    EmailAddress,
    Password,
}
