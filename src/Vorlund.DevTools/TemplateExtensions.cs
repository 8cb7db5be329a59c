namespace Vorlund.DevTools;

/// <summary>For the templates that the tools keep hidden in their scenes.</summary>
internal static class TemplateExtensions
{
    public static T ShowCopy<T>(this T template, Transform? parent)
        where T : Component
    {
        var copy = template.SceneObject.Clone(parent);
        copy.SetActive(true);
        return copy.GetComponent<T>()!;
    }
}
