/*
 * Measures particle effects and reads the trigger parameters of animators. The duration and loop
 * helpers that take a scene object first narrow it to its drawn systems and then call the overload
 * for arrays. GetParticleTime instead looks at hidden systems too and leaves simulation speed out.
 * No state is kept between calls.
 */
namespace Vorlund.Client;

public static partial class VorUtil
{
    /// <summary>The particle systems under an object that are drawn.</summary>
    public static ParticleSystem[] GetParticleEnableArray(SceneMember root) =>
        [.. root.GetComponentsInChildren<ParticleSystem>().Where(system => system.Renderer is { Enabled: true })];

    public static ParticleSystem? GetMaxParticleDuration(SceneMember? root) =>
        root == null ? null : GetMaxParticleDuration(GetParticleEnableArray(root));

    /// <summary>
    /// Among equal times the first system wins. An empty or null array gives null, which
    /// GetParticleDuration turns into 0.
    /// </summary>
    public static ParticleSystem? GetMaxParticleDuration(ParticleSystem?[]? psArray) =>
        psArray?.MaxBy(ScaledRunningTime);

    public static float GetParticleDuration(SceneMember root) => GetParticleDuration(GetParticleEnableArray(root));

    public static float GetParticleDuration(ParticleSystem?[] psArray) =>
        ScaledRunningTime(GetMaxParticleDuration(psArray));

    public static bool GetParticleLoop(SceneMember root) => GetParticleLoop(GetParticleEnableArray(root));

    public static bool GetParticleLoop(ParticleSystem?[] psArray) =>
        psArray.Any(system => system is { IsDestroyed: false, Loop: true });

    /// <summary>How long an effect runs. With <paramref name="loop_check"/>, one that loops below its root gives 0.</summary>
    public static float GetParticleTime(SceneObject ps, bool loop_check = true)
    {
        // A looping system on the root itself is left out, so it neither forces 0 nor adds its
        // time.
        var systems = Array.FindAll(
            ps.GetComponentsInChildren<ParticleSystem>(),
            system => !system.Loop || system.SceneObject != ps
        );
        // The appended 0 keeps Max from throwing when no system is left. Duration 2, start delay
        // 0.5 and lifetime 1 give 3.5.
        return loop_check && GetParticleLoop(systems) ? 0 : systems.Select(RunningTime).Append(0).Max();
    }

    public static string[] GetAnimatorTriggers(Animator animator) =>
        [
            .. animator
                .Parameters.Where(parameter => parameter.Type == AnimatorParameterType.Trigger)
                .Select(parameter => parameter.Name),
        ];

    public static void ResetAllAnimatorTriggers(Animator animator) =>
        GetAnimatorTriggers(animator).ForEach(animator.ResetTrigger);

    /// <summary>
    /// The name must match exactly, and a parameter of another type under that name gives false.
    /// </summary>
    public static bool IsAnimatorTriggers(Animator animator, string trigger_name) =>
        GetAnimatorTriggers(animator).Contains(trigger_name);

    static float RunningTime(ParticleSystem system) =>
        system.Duration + system.StartDelay.Max + system.StartLifetime.Max;

    static float ScaledRunningTime(ParticleSystem? system) =>
        system.IsNull() ? 0 : Math.Max(0, RunningTime(system) * system.SimulationSpeed);
}
