namespace Vorlund.Engine;

/// <summary>The one scene that is shown, and the objects that outlive it.</summary>
public static partial class Scenes
{
    /// <summary>Raised with a scene's name once its objects have been created.</summary>
    public static event Action<string>? Loaded;

    internal static List<Transform> RootList { get; } = [];

    /// <summary>The first active object of that name, or at the end of a path that starts at any active object.</summary>
    public static SceneObject? Find(string path)
    {
        var names = path.TrimStart('/').Split('/', 2);
        return FindAll<Transform>()
            .Where(start => start.Name == names[0])
            .Select(start => start.Find(names.ElementAtOrDefault(1) ?? "")?.SceneObject)
            .FirstOrDefault(found => found is { ActiveInHierarchy: true });
    }

    public static T? Find<T>(bool includeInactive = false)
        where T : class =>
        Searched(includeInactive)
            .Select(root => root.GetComponentInChildren<T>(includeInactive))
            .FirstOrDefault(found => found != null);

    public static T[] FindAll<T>(bool includeInactive = false)
        where T : class =>
        [.. Searched(includeInactive).SelectMany(root => root.GetComponentsInChildren<T>(includeInactive))];

    /// <summary>Destroys all objects but those kept across scenes, and brings the given detached trees in.</summary>
    public static void Replace(string name, params IReadOnlyList<SceneObject> roots)
    {
        foreach (var root in RootList.Where(root => !root.SceneObject.SurvivesSceneLoads).ToArray())
            root.SceneObject.DestroyNow();

        // All the trees are in place before the first callback looks for another.
        foreach (var root in roots)
        {
            root.IsDetachedRoot = false;
            root.Transform.Link(null);
            root.MarkActivity();
        }
        foreach (var root in roots)
            root.RefreshComponents();
        Guard.Run(Loaded, name);
    }

    internal static void DestroyEverything()
    {
        foreach (var root in RootList.ToArray())
            root.SceneObject.DestroyNow();
    }

    internal static void Reset()
    {
        RootList.Clear();
        Loaded = null;
    }

    static IEnumerable<Transform> Searched(bool includeInactive) =>
        RootList.Where(root => includeInactive || root.SceneObject.ActiveSelf);
}
