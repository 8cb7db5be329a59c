/*
 * Gives the panels held by ZVIUIManager their common state, moves and input blocking. The manager
 * registers a panel through Init, which must come first because H and the mask methods go through
 * uiManager. Its flow pairs the moves: NormalHide with NormalShow going forward, SelfCancelHide
 * with NextCancelCauseShow going back. Here those four only log and set isOpening, so visible
 * movement is left to overrides.
 */
using Vorlund.Engine.UI;
using ZorvikSdk.ZorvikId;

namespace Vorlund.Client;

/// <summary>One panel of the ZVI screens, with the ways in which it comes and goes.</summary>
public abstract class ZVIUIBase : Component
{
    public const float OneFrameSecond = 0.03333333f;

    public ProcessType type { get; private set; }
    /// <summary>
    /// Tells the direction of the last move, not whether the panel is still moving: nothing in this
    /// class resets it when a show completes.
    /// </summary>
    public bool isOpening { get; protected set; }
    public eZVIUI eZviui { get; private set; }
    public ZVIUIManager uiManager { get; private set; } = null!;
    public CanvasGroup canvasGroup => field ??= GetOrAddComponent<CanvasGroup>();
    public RectTransform? rectTransform => Transform as RectTransform;
    public ZVI_AnimHolder H => uiManager.H;

    protected Vector2 Size => rectTransform?.Rect.Size ?? default;

    public void Init(eZVIUI id, ZVIUIManager manager) => (eZviui, uiManager) = (id, manager);

    public ZVIUIBase SetState(ProcessType mode)
    {
        // The mode is stored before the hook runs, so an override of OnStateSet can already read
        // it from type.
        type = mode;
        OnStateSet(mode);
        return this;
    }

    public virtual void OnStateSet(ProcessType mode) { }

    /// <summary>The flow moves forward to this panel.</summary>
    public virtual void NormalShow() => Begin(nameof(NormalShow), opening: true);

    /// <summary>The player backs out of this panel.</summary>
    public virtual void SelfCancelHide() => Begin(nameof(SelfCancelHide), opening: false);

    /// <summary>The flow moves forward past this panel.</summary>
    public virtual void NormalHide() => Begin(nameof(NormalHide), opening: false);

    /// <summary>The player backs out of the next panel.</summary>
    public virtual void NextCancelCauseShow() => Begin(nameof(NextCancelCauseShow), opening: true);

    /// <summary>
    /// Hides at once, without a transition and without touching the mask count.
    /// </summary>
    public virtual void ForceHide()
    {
        isOpening = false;
        SceneObject.SetActive(false);
    }

    public void OpenTransparentMask() => uiManager.OpenTransparentMask();

    public void HideTransparentMask() => uiManager.HideTransparentMask();

    protected static void LogAnimation(string name, string detail = "") =>
        Log.Info($"{ZVIManager.LogPrefix}<color=cyan>[UIAnim]</color> <color=yellow>{name}</color>{detail}");

    protected static void Publish<T>(T message)
        where T : ZVIEvent => EventBus.Instance.Publish(message);

    /// <summary>
    /// A click that answers a popup passes that popup as popupSource, by which ZVIFunnel finds what
    /// was answered.
    /// </summary>
    protected static void Track(SdkEventName step, SdkEventName popupSource = default) =>
        Publish(new V2V_TrackSdkEvent { eventName = step, popupSource = popupSource });

    protected static Vector2 PlaceOf(Component element) => element.Transform.LocalPosition.AsVector2();

    protected static void Put(Component element, Vector2 place) =>
        element.Transform.LocalPosition = new Vector3(place, 0);

    protected static void Copy(Text label)
    {
        Clipboard.Text = label.Content;
        Publish(new C2V_ShowToast(isGreen: true, ZVIText.Copied));
    }

    /// <summary>A transition that blocks input until it has completed.</summary>
    private protected Transition Masked(Action? completed = null)
    {
        // The manager counts layers, so two overlapping transitions go 0, 1, 2, 1, 0 and input
        // stays blocked until both have ended.
        OpenTransparentMask();
        var transition = new Transition(this);
        transition.Then(() =>
        {
            // The layer is given back before the callback runs, so a callback that throws cannot
            // leave the mask up.
            HideTransparentMask();
            completed?.Invoke();
        });
        return transition;
    }

    void Begin(string move, bool opening)
    {
        LogAnimation($"[{move}]", $": {GetType().Name}");
        isOpening = opening;
    }
}
