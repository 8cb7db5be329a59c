namespace Vorlund.Engine;

/// <summary>Keeps secret keys apart from the files that they seal.</summary>
public interface IKeyStore
{
    /// <summary>The 256-bit key of that name, made at random when the store has none.</summary>
    byte[] GetKey(string name);
}
