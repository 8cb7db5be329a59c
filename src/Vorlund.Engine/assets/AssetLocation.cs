namespace Vorlund.Engine;

/// <summary>Where an asset is, according to one catalog: which file of which bundle.</summary>
public sealed record AssetLocation(string Address, string File, BundleInfo Bundle, Catalog Catalog);
