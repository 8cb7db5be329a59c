/*
 * Carries the mutable view state of one hero or pet: model, team, position, animator and attack
 * viewer. Its state queries answer false, and its methods leave the fields unchanged.
 */
namespace Vorlund.Client;

public sealed class BattleViewerHero : Component
{
    public bool used;
    public float usedTime;
    public float lastNormalized;
    public int ViewerModel_Index;
    public string ViewerModel_Name = "";
    public int ViewerModel_Skin;
    public int ViewerHero_Team;
    public int ViewerHero_Pos;
    /// <summary>
    /// This and the pet field may both be null, and nothing here prevents both from being set.
    /// </summary>
    public InfoHero? ViewerHero_Info;
    public InfoPet? ViewerHero_InfoPet;
    public int MotionType;
    public Animator? anim;
    public AttackViewer? atkViewer;
    public Component? viewerStatus1;

    public bool IsAnimate(int check_type) => false;

    public bool IsLive() => false;

    public bool IsMotion() => false;

    public void HideStatus() { }

    public void ResetHeroIndex(int index) { }

    public void DestroyObject() { }
}
