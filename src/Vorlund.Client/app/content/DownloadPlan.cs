namespace Vorlund.Client;

/// <summary>The content files that an update fetches, in the order in which they must be put into place.</summary>
internal static class DownloadPlan
{
    // The catalog does not record its own size, nor the version file's.
    const long CatalogAllowance = 1_048_576;
    const long VersionFileSize = 24;
    const string BundleSuffix = "_assets_all.bundle";

    /// <summary>The remote bundles under the label that the local catalog lacks or knows by another hash.</summary>
    public static List<BundleInfo> ChangedBundles(Catalog? local, Catalog? remote, string label)
    {
        var known = BundlesOf(local, label).ToDictionary(bundle => bundle.InternalId, bundle => bundle.Hash);
        return [.. BundlesOf(remote, label).Where(bundle => known.GetValueOrDefault(bundle.InternalId) != bundle.Hash)];
    }

    /// <summary>The version file comes last, so that it never vouches for files that are not there yet.</summary>
    public static List<PlannedFile> Files(List<BundleInfo> bundles) =>
        bundles.Count == 0
            ? []
            :
            [
                .. bundles.Select(bundle => new PlannedFile(bundle.InternalId, bundle.Size)),
                new(AddressableMgr.GetCatalogName(), CatalogAllowance),
                new(AddressableMgr.GetVersionFileName(), VersionFileSize),
            ];

    public static string ShortName(BundleInfo bundle) =>
        bundle.InternalId.Replace(VorUtil.GetPlatformName() + "/", "").Replace(BundleSuffix, "");

    static IEnumerable<BundleInfo> BundlesOf(Catalog? catalog, string label) =>
        catalog?.Locate(label).Select(location => location.Bundle).Distinct() ?? [];
}
