using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>
/// The kit's button. It shows three looks by tint, scale, sprite and animator trigger, and reports presses, clicks,
/// long holds and chains of rapid clicks.
/// </summary>
public partial class VorButton
    : UIComponent,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerClickHandler
{
    public enum SelectionState
    {
        Normal,
        Select,
        Disable,
    }

    public enum Transition
    {
        Color,
        Scale,
        Sprite,
        Animator,
    }

    /// <summary>Animated by the button's clips, and followed after each trigger.</summary>
    public Vector2 AnimatorScale = Vector2.One;

    [Saved]
    Graphic? _targetGraphic;

    /// <summary>A free tag for the caller.</summary>
    [Saved]
    public int ID { get; set; }

    [Saved]
    public bool interactable
    {
        get;
        set => SetLook(ref field, value);
    } = true;

    [Saved]
    public Transition transition
    {
        get;
        set => SetLook(ref field, value);
    }

    [Saved]
    public float duration
    {
        get;
        set => SetLook(ref field, value);
    } = 0.1f;

    [Saved]
    public Color colorNormal
    {
        get;
        set => SetLook(ref field, value);
    } = Color.White;

    [Saved]
    public Color colorSelect
    {
        get;
        set => SetLook(ref field, value);
    } = Color.White;

    [Saved]
    public Color colorDisable
    {
        get;
        set => SetLook(ref field, value);
    } = Color.White;

    [Saved]
    public float scaleNormal
    {
        get;
        set => SetLook(ref field, value);
    } = 1;

    [Saved]
    public float scaleSelect
    {
        get;
        set => SetLook(ref field, value);
    } = 1;

    [Saved]
    public float scaleDisable
    {
        get;
        set => SetLook(ref field, value);
    } = 1;

    /// <summary>Only stored: the normal look shows the image's own sprite.</summary>
    [Saved]
    public Sprite? spriteNormal
    {
        get;
        set => SetLook(ref field, value);
    }

    [Saved]
    public Sprite? spriteSelect
    {
        get;
        set => SetLook(ref field, value);
    }

    [Saved]
    public Sprite? spriteDisable
    {
        get;
        set => SetLook(ref field, value);
    }

    [Saved]
    public UIEvent onClick { get; set; } = new();

    public Graphic? targetGraphic
    {
        get => _targetGraphic.OrNull();
        set => SetLook(ref _targetGraphic, value);
    }

    public Image? image
    {
        get => (_targetGraphic = targetGraphic ?? GetComponent<Graphic>()) as Image;
        set => _targetGraphic = value;
    }

    // A button drawn without an image still has a rectangle to point at and to size: its own.
    public RectTransform rectTransform => image?.RectTransform ?? RectTransform;

    public Animator? animator { get; private set; }

    public Vector2 DefaultScale { get; set; } = Vector2.One;

    public void SetDefaultScale(Vector3 scale) => DefaultScale = new(scale.X, scale.Y);

    public void SetAnimationColor(Color color) => SetAnimationColor(color, color, color);

    public void SetAnimationColor(Color normal, Color select, Color disable) =>
        ChangeLooks(() => (colorNormal, colorSelect, colorDisable) = (normal, select, disable));

    public void SetAnimationScale(float normal, float select, float disable) =>
        ChangeLooks(() => (scaleNormal, scaleSelect, scaleDisable) = (normal, select, disable));

    /// <summary>Takes the sprites by name; an empty name stands for the normal one.</summary>
    public void SetAnimationSprite(string normal, string? select, string? disable)
    {
        Sprite? Find(string? name) => ResourceMgr.GetSprite(string.IsNullOrEmpty(name) ? normal : name, "");

        image?.Sprite = Find(normal);
        ChangeLooks(() => (spriteSelect, spriteDisable) = (Find(select), Find(disable)));
    }

    public void SetButtonSize(Vector2 size) => rectTransform.SizeDelta = size;

    protected override void OnCreate()
    {
        _targetGraphic = targetGraphic ?? GetComponent<Graphic>();
        SetDefaultScale(Transform.LocalScale);
        animator = GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        IsPointerDown = false;
        m_selectingMessageCount = SelectingMessageCount;
        Reapply();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        ReportShortPress();
        base.OnDisable();
    }

    protected override void OnChildrenChanged() => targetGraphics = [];

    void Restart(ref Routine? handle, System.Collections.IEnumerator body)
    {
        StopRoutine(handle);
        // A callback may have hidden the button just now.
        handle = SceneObject.ActiveInHierarchy ? StartRoutine(body) : null;
    }
}
