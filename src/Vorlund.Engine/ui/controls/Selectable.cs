/*
 * Keeps three flags, for pointer inside, pointer down and selected, and derives from them and
 * Interactable the one state that the graphic's tint shows. The event handlers and property
 * setters go through SetLook, which starts a fade only when a value really changes on an active
 * control. Enabling applies the current state without a fade, and disabling clears the flags and
 * gives up the selection. Derived controls use Accepts to decide whether a pointer event counts.
 */
namespace Vorlund.Engine.UI;

/// <summary>The base of the controls: it follows the pointer and the selection, and tints a graphic to match.</summary>
public class Selectable
    : UIComponent,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler,
        ISelectHandler,
        IDeselectHandler
{
    public SelectableTransition Transition = SelectableTransition.ColorTint;

    /// <summary>The graphic that is tinted; the object's own unless another is set.</summary>
    public Graphic? TargetGraphic;

    bool _isPointerInside;
    bool _isPointerDown;
    bool _isSelected;

    /// <summary>
    /// The initial value goes straight to the backing field without running the setter, so
    /// construction starts no transition.
    /// </summary>
    [Saved]
    public bool Interactable
    {
        get;
        set => SetLook(ref field, value);
    } = true;

    [Saved]
    public ColorBlock Colors
    {
        get;
        set => SetLook(ref field, value);
    } = new();

    public Image? Image => TargetGraphic as Image;

    /// <summary>Whether the control reacts: its own switch is on, and so is that of each canvas group above it.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllAllow(Transform, static group => group.Interactable);

    /// <summary>
    /// The first match wins. A control that is held, selected and under the pointer is Pressed;
    /// once released it is Selected, not Highlighted.
    /// </summary>
    public SelectionState CurrentSelectionState =>
        !Interactable ? SelectionState.Disabled
        : _isPointerDown ? SelectionState.Pressed
        : _isSelected ? SelectionState.Selected
        : _isPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    public void Select() => EventSystem.Selected = SceneObject;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!Accepts(eventData))
            return;
        Select();
        SetLook(ref _isPointerDown, true);
    }

    /// <summary>
    /// Does not ask Accepts, so a control that was switched off while held still loses its pressed
    /// flag.
    /// </summary>
    public virtual void OnPointerUp(PointerEventData eventData) => SetLook(ref _isPointerDown, false);

    public virtual void OnPointerEnter(PointerEventData eventData) => SetLook(ref _isPointerInside, true);

    public virtual void OnPointerExit(PointerEventData eventData) => SetLook(ref _isPointerInside, false);

    public virtual void OnSelect(PointerEventData eventData) => SetLook(ref _isSelected, true);

    public virtual void OnDeselect(PointerEventData eventData) => SetLook(ref _isSelected, false);

    protected bool Accepts(PointerEventData eventData) =>
        eventData.Button == PointerButton.Left && IsActiveAndEnabled && IsInteractable;

    /// <summary>
    /// Keeps a graphic that was assigned beforehand.
    /// </summary>
    protected override void OnCreate() => TargetGraphic ??= GetComponent<Graphic>();

    /// <summary>
    /// Changes made while inactive were stored but not drawn, so the look has to catch up here.
    /// </summary>
    protected override void OnEnable() => DoStateTransition(CurrentSelectionState, instant: true);

    protected override void OnDisable()
    {
        // Set directly, without a fade, since the control is going away. Otherwise it could come
        // back looking pressed or hovered, having missed the events that end those states.
        _isPointerInside = _isPointerDown = _isSelected = false;
        // Another control may hold the selection by now, and must keep it.
        if (EventSystem.Selected == SceneObject)
            EventSystem.Selected = null;
    }

    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (Transition == SelectableTransition.ColorTint)
            TargetGraphic?.CrossFadeColor(Colors.Of(state) * Colors.ColorMultiplier, instant ? 0 : Colors.FadeDuration);
    }

    void SetLook<T>(ref T field, T value)
    {
        // Set stores the value even while the control is inactive; only the transition is skipped.
        if (Set(ref field, value) && IsActiveAndEnabled)
            DoStateTransition(CurrentSelectionState, instant: false);
    }
}
