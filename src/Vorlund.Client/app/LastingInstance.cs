namespace Vorlund.Client;

/// <summary>The registration of managers that every load of the boot scene brings anew.</summary>
internal static class LastingInstance
{
    /// <summary>Registers the newcomer, keeps it across scenes and destroys the one that it replaces.</summary>
    public static void Replace<T>(ref T? instance, T newcomer)
        where T : Component
    {
        if (instance.IsAlive && instance != newcomer)
            instance.SceneObject.Destroy();
        instance = newcomer;
        newcomer.Transform.SetParent(null);
        newcomer.SceneObject.KeepAcrossScenes();
    }

    /// <summary>The registered instance, else the one in the scene, inactive or not. None is created.</summary>
    public static T? Find<T>(ref T? instance)
        where T : Component => instance.IsAlive ? instance : instance = Scenes.Find<T>(includeInactive: true);
}
