namespace Zorvik.Tool;

/// <summary>Facts about the running app, asked of the platform once.</summary>
public static class ZorvikSystemInfo
{
    static int? buildCode;

    static ZorvikSystemInfo() => StaticState.OnReset(() => buildCode = null);

    public static int GetBuildCode() => buildCode ??= ZorvikToolRunTimeInterface.GetAppBuildCode();
}
