/*
 * Holds a button's state, its callbacks and the settings for a colour or scale transition.
 * Selection and pointer input arrive through separate methods, and interactable starts as false.
 */
namespace Vorlund.Client;

public class VorButton : Component
{
    public Vector2 DefaultScale;
    public Engine.UI.Image? image => null;
    public bool interactable { get; set; }
    /// <summary>
    /// Starts as an empty event, so listeners can be added at once, whereas the Action fields below
    /// are null until assigned.
    /// </summary>
    public Engine.UI.UIEvent onClick { get; set; } = new();
    public bool IsTouchLockAlpha;
    public Action? OnSelected;
    public Action? OnUnSelected;
    public Action? OnTouchDown;
    public Action? OnTouchUp;
    public Engine.UI.Graphic? targetGraphic;
    public Engine.UI.RectTransform rectTransform => null!;

    public void Selected() { }

    public void UnSelected() { }

    public void SetAnimationColor(Color normal, Color select, Color disable) { }

    public void OnPointerDown(Engine.UI.PointerEventData? eventData) { }

    public void OnPointerUp(Engine.UI.PointerEventData? eventData) { }

    public void OnPointerClick(Engine.UI.PointerEventData? eventData) { }

    /// <summary>
    /// Starts as Color, the first value of the enum.
    /// </summary>
    public Transition transition;
    public float scaleNormal;
    public float scaleSelect;
    public float scaleDisable;

    public enum Transition
    {
        Color,
        Scale,
    }
}
