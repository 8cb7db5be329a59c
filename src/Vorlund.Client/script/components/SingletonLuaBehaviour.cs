/*
 * Hands out the living component, else one found in the scenes, else a new one on an object kept
 * across scenes.
 */
namespace Vorlund.Client;

/// <summary>A scripted component that exists once. A second one destroys its own object.</summary>
public abstract class SingletonLuaBehaviour<T> : LuaBehaviour
    where T : SingletonLuaBehaviour<T>
{
    static T? instance;

    public static T Instance => IsInstance ? instance! : instance = Scenes.Find<T>() ?? Create();

    /// <summary>
    /// Turns false once the instance is destroyed, so that Instance then looks for or creates
    /// another.
    /// </summary>
    public static bool IsInstance => instance.IsAlive;

    protected override void OnCreate()
    {
        if (IsInstance && instance != this)
            SceneObject.Destroy();
        else
            instance = (T)this;
    }

    static T Create()
    {
        var holder = new SceneObject(typeof(T).Name);
        holder.KeepAcrossScenes();
        return holder.AddComponent<T>();
    }
}
