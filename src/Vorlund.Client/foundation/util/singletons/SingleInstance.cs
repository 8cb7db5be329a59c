namespace Vorlund.Client;

/// <summary>The look-up behind the <c>Instance</c> of a manager that is created on first use.</summary>
public static class SingleInstance
{
    /// <summary>The live instance, else the one in the scene, else a new one on a lasting object named after its class.</summary>
    public static T FindOrCreate<T>(ref T? instance)
        where T : Component, new()
    {
        if (instance is { IsDestroyed: false })
            return instance;
        if (Scenes.Find<T>() is { } found)
            return instance = found;

        // Kept inactive until registered, so that the component may use its own Instance while it is being created.
        var holder = new SceneObject(typeof(T).Name);
        holder.SetActive(false);
        holder.KeepAcrossScenes();
        var created = instance = holder.AddComponent<T>();
        holder.SetActive(true);
        return created;
    }
}
