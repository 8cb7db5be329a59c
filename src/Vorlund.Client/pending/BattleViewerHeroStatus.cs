/*
 * Accepts identity, bar values and effects through separate calls, none of which writes TargetPos;
 * that field changes by direct assignment.
 */
namespace Vorlund.Client;

public sealed class BattleViewerHeroStatus : Component
{
    public int TargetPos;

    public void SetData(int team, int pos, InfoHero info) { }

    public void DrawHealthBar(bool now, BattleViewerInfoData data) { }

    public void DrawEnergyBar(bool now, BattleViewerInfoData data) { }

    public void DrawAngerBar(bool now, BattleViewerInfoData data) { }

    public void DrawEffectList(List<BattleViewerHeroEffect> effects) { }
}
