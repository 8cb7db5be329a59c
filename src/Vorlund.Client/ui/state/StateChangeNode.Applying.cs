/*
 * Applies the preset of one state to the components that the object carries. ChangeObject records
 * the state, decides whether the change is animated, stops what still runs and switches the object
 * on or off, then works through layout, graphics, controls and list settings. The steps read the
 * preset arrays at the state's index and pass over components that the object lacks. The layout
 * and list steps report whether they changed something, and in a running game that leads to the
 * dependents being fitted again.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

public sealed partial class StateChangeNode
{
    bool _animated;
    /// <summary>
    /// Created at the first change that needs it and then kept, so the search for dependents is not
    /// repeated.
    /// </summary>
    LayoutDependents? _dependents;

    /// <summary>Applies a state's preset; a state without one changes nothing but <see cref="state"/>.</summary>
    /// <param name="index">The state.</param>
    /// <param name="changedPrototype">Set for a list's fresh cell, whose controls stay as interactable as they are.</param>
    public void ChangeObject(int index, bool changedPrototype = false)
    {
        // Read before state is overwritten, because ApplyList compares the cell sizes of the old
        // and the new state.
        var previous = state;
        state = index;
        if (!Enabled || index < 0 || index >= state_active.Length)
            return;

        // A hidden object runs no routine, so it takes its values at once.
        _animated = durationEnable && SceneObject.ActiveInHierarchy && !HoldsMaskedContent();
        // Routines left from an earlier change would otherwise go on beside this one and write
        // their own targets.
        StopAllRoutines();
        // This comes after the choice above, so an object that the state brings out of hiding
        // still takes its values at once. A state that hides the object applies nothing further.
        SceneObject.SetActive(state_active[index]);
        if (!state_active[index])
            return;

        var moved = ApplyLayout(index);
        ApplyImage(index);
        ApplyMaterialEffect(index);
        ApplyText(index);
        ApplyOutline(index);
        ApplyControls(index, changedPrototype);
        // The compound assignment runs ApplyList in either case; a short-circuiting "or" would
        // skip the paddings once the layout had moved.
        moved |= ApplyList(index, previous);
        // Content being made outside a running game has no lists at work yet; they fit themselves when it is shown.
        if (moved && App.IsPlaying)
            (_dependents ??= new(Transform)).Refresh();
    }

    // Lists and soft masks are fitted once after a change, so they cannot follow an animated one.
    bool HoldsMaskedContent() =>
        GetComponentsInChildren<Component>(includeInactive: true)
            .Any(part => part is VorScrollView or VorPickerView or UIResizeView or SoftMask);

    /// <summary>
    /// With an own duration of 0.5 and a common one of 0.3, the result is 0.5 if durationSeparately
    /// is set and 0.3 if not, but 0 when the change is not animated.
    /// </summary>
    float Seconds(float own) =>
        !_animated ? 0
        : durationSeparately ? own
        : durationCommon;

    /// <returns>Whether the object's size or place changed.</returns>
    bool ApplyLayout(int i)
    {
        if (rectTransform is not { } rect)
            return false;
        // Taken before the steps below so that the return value can compare the object with how it
        // stood.
        var (size, position) = (rect.SizeDelta, rect.Position);
        this.AnimateScale(rect, state_scale[i], Seconds(durationScale), durationCurve);
        this.AnimateRotation(rect, state_rotation[i], Seconds(durationRotation), durationCurve);
        if (!ignore_positon && !IsType<UIResizeViewCell>())
            this.AnimatePosition(rect, state_position[i].AsVector2(), Seconds(durationPosition), durationCurve);
        // A text with a ContentSizeFitter gets its size from its content, which a preset size
        // would contradict.
        if (!(IsType<Text>() && IsType<ContentSizeFitter>()))
            this.AnimateSize(rect, state_size[i], Seconds(durationSize), durationCurve);
        return !Nearly.Equal(size, rect.SizeDelta) || !Nearly.Equal(position, rect.Position);
    }

    void ApplyImage(int i)
    {
        if (!IsType<Image>(out var image))
            return;
        this.AnimateColor(image, state_color[i], Seconds(durationColor), durationCurve);
        // The colour is applied even when the sprite is left alone, while ignore_sprite holds back
        // the material as well.
        if (ignore_sprite || IsType<ButtonTab>())
            return;
        image.Sprite = state_sprite[i];
        image.Material = state_sprite_mat[i];
    }

    void ApplyMaterialEffect(int i)
    {
        if (IsType<UIMaterial>(out var imageEffect))
        {
            // The material comes from the same array that ApplyImage uses, but here ignore_sprite
            // has no say.
            imageEffect.defaultMat = state_sprite_mat[i];
            imageEffect.Enabled = state_material_enabled[i];
            imageEffect.ChangeValue();
        }
        else if (IsType<UITextMaterial>(out var textEffect))
        {
            textEffect.defaultMat = state_sprite_mat[i];
            textEffect.Enabled = state_material_enabled[i];
            textEffect.ChangeValue();
        }
        else
            GetComponent<UIEffect>()?.Enabled = state_material_enabled[i];
    }

    void ApplyText(int i)
    {
        if (!IsType<Text>(out var text))
            return;
        this.AnimateColor(text, state_color[i], Seconds(durationColor), durationCurve);
        // Unset entries take the text's present value and keep it in the preset, so later changes
        // to this state reuse it. A font size preset of 0 on a text of size 24 becomes 24, and
        // zero can therefore not serve as a preset of its own.
        if (state_text_anchor[i] == default)
            state_text_anchor[i] = text.Alignment;
        FillUnset(ref state_text_fontSize[i], text.FontSize);
        FillUnset(ref state_text_minSize[i], text.BestFitMinSize);
        FillUnset(ref state_text_maxSize[i], text.BestFitMaxSize);
        this.AnimateFontSize(text, state_text_fontSize[i], Seconds(durationFontSize), durationCurve);
        text.Alignment = state_text_anchor[i];
        text.BestFitMinSize = state_text_minSize[i];
        text.BestFitMaxSize = state_text_maxSize[i];

        static void FillUnset(ref int preset, int current) => preset = preset == 0 ? current : preset;
    }

    void ApplyOutline(int i)
    {
        // The first match wins, so an object with an outline and a plain shadow takes only the
        // outline preset. CaptureOutline must keep the same order.
        if (IsType<Outline>(out var outline))
            (outline.EffectColor, outline.EffectDistance) = (state_outline_color[i], state_outline_distance[i]);
        else if (IsType<VorOutline>(out var round))
            (round.effectColor, round.effectDistance) = (state_outline_color[i], state_outline_distance[i].X);
        else if (PlainShadow is { } shadow)
            (shadow.EffectColor, shadow.EffectDistance) = (state_shadow_color[i], state_shadow_distance[i]);
    }

    void ApplyControls(int i, bool keepInteractable)
    {
        if (!keepInteractable)
        {
            GetComponent<ButtonBase>()?.Button.interactable = state_button_interactable[i];
            GetComponent<Slider>()?.Interactable = state_slider_interactable[i];
            GetComponent<InputField>()?.Interactable = state_input_interactable[i];
        }
        // Tab sizes are applied even when the interactable flags are kept.
        if (!IsType<ButtonTab>(out var tab))
            return;
        tab.normalButtonSize = state_buttonTab_normalSize[i];
        tab.activeButtonSize = state_buttonTab_activeSize[i];
        tab.RefreshButtonSize();
    }

    /// <returns>Whether a list's padding changed.</returns>
    bool ApplyList(int i, int previous)
    {
        var padding = (state_scrollView_paddingFirst[i], state_scrollView_paddingLast[i]);
        // Starting out equal to the new padding lets an object without a list report no change.
        var before = padding;
        if (IsType<VorScrollView>(out var list))
        {
            before = (list.m_paddingFirst, list.m_paddingLast);
            (list.m_paddingFirst, list.m_paddingLast) = padding;
            list.m_ItemCellSize = state_scrollView_cellSize[i];
            // The comparison is with the preset of the previous state. If that index lies outside
            // the array, such as -1, it counts as a zero size, so a cell size other than zero
            // leads to a refresh.
            if (
                App.IsPlaying
                && !Nearly.Equal(list.m_ItemCellSize, state_scrollView_cellSize.ElementAtOrDefault(previous))
            )
                list.RefreshScrollViewSize(true);
        }
        else if (IsType<UIResizeView>(out var view))
        {
            before = (view.m_paddingFirst, view.m_paddingLast);
            (view.m_paddingFirst, view.m_paddingLast) = padding;
        }
        return before != padding;
    }
}
