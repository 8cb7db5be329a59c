/*
 * Slides two corridor modules backward by a set distance and moves a module that has passed behind
 * to the far side of the other, so two pieces serve for repeated moves. Set the distance, timer,
 * speed and listener, then call Move, which starts the Sliding routine; the moving flag refuses a
 * second call until the slide ends or the component is disabled.
 */
using System.Collections;

namespace Vorlund.Client;

/// <summary>The endless corridor of the abyss cave: two modules that slide toward the viewer and leapfrog each other.</summary>
public sealed class CaveInside : Component
{
    const float ModuleLength = 80;

    static CaveInside? _instance;

    public float move_timer = 1;
    public float move_speed = 1;
    public float move_distance = 1;
    public Transform module1 = null!;
    public Transform module2 = null!;
    public bool moving;

    Action? moveEnd;

    static CaveInside() => StaticState.OnReset(() => _instance = null);

    public static bool IsInCave => _instance.IsAlive && _instance.SceneObject.ActiveInHierarchy;

    public void Move()
    {
        if (moving)
            return;
        moving = true;
        StopAllRoutines();
        StartRoutine(Sliding());
    }

    public void SetMoveDistance(float distance) => move_distance = distance;

    public void SetMoveTimer(float timer) => move_timer = timer;

    public void SetMoveSpeed(float speed) => move_speed = speed;

    public void MoveEndListener(Action? end) => moveEnd = end;

    protected override void OnCreate() => _instance = this;

    protected override void OnDisable() => moving = false;

    /// <summary>
    /// With module at Z -85 and other at -5, module goes to 75, one length ahead of other.
    /// </summary>
    static void Leapfrog(Transform module, Transform other)
    {
        if (module.LocalPosition.Z < -ModuleLength)
            module.LocalPosition = new(0, 0, other.LocalPosition.Z + ModuleLength);
    }

    IEnumerator Sliding()
    {
        // Positions are computed from these origins and not added up, so uneven frame times cause
        // no drift.
        var (origin1, origin2) = (module1.LocalPosition, module2.LocalPosition);
        var (slide, duration) = (Vector3.Back * move_distance, move_timer / move_speed);
        for (var elapsed = 0f; elapsed < duration; )
        {
            elapsed += Time.DeltaTime;
            var slid = slide * Maths.Clamp01(elapsed / duration);
            (module1.LocalPosition, module2.LocalPosition) = (origin1 + slid, origin2 + slid);
            Leapfrog(module1, module2);
            Leapfrog(module2, module1);
            yield return null;
        }
        // Cleared before the listener runs, so that the listener can call Move again.
        moving = false;
        moveEnd?.Invoke();
    }
}
