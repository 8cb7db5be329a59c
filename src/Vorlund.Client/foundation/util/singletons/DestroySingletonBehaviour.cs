namespace Vorlund.Client;

/// <summary>A component that goes with its scene. The newest one is the instance.</summary>
public abstract class DestroySingletonBehaviour<T> : Component
    where T : Component
{
    public static bool IsInstance => Instance is not null;

    public static T? Instance
    {
        get => field.OrNull();
        private set;
    }

    protected override void OnCreate() => Instance = this as T;
}
