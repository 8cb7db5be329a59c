namespace Vorlund.Engine;

/// <summary>An asset with named parts that other assets refer to, such as the sprites of an atlas.</summary>
public interface IAssetContainer
{
    IEnumerable<(string Name, EngineObject Asset)> Parts { get; }
}
