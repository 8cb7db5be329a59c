/*
 * Offers the draw and show calls of the battle screen, which return without effect, and reports
 * DimensionAuto as false. Where a bool parameter selects the state, as in ShowCanvas, one method
 * serves both showing and hiding.
 */
namespace Vorlund.Client;

public sealed class BattleViewerUI : Component
{
    public bool DimensionAuto => false;

    public void Show() { }

    public void DrawRound() { }

    public void RefreshInGameMeter() { }

    public void DrawBossInfoState() { }

    public void Dimension_EndedPlay() { }

    public void ShowCanvas(bool active) { }

    public void ShowSkillDirectionLayer(bool start, BattleViewerHero? hero, int number) { }

    public void ShowBuffCardInfo(bool show, int index) { }

    public void SkillUsePlay(BattleViewerHero hero, bool active) { }

    public void ShowDamageView(BattleViewerHero hero, long total) { }
}
