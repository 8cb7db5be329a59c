namespace Vorlund.Client;

public sealed class AttackViewer : Component
{
    public List<AttackViewer_Event>? events_Attack;
    public List<AttackViewer_Event>? events_Skill;
    public List<AttackViewer_Event>? events_Anger;
}
