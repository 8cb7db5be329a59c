/*
 * Plays a particle effect where the player presses and puts a long-press box on a button.
 * ShowTouchEffect finds the world point under the pointer and plays an effect from touchObjectPool
 * there, turning to CreateTouchEffect when none is free. StartPressBox keeps one box in pressBox
 * and moves it to whichever button asks, so a new press takes it from the button before.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

public sealed partial class GameCtrl
{
    const string TouchEffect = "VFX_UI_Touch";
    const float TouchEffectScale = 0.3f;

    readonly List<ParticleSystem> touchObjectPool = [];
    PressBox? pressBox;

    public void ShowTouchEffect()
    {
        // Nothing shows while the time scale is 0, while there is no main scene, or while the
        // scene's world canvas is active.
        if (Time.TimeScale == 0 || CurrentScene is not { } scene || scene.CanvasWorld?.SceneObject.ActiveSelf == true)
            return;
        try
        {
            var canvas = scene.CanvasBlur?.SceneObject.ActiveSelf == true ? scene.CanvasBlur : scene.CanvasPopup!;
            RectTransformUtility.ScreenPointToWorldPoint(
                canvas.RectTransform,
                Input.PointerPosition,
                canvas.EventCamera,
                out var point
            );
            // When no pooled effect is free and none can be made, the touch passes without one.
            if ((touchObjectPool.Find(pooled => pooled.IsFree) ?? CreateTouchEffect()) is { } effect)
                PlayOnce(effect, point, effect.Transform.Rotation, new(TouchEffectScale));
        }
        catch (Exception failure)
        {
            VorLog.Log(failure);
        }
    }

    /// <summary>Shows the long-press box on a button and calls back when the press has lasted long enough.</summary>
    public void StartPressBox(ButtonBase button, Action? callback)
    {
        // A box is made only when no usable one is held; if that fails, the method returns and
        // callback is not called.
        pressBox =
            pressBox.OrNull()
            ?? ResourceMgr.CreateUIModel("PressBox", button.Transform.Parent)?.GetComponent<PressBox>();
        if (pressBox == null)
            return;
        pressBox.Transform.AttachTo(button.Transform);
        pressBox.SetCallback(callback);
        pressBox.CheckStart(button);
    }

    ParticleSystem? CreateTouchEffect()
    {
        // A touch is not worth the restart that a missing address would bring.
        if (
            !AddressableMgr.Instance.IsAsset(TouchEffect)
            || CreateEffect(TouchEffect, touchObjectPool) is not { } effect
        )
            return null;
        effect.Transform.AttachTo(Transform);
        ResourceMgr.SortInFront(effect, short.MaxValue);
        return effect;
    }
}
