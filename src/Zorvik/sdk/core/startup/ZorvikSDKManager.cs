using System.Reflection;

namespace Zorvik;

/// <summary>The SDK's start-up hub: modules register an initializer, and one call starts them all.</summary>
public sealed class ZorvikSDKManager : ZorvikMonoManager<ZorvikSDKManager>
{
    public const string defaultFolder = "default";
    const string Tag = "Initializer";

    readonly Dictionary<Type, ZorvikSDKInitializer> sdkInitializerMap = [];

    /// <summary>The packaged folder that holds the configuration texts of this start-up.</summary>
    public string configFolder { get; private set; } = defaultFolder;

    /// <summary>Adds an initializer. The first one of a class wins.</summary>
    public static void RegisterInitializer(ZorvikSDKInitializer? initializer)
    {
        if (initializer is not null && Instance.sdkInitializerMap.TryAdd(initializer.GetType(), initializer))
            initializer.RegEvent();
    }

    public static void RegisterInitializer(Assembly? assembly, string? fullClassName)
    {
        if (assembly is null || string.IsNullOrEmpty(fullClassName))
            return;
        try
        {
            if (assembly.GetType(fullClassName) is not { } type)
                ZorvikLog.Log("Cant found type = " + fullClassName);
            else if (Activator.CreateInstance(type) is ZorvikSDKInitializer initializer)
                RegisterInitializer(initializer);
            else
                ZorvikLog.Log("Cant creat type = " + fullClassName);
        }
        catch (Exception e)
        {
            ZorvikLog.LogError(
                $"RegisterInitializer failed. Assembly = {assembly}, FullClassName = {fullClassName}, erro = {e.Message}"
            );
        }
    }

    public static void StartInit(string? folder = null)
    {
        Instance.configFolder = string.IsNullOrEmpty(folder) ? defaultFolder : folder;
        ZorvikEventDispatch.SendImmediate(ZorvikSDKEventKey.ZorvikInitializerStartInit, null);
        ZorvikEventDispatch.SendImmediate(ZorvikSDKEventKey.ZorvikInitializerInitEnd, null);
    }

    public static void SetAppLanguage(string? language) =>
        Broadcast(ZorvikSDKEventKey.zorvikSDK_SetAppLanguage, language);

    public static void SetNetVersion(string? version) => Broadcast(ZorvikSDKEventKey.zorvikSDK_SetNetVersion, version);

    /// <summary>A module's configuration text from the current folder or the default one; null when neither has it.</summary>
    public static string? GetConfig(string fileName)
    {
        var path = $"{Instance.configFolder}/{fileName}";
        if (LoadText(path) is { } text)
            return text;
        ZorvikLog.LogWarning(Tag, $"cant found {path}. try to use default");
        if (LoadText($"{defaultFolder}/{fileName}") is { } fallback)
            return fallback;
        ZorvikLog.LogError(Tag, $"cant found config {fileName}.");
        return null;
    }

    public override void Init() =>
        ZorvikEventDispatch.Register(ZorvikSDKEventKey.ZorvikInitializerStartInit, ReciveEventMessage);

    /// <summary>The hub hears its own start-up first; it has nothing of its own to start.</summary>
    void ReciveEventMessage(string pKey, object? pData) { }

    static string? LoadText(string path) => Resources.Load<TextAsset>(path)?.Text;

    static void Broadcast(string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
            ZorvikEventDispatch.Send(key, value);
    }
}
