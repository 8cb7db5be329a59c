namespace Vorlund.Client;

/// <summary>The properties of an analytics event, in the order added. A null value adds nothing.</summary>
public sealed class PropertyMap : OrderedDictionary<string, object?>
{
    /// <summary>Adds a property or replaces its value.</summary>
    public new void Add(string key, object? value)
    {
        if (value != null)
            this[key] = value;
    }

    /// <summary>Adds all of another map's properties.</summary>
    public void Add(IEnumerable<KeyValuePair<string, object?>>? properties)
    {
        foreach (var (key, value) in properties ?? [])
            Add(key, value);
    }
}
