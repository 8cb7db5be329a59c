using System.Collections;

namespace Vorlund.Client;

/// <summary>Shakes a node above the camera with one of four presets.</summary>
public sealed class CameraShaker : Component
{
    const int Normal = 1;
    const int Critical = 2;
    const int Skill = 3;
    const int AbyssCave = 4;

    public float normalIntensity;
    public float normalDuration;
    public AnimationCurve normalFalloff = new();

    public float normalCriticalIntensity;
    public float normalCriticalDuration;
    public AnimationCurve normalCriticalFalloff = new();

    public float skillIntensity;
    public float skillDuration;
    public AnimationCurve skillFalloff = new();

    public float abyssCaveIntensity;
    public float abyssCaveDuration;
    public AnimationCurve abyssCaveFalloff = new();

    /// <summary>What is left of the shake, from 1 at its start down to 0.</summary>
    float time;

    /// <summary>The offset of this frame.</summary>
    Vector3 randomPos;

    Routine? shake;
    float _intensity;
    float _duration;
    AnimationCurve _falloff = new();

    static CameraShaker() => StaticState.OnReset(() => Instance = null);

    // The latest shaker made; one that has been destroyed with its scene is none, so that a hit in a later scene does not
    // shake a node that is gone.
    public static CameraShaker? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Starts over at full strength. An unknown type repeats the last shake.</summary>
    public void Shake(int shake_type)
    {
        (_intensity, _duration, _falloff) = shake_type switch
        {
            Normal => (normalIntensity, normalDuration, normalFalloff),
            Critical => (normalCriticalIntensity, normalCriticalDuration, normalCriticalFalloff),
            Skill => (skillIntensity, skillDuration, skillFalloff),
            AbyssCave => (abyssCaveIntensity, abyssCaveDuration, abyssCaveFalloff),
            _ => (_intensity, _duration, _falloff),
        };
        StopRoutine(shake);
        shake = StartRoutine(Shaking());
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(KeyCode.Space))
            Shake(Normal);
    }

    IEnumerator Shaking()
    {
        Transform.LocalPosition = Vector3.Zero;
        for (time = 1; time > 0; )
        {
            if (Time.TimeScale > 0)
            {
                randomPos = Chance.OnUnitSphere * _intensity * _falloff.Evaluate(time);
                Transform.LocalPosition = randomPos;
                time -= Time.DeltaTime / _duration;
            }
            yield return null;
        }
        Transform.LocalPosition = Vector3.Zero;
        shake = null;
    }
}
