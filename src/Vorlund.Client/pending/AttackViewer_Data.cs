namespace Vorlund.Client;

public class AttackViewer_Data
{
    public SceneObject? template;
    public SceneObject? template_Finish;
    public SceneObject? template_Hit;
    public bool singleTarget;
    public int dataType;
    public bool move;
    public int cameraSkillHideHeroType;
}
