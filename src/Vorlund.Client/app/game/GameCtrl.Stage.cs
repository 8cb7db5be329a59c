/*
 * Answers questions about battle models by scanning heroPool afresh on each call. Lookups by team,
 * slot or motion go through OnStage, which leaves out destroyed models and those not active in the
 * hierarchy, and give null or an empty list when nothing fits.
 */
namespace Vorlund.Client;

// What the battle view asks about the models that it shows.
public sealed partial class GameCtrl
{
    const int SlotsPerSide = 8;

    IEnumerable<BattleViewerHero> OnStage =>
        heroPool.Where(model => model.IsAlive && model.SceneObject.ActiveInHierarchy);

    public BattleViewerHero? GetViewerHero(int team, int pos) =>
        OnStage.FirstOrDefault(model => model.ViewerHero_Team == team && model.ViewerHero_Pos == pos);

    public BattleViewerHero? GetViewerPet(int team) =>
        OnStage.FirstOrDefault(model => model.ViewerHero_Team == team && model.ViewerHero_InfoPet != null);

    public List<BattleViewerHero> GetViewerHeroList(int team) =>
        [.. OnStage.Where(model => model.ViewerHero_Team == team)];

    public int GetViewerHeroLiveCount(int team) => GetViewerHeroList(team).Count(model => model.IsLive());

    /// <param name="motion_type">1 attack, 2 skill, 3 anger.</param>
    public BattleViewerHero? GetCurrentBehaviorHero(int motion_type) =>
        OnStage.FirstOrDefault(model => model.IsLive() && model.IsMotion() && (int)model.MotionType == motion_type);

    /// <summary>
    /// ActiveSelf ignores the parents, so a model under a hidden parent still counts here, unlike
    /// in OnStage.
    /// </summary>
    public bool IsAnimateHeroModel(int check_type) =>
        heroPool.Exists(model => model.IsAlive && model.SceneObject.ActiveSelf && model.IsAnimate(check_type));

    /// <summary>
    /// Reaches models off stage too; resuming sets speed 1, whatever it was before.
    /// </summary>
    public void SetViewerHeroPause(bool pause) =>
        heroPool.ForEach(model => model.OrNull()?.animator?.Speed = pause ? 0 : 1);

    public void HideViewerStatus()
    {
        // Slots count from 1 to 8 on each side; an empty one is skipped.
        for (var slot = 1; slot <= SlotsPerSide; slot++)
        {
            GetViewerHero(Side.Ally, slot)?.HideStatus();
            GetViewerHero(Side.Enemy, slot)?.HideStatus();
        }
    }
}
