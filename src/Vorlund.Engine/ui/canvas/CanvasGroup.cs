namespace Vorlund.Engine.UI;

/// <summary>Fades the graphics on and below its object together, and can switch their input off.</summary>
public sealed class CanvasGroup : UIComponent
{
    public float Alpha = 1;
    public bool Interactable = true;
    public bool BlocksRaycasts = true;
    public bool IgnoreParentGroups;

    /// <summary>Whether every group that governs an object passes a test.</summary>
    internal static bool AllAllow(Transform start, Func<CanvasGroup, bool> allows)
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is not { Enabled: true } group)
                continue;
            if (!allows(group))
                return false;
            if (group.IgnoreParentGroups)
                break;
        }
        return true;
    }
}
