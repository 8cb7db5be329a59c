/*
 * Gives battle viewers a shared access point. Instance can be null, so callers check it first; the
 * two hit actions are plain delegate fields, where an assignment with = replaces earlier
 * subscribers.
 */
namespace Vorlund.Client;

public sealed class SceneMain : LuaSceneBase
{
    public static SceneMain? Instance => null;
    public Action<BattleViewerHero>? ActionDataHitReady;
    public Action<BattleViewerHero, AttackViewer_Targets>? ActionDataHitEvent;

    public static void HitReadyEvent(BattleViewerHero hero) { }

    public BattleViewerHeroStatus GetViewerStatusBox(int team, int pos) => null!;

    public BattleViewerDamage GetDamageBox() => null!;

    public BattleViewerBuff GetEffectBox() => null!;
}
