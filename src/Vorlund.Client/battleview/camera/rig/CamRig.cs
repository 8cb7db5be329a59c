/*
 * Scales the rotation an animator gives this node and can turn it into a position sway as well.
 * SetPreset or the single setters choose targets; OnFrame eases the working values toward them and
 * stores the current rotation, and OnLateFrame blends the rotation it then finds with the stored
 * one. The animator therefore has to write between the two calls for the blend to have an effect.
 */
namespace Vorlund.Client;

/// <summary>Sways a camera as if it were carried: an animator turns it, and the rig eases how fast and how far.</summary>
public sealed class CamRig : Component
{
    const float IntensityEase = 3;

    public static readonly Preset idle = new("Idle", 0, 1, 1, 0, "Idle");
    public static readonly Preset walkingSlow = new("WalkingSlow", 1, 1, 1, 0, "WalkingSlow");
    public static readonly Preset walkingNormal = new("WalkingNormal", 2, 1, 1, 0, "WalkingNormal");
    public static readonly Preset walkingFast = new("WalkingFast", 3, 1, 1, 0, "WalkingFast");
    public static readonly Preset running = new("Running", 4, 1, 1, 0, "Running");
    public static readonly Preset sprint = new("Sprint", 5, 1, 1, 0, "Sprint");
    public static readonly Preset driving_1 = new("Driving_1", 6, 1, 1, 0, "Driving_1");
    public static readonly Preset driving_2 = new("Driving_2", 7, 1, 1, 0, "Driving_2");
    public static readonly Preset flightNormal = new("FlightNormal", 8, 0.35f, 1, 0, "Flight");
    public static readonly Preset flightTurbulent = new("FlightTurbulent", 9, 2, 1, 0, "Flight");
    public static readonly Preset flightFullThrottle = new("FlightFullThrottle", 10, 10, 0.5f, 0, "Flight");

    /// <summary>
    /// Each preset stands at the position given by its index, 0 to 10, so keep both in step when
    /// adding one.
    /// </summary>
    public static readonly Preset[] presets =
    [
        idle,
        walkingSlow,
        walkingNormal,
        walkingFast,
        running,
        sprint,
        driving_1,
        driving_2,
        flightNormal,
        flightTurbulent,
        flightFullThrottle,
    ];

    public bool animateLocalPosition;
    public float speed = 1;
    public float intensity = 0.5f;
    public float lerpedIntensity;
    public float animateLocalPositionIntensity = 0.5f;
    public float lerpedAnimatePositionIntensity = 1;
    public float transitionSpeed = 4;
    public string currentBaseAnimation = "";

    // The rig keeps no field that points back at itself: whoever holds it holds that already.
    Quaternion currentLocalRotation = Quaternion.Identity;

    public Animator? animatorComponent { get; private set; }

    public Preset? currentPreset { get; private set; }

    /// <summary>
    /// Overwrites speed, intensity and position sway together. Every preset listed above has a
    /// position intensity of 0, so each of them switches position sway off.
    /// </summary>
    public void SetPreset(Preset preset)
    {
        currentPreset = preset;
        SetBaseAnimation(preset.baseAnimationName);
        (speed, intensity) = (preset.speed, preset.intensity);
        animateLocalPositionIntensity = preset.animateLocalPositionIntensity;
        animateLocalPosition = animateLocalPositionIntensity > 0;
    }

    public void SetBaseAnimation(string trigger)
    {
        // Kept even when there is no animator yet: OnCreate sends the stored trigger after looking
        // the component up.
        currentBaseAnimation = trigger;
        animatorComponent?.SetTrigger(trigger);
    }

    public void SetSpeed(float value) => speed = value;

    public void SetIntensity(float value) => intensity = value;

    public void AnimateLocalPosition(bool value) => animateLocalPosition = value;

    public void SetAnimateLocalPositionIntensity(float value) => animateLocalPositionIntensity = value;

    protected override void OnCreate()
    {
        animatorComponent = GetComponent<Animator>();
        if (currentBaseAnimation.Length > 0)
            SetBaseAnimation(currentBaseAnimation);
    }

    protected override void OnFrame()
    {
        // The right side runs only if an animator exists. With transitionSpeed 4 and a frame of
        // 0.02 s, 8% of the remaining gap is closed, so 1 moves toward 2 by 0.08.
        animatorComponent?.Speed = Maths.Lerp(animatorComponent.Speed, speed, transitionSpeed * Time.SmoothDeltaTime);
        lerpedIntensity = Maths.Lerp(lerpedIntensity, intensity, IntensityEase * Time.DeltaTime);
        lerpedAnimatePositionIntensity = Maths.Lerp(
            lerpedAnimatePositionIntensity,
            animateLocalPositionIntensity,
            transitionSpeed * Time.DeltaTime
        );
        currentLocalRotation = Transform.Rotation;
    }

    protected override void OnLateFrame()
    {
        if (animateLocalPosition)
        {
            // Read before the rotation is blended below, so the position follows the unreduced
            // turn. X 350 and Y 10 at intensity 0.5 give (-5, 5, 0).
            var angles = Transform.LocalEulerAngles;
            Transform.LocalPosition =
                new Vector3(Signed(angles.X), Signed(angles.Y), 0) * lerpedAnimatePositionIntensity;
        }
        // Intensity 1 keeps the rotation found now, 0 returns to the stored one, and values above
        // 1 act as 1.
        Transform.Rotation = Quaternion.Lerp(
            Transform.Rotation,
            currentLocalRotation,
            1 - Maths.Clamp01(lerpedIntensity)
        );
    }

    protected override void OnDisable() => animatorComponent?.Speed = 1;

    static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;
}
