namespace Zorvik;

/// <summary>Creates the scene objects that carry the SDK's managers.</summary>
internal static class ManagerHost
{
    public static T Create<T>(string name)
        where T : Component, new()
    {
        var host = new SceneObject(name);
        host.KeepAcrossScenes();
        return host.AddComponent<T>();
    }
}
