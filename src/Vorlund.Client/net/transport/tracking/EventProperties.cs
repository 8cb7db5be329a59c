namespace Vorlund.Client;

/// <summary>The properties of a network analytics event, or one map nested in them.</summary>
sealed class EventProperties : Dictionary<string, object?>
{
    /// <summary>Sets the property, unless the value is null or an empty text.</summary>
    public EventProperties With(string name, object? value)
    {
        if (value is not (null or ""))
            this[name] = value;
        return this;
    }
}
