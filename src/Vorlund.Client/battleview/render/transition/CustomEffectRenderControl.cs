using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Animates the four channels of the screen transition and feeds them to its material.</summary>
public sealed class CustomEffectRenderControl : Component
{
    const float SmallestSquaredValue = 1e-10f;

    public Mode EffectEnable;
    public TransitionPPS Transition = new();
    public LightContrast Contrast = new();
    public AfterTransparentData AfterTansparent = new();

    static CustomEffectRenderControl() => StaticState.OnReset(() => Instance = null);

    public enum Mode
    {
        OFF,
        ON,
    }

    public enum EffectType
    {
        TransitionPPS,
        LightContrast,
        AfterTransparent,
        OtherEffect1,
        OtherEffect2,
    }

    /// <summary>The control that became active last.</summary>
    public static CustomEffectRenderControl? Instance
    {
        get => field.OrNull();
        private set;
    }

    // Animation events and scripts know it by this spelling.
    public void PlayTranstion() => Transition.PlayAnimationCurve = true;

    public void PlayLightContrast() => PlayTranstion();

    public void PlayOtherEffect() => PlayTranstion();

    public void UpdateTransition()
    {
        if (!Transition.Enable)
            return;
        var value = Transition.EnableAnimationCurve ? Animate() : Transition.m_value;
        Transition.isPlaying = value.LengthSquared() >= SmallestSquaredValue;
        Transition.Mat.OrNull()?.SetVector(CommonConst.m_Transition, value);
    }

    /// <summary>Does nothing: light contrast is a volume effect.</summary>
    public void UpdateLightContrast() { }

    protected override void OnEnable() => (Instance, EffectEnable) = (this, Mode.ON);

    protected override void OnStart() => OnEnable();

    protected override void OnDisable() => EffectEnable = Mode.OFF;

    protected override void OnFrame() => UpdateTransition();

    Vector4 Animate()
    {
        if (Transition.PlayAnimationCurve)
            Transition.ResetTime();
        Transition.PlayAnimationCurve = false;
        return Transition.UpdateProgress();
    }

    /// <summary>The transition's value: fixed, or read from one curve for each channel.</summary>
    public sealed class TransitionPPS
    {
        public bool Enable;
        public Material? Mat;
        public bool EnableAnimationCurve;

        /// <summary>Asks for the curves to start over in the next frame.</summary>
        public bool PlayAnimationCurve;
        public AnimationCurve Curve1 = new();
        public AnimationCurve Curve2 = new();
        public AnimationCurve Curve3 = new();
        public AnimationCurve Curve4 = new();
        public Vector4 m_value;
        public float Timer;
        public Vector4 progress;

        public bool isPlaying { get; internal set; }

        public void ResetTime() => Timer = 0;

        public float Progress() => Timer += Time.DeltaTime;

        // The timer advances for each curve, four times a frame; the curves are made for that speed.
        public Vector4 UpdateProgress() =>
            progress = new Vector4(
                Curve1.Evaluate(Progress()),
                Curve2.Evaluate(Progress()),
                Curve3.Evaluate(Progress()),
                Curve4.Evaluate(Progress())
            );
    }

    /// <summary>Settings that scenes may store and nothing reads.</summary>
    public abstract class StoredEffect
    {
        public bool Enable;
        public AnimationCurve Curve = new();
        public Material? Mat;
        public float value1;
        public float value2;
        public float value3;
        public float value4;
    }

    /// <inheritdoc/>
    public sealed class LightContrast : StoredEffect;

    /// <inheritdoc/>
    public sealed class AfterTransparentData : StoredEffect;
}
