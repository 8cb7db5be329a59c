/*
 * Keeps the action given to ShowPopup until ClickOK runs it and then hides the popup; ClickCancel
 * hides it without running the action.
 */
namespace Vorlund.DevTools;

/// <summary>Asks before the editor does something drastic.</summary>
public sealed class MapEditorAlertPopup : Component
{
    Action? okAction;

    public void ShowPopup(Action? action)
    {
        SceneObject.SetActive(true);
        okAction = action;
    }

    public void ClickOK()
    {
        okAction?.Invoke();
        SceneObject.SetActive(false);
    }

    public void ClickCancel() => SceneObject.SetActive(false);
}
