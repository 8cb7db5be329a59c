namespace Vorlund.Client;

/// <summary>Shows and hides the parts of a control, any of which its template may leave out.</summary>
internal static class Showing
{
    public static void Show(this SceneMember? part, bool show) => ObjectOf(part)?.SetActive(show);

    public static bool IsShown(this SceneMember? part) => ObjectOf(part) is { ActiveSelf: true };

    static SceneObject? ObjectOf(SceneMember? part) =>
        part.IsAlive ? part as SceneObject ?? ((Component)part).SceneObject : null;
}
