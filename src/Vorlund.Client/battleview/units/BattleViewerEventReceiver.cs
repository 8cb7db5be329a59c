namespace Vorlund.Client;

/// <summary>Sits beside a unit's animator and passes the events of its clips on. Each method bears an event's name.</summary>
public sealed class BattleViewerEventReceiver : Component
{
    public BattleViewerHero? viewerHero { get; set; }

    public void Attack() => viewerHero?.attackViewer?.Attack();

    public void Skill() => viewerHero?.attackViewer?.Skill();

    public void Anger() => viewerHero?.attackViewer?.Anger();

    public void AttackMove() => viewerHero?.Event_MoveStart();

    public void AttackMoveEnd() => viewerHero?.Event_MoveEnded();

    public void AttackBack() => viewerHero?.Event_MoveStart();

    public void AttackBackEnd() => viewerHero?.Event_MoveEnded();

    public void SkillMove() => viewerHero?.Event_MoveStart();

    public void SkillMoveEnd() => viewerHero?.Event_MoveEnded();

    public void SkillBack() => viewerHero?.Event_MoveStart();

    public void SkillBackEnd() => viewerHero?.Event_MoveEnded();

    public void AngerMove() => viewerHero?.Event_MoveStart();

    public void AngerMoveEnd() => viewerHero?.Event_MoveEnded();

    public void AngerBack() => viewerHero?.Event_MoveStart();

    public void AngerBackEnd() => viewerHero?.Event_MoveEnded();

    public void ReadyEvent() => viewerHero?.Event_AttackReady();

    public void Finished2(int state) => viewerHero?.Event_Finished((BattleViewerHero.AnimationState)state);

    public void Die(float seconds) => viewerHero?.Event_Die(seconds);

    public void FadeOut(float seconds) => PopupMgr.Instance?.Fade(0, 1, seconds);

    // Clips carry the events below for other listeners.
    public void Finished() { }

    public void MoveStart() { }

    public void MoveEnded() { }

    public void Hit() { }

    public void Event(string key) { }

    /// <summary>A pooled model keeps no unit of a finished battle.</summary>
    protected override void OnDisable() => viewerHero?.attackViewer?.targets?.Clear();
}
