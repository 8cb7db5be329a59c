/*
 * Holds the event lists for attack, skill and anger along with the targets of one viewer; its
 * methods leave these fields as they are.
 */
namespace Vorlund.Client;

public sealed class AttackViewer : Component
{
    /// <summary>
    /// The lists start as null, not empty, so test them before a loop.
    /// </summary>
    public List<AttackViewer_Event>? events_Attack;
    public List<AttackViewer_Event>? events_Skill;
    public List<AttackViewer_Event>? events_Anger;
    public List<AttackViewer_Targets>? targets;
    public AnimationClip? skill_Camera_Clip;
    public Vector3 MultiTargetMovePos => default;

    public void SetTargets(List<AttackViewer_Targets>? list) { }

    public void Finished() { }

    public void Attack() { }

    public void Skill() { }

    public void Anger() { }
}
