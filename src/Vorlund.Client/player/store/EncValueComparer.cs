namespace Vorlund.Client;

/// <summary>Lets an <see cref="EncValue"/> be the key of a map.</summary>
public sealed class EncValueComparer : IEqualityComparer<EncValue>
{
    public bool Equals(EncValue base_key, EncValue find) => base_key == find;

    public int GetHashCode(EncValue base_key) => base_key.IntValue;
}
