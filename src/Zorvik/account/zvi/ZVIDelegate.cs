namespace ZorvikSdk.ZorvikId;

/// <summary>The end of a token check or refresh.</summary>
public delegate void ZVIDelegate(bool isSuccess, int? code = null, string? message = null, object? data = null);
