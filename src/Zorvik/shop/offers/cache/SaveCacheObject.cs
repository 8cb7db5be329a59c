namespace Zorvik.Business.Cache;

/// <summary>A cache entry on its way to its file.</summary>
internal sealed record SaveCacheObject(string path, string json);
