/*
 * Reads the object's present properties back into the preset arrays, the reverse of what
 * ChangeObject does. A component that the object lacks leaves its entries as they were.
 * SetStateValue captures the current state and only outside a running game; Capture has no such
 * check of its own and needs an index that lies within the arrays.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

public sealed partial class StateChangeNode
{
    /// <summary>Keeps the object's present look as the preset of <see cref="state"/>. A running game ignores it.</summary>
    public void SetStateValue()
    {
        if (!App.IsPlaying)
            Capture(state);
    }

    internal void Capture(int i)
    {
        state_active[i] = SceneObject.ActiveSelf;
        if (rectTransform is { } rect)
        {
            // The third part is stored as zero, since ApplyLayout uses only the first two.
            state_position[i] = new(rect.AnchoredPosition, 0);
            state_rotation[i] = rect.LocalEulerAngles;
            state_scale[i] = rect.LocalScale;
            state_size[i] = rect.SizeDelta;
        }
        CaptureGraphic(i);
        CaptureOutline(i);
        CaptureControls(i);
        CaptureList(i);
        // One flag serves three kinds of effect. The order matches ApplyMaterialEffect, so the
        // flag is read from the same component that it is later written to.
        var effect =
            GetComponent<UIMaterial>() ?? GetComponent<UITextMaterial>() ?? (Component?)GetComponent<UIEffect>();
        if (effect != null)
            state_material_enabled[i] = effect.Enabled;
    }

    void CaptureGraphic(int i)
    {
        if (IsType<Image>(out var image))
        {
            state_color[i] = image.Color;
            state_sprite[i] = image.Sprite;
            // The default material is stored as null, so the preset holds only a material that
            // differs from it.
            state_sprite_mat[i] = image.Material == Graphic.DefaultMaterial ? null : image.Material;
        }
        if (IsType<Text>(out var text))
        {
            state_color[i] = text.Color;
            state_text_anchor[i] = text.Alignment;
            state_text_fontSize[i] = text.FontSize;
            state_text_minSize[i] = text.BestFitMinSize;
            state_text_maxSize[i] = text.BestFitMaxSize;
        }
    }

    void CaptureOutline(int i)
    {
        // A VorOutline has a single number as its distance, which fills both parts of the vector;
        // ApplyOutline reads the X part back.
        if (IsType<Outline>(out var outline))
            (state_outline_color[i], state_outline_distance[i]) = (outline.EffectColor, outline.EffectDistance);
        else if (IsType<VorOutline>(out var round))
            (state_outline_color[i], state_outline_distance[i]) = (round.effectColor, new(round.effectDistance));
        else if (PlainShadow is { } shadow)
            (state_shadow_color[i], state_shadow_distance[i]) = (shadow.EffectColor, shadow.EffectDistance);
    }

    void CaptureControls(int i)
    {
        if (IsType<ButtonBase>(out var button))
            state_button_interactable[i] = button.Button.interactable;
        // A null button fails this pattern, so the tab sizes need no check of their own.
        if (button is ButtonTab tab)
            (state_buttonTab_normalSize[i], state_buttonTab_activeSize[i]) = (
                tab.normalButtonSize,
                tab.activeButtonSize
            );
        if (IsType<Slider>(out var slider))
            state_slider_interactable[i] = slider.Interactable;
        if (IsType<InputField>(out var input))
            state_input_interactable[i] = input.Interactable;
    }

    void CaptureList(int i)
    {
        // Only a VorScrollView has its cell size captured; for a UIResizeView that entry keeps its
        // earlier value.
        if (IsType<VorScrollView>(out var list))
        {
            state_scrollView_cellSize[i] = list.m_ItemCellSize;
            (state_scrollView_paddingFirst[i], state_scrollView_paddingLast[i]) = (
                list.m_paddingFirst,
                list.m_paddingLast
            );
        }
        else if (IsType<UIResizeView>(out var view))
            (state_scrollView_paddingFirst[i], state_scrollView_paddingLast[i]) = (
                view.m_paddingFirst,
                view.m_paddingLast
            );
    }
}
