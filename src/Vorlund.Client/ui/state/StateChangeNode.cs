/*
 * Holds the preset arrays and the component lookups that applying and capturing share. An index
 * stands for the same state in every array, so their lengths must stay equal, and SetStateCount
 * changes them together. CopyState joins both directions: it applies one state's preset and then
 * captures the result under another.
 */
using System.Diagnostics.CodeAnalysis;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Holds a preset of its object's properties for each state of its group, and applies one on demand.</summary>
public sealed partial class StateChangeNode : Component
{
    const int InitialStates = 2;

    /// <summary>
    /// May lie outside the arrays, since ChangeObject stores the index before checking it.
    /// </summary>
    public int state;
    public int group = 1;

    /// <summary>
    /// Without this switch the durations below have no effect. With it, durationSeparately chooses
    /// between durationCommon and the duration of each property.
    /// </summary>
    public bool durationEnable;
    public AnimationCurve? durationCurve;
    public float durationCommon;
    public bool durationSeparately;
    public float durationPosition;
    public float durationRotation;
    public float durationScale;
    public float durationSize;
    public float durationColor;
    public float durationFontSize;

    // Stored content knows it by this spelling.
    public bool ignore_positon;
    public bool ignore_sprite;

    /// <summary>
    /// Its length is the one that ChangeObject checks an index against and that StateChange reports
    /// as the number of states. A shorter array elsewhere would make an accepted index throw.
    /// </summary>
    public bool[] state_active = new bool[InitialStates];
    public Vector3[] state_position = new Vector3[InitialStates];
    public Vector3[] state_rotation = new Vector3[InitialStates];
    public Vector3[] state_scale = new Vector3[InitialStates];
    public Vector2[] state_size = new Vector2[InitialStates];
    public Color[] state_color = new Color[InitialStates];
    public Sprite?[] state_sprite = new Sprite?[InitialStates];
    /// <summary>
    /// Serves as the material of an image and as the defaultMat of a UIMaterial or UITextMaterial.
    /// </summary>
    public Material?[] state_sprite_mat = new Material?[InitialStates];
    public TextAnchor[] state_text_anchor = new TextAnchor[InitialStates];
    public int[] state_text_fontSize = new int[InitialStates];
    public int[] state_text_minSize = new int[InitialStates];
    public int[] state_text_maxSize = new int[InitialStates];
    /// <summary>
    /// Shared by Outline and VorOutline, while a plain shadow has its own pair below.
    /// </summary>
    public Color[] state_outline_color = new Color[InitialStates];
    public Vector2[] state_outline_distance = new Vector2[InitialStates];
    public Color[] state_shadow_color = new Color[InitialStates];
    public Vector2[] state_shadow_distance = new Vector2[InitialStates];
    public bool[] state_button_interactable = new bool[InitialStates];
    public Vector2[] state_buttonTab_normalSize = new Vector2[InitialStates];
    public Vector2[] state_buttonTab_activeSize = new Vector2[InitialStates];
    public bool[] state_slider_interactable = new bool[InitialStates];
    public bool[] state_input_interactable = new bool[InitialStates];
    public Vector2[] state_scrollView_cellSize = new Vector2[InitialStates];
    /// <summary>
    /// The paddings serve both VorScrollView and UIResizeView.
    /// </summary>
    public int[] state_scrollView_paddingFirst = new int[InitialStates];
    public int[] state_scrollView_paddingLast = new int[InitialStates];
    public bool[] state_material_enabled = new bool[InitialStates];

    /// <summary>
    /// Null on an object with a plain transform, for which both applying and capturing leave out
    /// the layout.
    /// </summary>
    public RectTransform? rectTransform => Transform as RectTransform;

    /// <summary>An outline is a kind of shadow to the engine, but not to the presets.</summary>
    Shadow? PlainShadow => GetComponents<Shadow>().FirstOrDefault(effect => effect is not Outline);

    public bool IsType<T>()
        where T : Component => GetComponent<T>() != null;

    public bool IsType<T>([NotNullWhen(true)] out T? component)
        where T : Component => TryGetComponent(out component);

    /// <summary>Shows another state's look and, while content is being made, keeps it as the current state's preset.</summary>
    public void CopyState(int index)
    {
        // ChangeObject overwrites state with the index, so the old value must be back before
        // SetStateValue picks the entry to fill. In state 0, CopyState(1) shows the look of state
        // 1 and stores it as preset 0; otherwise it would be stored as preset 1 again.
        var current = state;
        ChangeObject(index, changedPrototype: false);
        state = current;
        SetStateValue();
    }

    /// <summary>
    /// Entries below the new count are kept, and added ones hold default values. Growing from 2 to
    /// 3 gives state 2 an inactive object with zero scale until it is captured. Shrinking drops the
    /// entries at the end, and state itself is not adjusted. A new preset array must be resized
    /// here too.
    /// </summary>
    internal void SetStateCount(int count)
    {
        Array.Resize(ref state_active, count);
        Array.Resize(ref state_position, count);
        Array.Resize(ref state_rotation, count);
        Array.Resize(ref state_scale, count);
        Array.Resize(ref state_size, count);
        Array.Resize(ref state_color, count);
        Array.Resize(ref state_sprite, count);
        Array.Resize(ref state_sprite_mat, count);
        Array.Resize(ref state_text_anchor, count);
        Array.Resize(ref state_text_fontSize, count);
        Array.Resize(ref state_text_minSize, count);
        Array.Resize(ref state_text_maxSize, count);
        Array.Resize(ref state_outline_color, count);
        Array.Resize(ref state_outline_distance, count);
        Array.Resize(ref state_shadow_color, count);
        Array.Resize(ref state_shadow_distance, count);
        Array.Resize(ref state_button_interactable, count);
        Array.Resize(ref state_buttonTab_normalSize, count);
        Array.Resize(ref state_buttonTab_activeSize, count);
        Array.Resize(ref state_slider_interactable, count);
        Array.Resize(ref state_input_interactable, count);
        Array.Resize(ref state_scrollView_cellSize, count);
        Array.Resize(ref state_scrollView_paddingFirst, count);
        Array.Resize(ref state_scrollView_paddingLast, count);
        Array.Resize(ref state_material_enabled, count);
    }
}
