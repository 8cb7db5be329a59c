namespace Vorlund.Client;

/// <summary>A component that a scene must bring. The first one outlasts scene loads; a later one destroys its own object.</summary>
public abstract class ExistSingletonBehaviour<T> : Component
    where T : Component
{
    static T? instance;

    public static bool IsInstance => instance.IsAlive;

    public static T? Instance => instance = instance.OrNull() ?? Scenes.Find<T>(includeInactive: true);

    protected override void OnCreate()
    {
        if (!IsInstance)
        {
            instance = this as T;
            SceneObject.KeepAcrossScenes();
        }
        else if (instance != this)
            SceneObject.Destroy();
    }
}
