/*
 * Shows damage, heals and revivals and keeps health, meters and journal in step. One damage action
 * may be played several times, once for each hit of a motion, so its hitsShown and damageShown
 * remember what earlier hits did. PlayDamage and PlayHeal pass the resulting health through
 * HealthAfter to ApplyHealth, which decides whose health it is, and SetHealth writes, draws and
 * logs it.
 */
namespace Vorlund.Client;

// Actions that change health: damage, heals and revivals.
public sealed partial class BattleViewer
{
    /// <summary>The <see cref="BattleDataMode"/> in which all enemies have one health between them.</summary>
    const int SharedEnemyHealth = 2;

    const int NormalShake = 1;
    const int CriticalShake = 2;
    const int SkillShake = 3;

    /// <summary>
    /// The kind of damage is asked first, so a dodged tick over time shows its effect's text and
    /// not the dodge text.
    /// </summary>
    static string DetailOf(in HealthChange damage, in Played played) =>
        damage.ValueType == EBattleValueType.Dot ? ResourceMgr.GetEffectText(played.Action.type, 0, played.EffectKey)
        : damage.IsDodged ? Lang.Trans("ui_battle_event_text_2")
        : "";

    void PlayDamage(in Played played)
    {
        var (action, provider, target, _, _) = played;
        var damage = HealthChange.OfDamage(action);
        // Read before CountHit raises the counter, as the meters and the health estimate below
        // both depend on it.
        var isFirstShowing = action.hitsShown == 0;
        var hit = GetMotionTarget(action.provider_team, action.provider_pos, action.target_team, action.target_pos);
        // A hit of a motion shows its share of the damage. Without a motion entry the rest is
        // shown at once: of 100 with 60 already shown, 40.
        var shown =
            hit == null ? damage.Shown - action.damageShown : damage.ShareOf(hit.hit_count_cur, hit.hit_count_max);

        SceneMain
            .Instance!.GetDamageBox()
            .ShowDamage(action.type, shown, damage.Critical, DetailOf(damage, played), target);
        target.Hit();
        // The meters take the whole amount on the first hit. Damage of 90 in three hits adds 90
        // once, and the later two add nothing.
        if (isFirstShowing)
        {
            provider.CurrentData.MeterSendDamage += damage.Metered;
            target.CurrentData.MeterRecvDamage += damage.Metered;
        }
        if (hit != null)
            CountHit(action, damage, shown);
        Journal.AddLog_Attack(provider, target, shown, damage);
        // Later hits use the logged health alone; estimating again would take the same tick off
        // twice.
        ApplyHealth(target, isFirstShowing ? HealthAfter(target, damage, -damage.Metered) : damage.Health);
    }

    void CountHit(BattleViewerActionData action, in HealthChange damage, long shown)
    {
        action.hitsShown++;
        action.damageShown += shown;
        // Only direct strikes add to the total that is shown after the motion's last hit.
        if (IsStrike(action))
            _totalDamage += shown;
        // A hit that meters nothing still counts as shown, but does not shake the camera.
        if (damage.Metered <= 0)
            return;
        var isSkill = MotionAt(action.provider_team, action.provider_pos).IsSkill;
        CameraShaker.Instance?.Shake(
            isSkill ? SkillShake
            : damage.IsCritical ? CriticalShake
            : NormalShake
        );
    }

    void PlayHeal(in Played played)
    {
        var (action, provider, target, _, _) = played;
        var heal = HealthChange.OfHeal(action);
        var isOverTime = heal.ValueType is EBattleValueType.Dot or EBattleValueType.Recovery;
        var detail =
            isOverTime || heal.ValueType == EBattleValueType.Bloodsucking
                ? BattleLogUtil.GetBattleValueTypeName((int)heal.ValueType)
                : "";

        SceneMain.Instance!.GetDamageBox().ShowHeal(action.type, heal.Shown, heal.Critical, detail, target);
        if (isOverTime)
            SoundMgr.Instance?.PlayEFT("21 Fight Heal");
        provider.CurrentData.MeterSendHeal += heal.Metered;
        target.CurrentData.MeterRecvHeal += heal.Metered;
        Journal.AddLog_Heal(provider, target, heal);
        ApplyHealth(target, HealthAfter(target, heal, heal.Metered));
    }

    void PlayHealthReset(in Played played)
    {
        var (action, provider, target, _, _) = played;
        var state = target.CurrentData;
        switch (action.Code)
        {
            case EBattleAction.Revive:
                (state.MaxHealth, state.Health, state.Energy) = (action.Long(0), action.Long(1), action.Int(2));
                state.State = BattleViewerInfoData.Standing;
                target.DrawStatus(false);
                target.DrawHero();
                target.Transform.Position = target.DefaultPosition;
                Journal.AddLog_Revive(provider, target, state.Health, state.Energy);
                break;
            case EBattleAction.HealthDiv:
                state.Health = action.Long(0);
                target.DrawHealthStatus();
                Journal.AddLog_HealthDiv(provider, target, state.Health);
                break;
            // Hidden_RefreshHero ends up here. The maximum is set before SetHealth, which draws
            // the bar and logs the maximum along with the health.
            default:
                (state.MaxHealth, state.StatRateIndex) = (action.Long(0), action.Int(2));
                SetHealth(target, action.Long(1));
                break;
        }
    }

    /// <summary>
    /// Of a turn's ticks over time only the last logs the health that is left, and one that is warded off logs
    /// nothing at all. So a tick without health moves the bar by its own amount, and the next logged health has
    /// the last word.
    /// </summary>
    static long HealthAfter(BattleViewerHero target, in HealthChange change, long gained)
    {
        // A logged health wins. A change of another kind that logs none stays Unchanged, which
        // ApplyHealth ignores.
        if (change.Health != HealthChange.Unchanged || change.ValueType != EBattleValueType.Dot)
            return change.Health;
        var state = target.CurrentData;
        // Health 30 with a tick of -50 gives 0, and 90 of 100 with a heal of 20 gives 100. A
        // maximum of 0 or less sets no upper limit.
        return Math.Clamp(state.Health + gained, 0, state.MaxHealth > 0 ? state.MaxHealth : long.MaxValue);
    }

    void ApplyHealth(BattleViewerHero target, long health)
    {
        if (health == HealthChange.Unchanged)
            return;
        // In the shared mode a change to one enemy is written to all enemies present, so their
        // bars stay equal; allies keep their own health.
        if (BattleDataMode != SharedEnemyHealth || target.ViewerHero_Team != Side.Enemy)
        {
            SetHealth(target, health);
            return;
        }
        for (var pos = 1; pos <= Slots; pos++)
            if (GetViewerHero(Side.Enemy, pos) is { } enemy)
                SetHealth(enemy, health);
    }

    /// <summary>
    /// The value is stored before the redraw, which takes no health as an argument.
    /// </summary>
    void SetHealth(BattleViewerHero unit, long health)
    {
        unit.CurrentData.Health = health;
        unit.DrawHealthStatus();
        Journal.AddLog_Refresh(unit, health, unit.CurrentData.MaxHealth);
    }
}
