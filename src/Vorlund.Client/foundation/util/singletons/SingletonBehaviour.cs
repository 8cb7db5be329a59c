namespace Vorlund.Client;

/// <summary>A component that is created on first use. The first one stays; a later one destroys its own object.</summary>
public abstract class SingletonBehaviour<T> : Component
    where T : Component, new()
{
    static T? instance;

    public static bool IsInstance => instance.IsAlive;

    public static T Instance => SingleInstance.FindOrCreate(ref instance);

    protected override void OnCreate()
    {
        if (IsInstance && instance != this)
            SceneObject.Destroy();
        else
            instance = this as T;
    }
}
