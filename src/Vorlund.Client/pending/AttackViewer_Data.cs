/*
 * Describes one effect as plain settable data: its templates, its movement and its hit settings,
 * with no checks on their combination.
 */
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
    public Vector3 hitAddPos;
    public int hit_posType;
    public SoundData? hit_soundData;
    public bool hit_soundOnce;
}
