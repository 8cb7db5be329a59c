/*
 * Carries out the rows that take effect at once: gauges, board positions, life and health,
 * markings, and edits to effects already in place. Receive tries the methods in turn, and a true
 * result means the type was recognised, not that anything changed. This unit is the target and the
 * provider the sender, though a few rows act on the provider instead. The damage edits and
 * ShareHitWith work on _nowHit, the hit state that ReceiveAttack also fills.
 */
using static Ostrel.BattleLogic.EBattleAction;

namespace Ostrel.BattleLogic;

// The actions that are neither hits, heals nor effects. Each Try method is false for a row that is not of its kind.
public sealed partial class BattleLogHero
{
    /// <summary>
    /// Modes that ChangeTurnsOfAll reads from action_value3. An effect is own when the provider of
    /// the row also provided the effect.
    /// </summary>
    const int OnlyOwnEffects = 1;
    const int OnlyOwnNewEffects = 2;

    bool TryGaugeAction(DataBattleAction row, in SkillUse use)
    {
        // Leaves before any scaling is worked out for a row of another kind.
        if (row.Type is not (EnergyAdd or EnergySub or EnergyAbsorb or AngerAdd or AngerSub))
            return false;
        // Only action_value1 goes through the provider's scaling; action_value2 is passed on as
        // written.
        var (provider, from, to) = (use.Provider, ScaledFor(use, row, row.action_value1), row.action_value2);
        switch (row.Type)
        {
            case EnergyAdd:
                ActionEnergyAdd(row, provider, from, to);
                break;
            case EnergySub:
                ActionEnergySub(row, provider, from, to, row.action_value3);
                break;
            case EnergyAbsorb:
                ActionEnergyAbsorb(row, provider, from, to);
                break;
            case AngerAdd:
                ActionAngerAdd(row, provider, from, to);
                break;
            case AngerSub:
                ActionAngerSub(row, provider, from, to);
                break;
        }
        return true;
    }

    bool TryBoardAction(DataBattleAction row, in SkillUse use)
    {
        var allTheWay = row.action_value1 >= 1;
        switch (row.Type)
        {
            // A value below 1 fails the guard and drops to the single-step case further down.
            case PositionPush when allTheWay:
                // Repeats until the push reports false, so ActionPositionPush must return false
                // once it can go no further.
                while (ActionPositionPush(use.Provider)) { }
                return true;
            case PositionPull when allTheWay:
                while (ActionPositionPull(use.Provider)) { }
                return true;
            // A single-step pull pushes too, on the server as here.
            case PositionPush or PositionPull:
                ActionPositionPush(use.Provider);
                return true;
            case PositionChange:
                // Needs exactly two targets and acts only for the first. When the row is applied
                // to both units, the swap is therefore made once and not undone by the second.
                if (use.Targets is [var first, var second] && first == this)
                    ActionPositionChange(use.Provider, second);
                return true;
            case ReBehavior:
                // Keeps an extra action already granted, and adds one only while both sides fight.
                IsReBehavior |= _creator.BothSidesFight;
                return true;
            default:
                return false;
        }
    }

    bool TryLifeAction(DataBattleAction row, in SkillUse use)
    {
        var provider = use.Provider;
        switch (row.Type)
        {
            case Revive:
                ActionRevive(
                    row,
                    provider,
                    ScaledFor(use, row, row.action_value1),
                    ScaledFor(use, row, row.action_value2)
                );
                break;
            case ReviveLock:
                IsReviveLock = true;
                Log(provider, ReviveLock);
                break;
            case InstantKill:
                ActionDead(provider, EBattleValueType.Passive);
                break;
            case HealthDiv:
                // Acts on the provider, not on this unit.
                provider.ActionHealthDiv(row);
                break;
            case DamageDiv:
                ShareHitWith(provider, row.action_value1, use.Timing);
                break;
            case Etc_MyDead:
                // Takes the provider to 0 health, with this unit as the sender.
                provider.LoseHealthDirectly(0, this);
                break;
            case Etc_HealthDecerease:
                // Above 1 the value is points, otherwise a share of current health. At 400 health,
                // 50 leaves 350 and 0.25 leaves 300, while exactly 1 counts as the whole and
                // leaves 0.
                var loss = row.action_value1 > 1 ? row.action_value1 : row.action_value1 * CurrentHealth;
                LoseHealthDirectly(CurrentHealth - loss, this);
                break;
            case Etc_ReceiveDamageEdit1:
                // Replaces the damage whatever it was: at 300 health it becomes 299.
                _nowHit.Damage = CurrentHealth - 1;
                break;
            case Etc_ReceiveDamageEdit2:
                CapHit(row.action_value1);
                break;
            case Etc_ResetAccumulateRecvDamage:
                AccumulateRecvDamage = 0;
                break;
            case Etc_ResetAccumulateRecvHeal:
                AccumulateRecvHeal = 0;
                break;
            case Etc_ResetAccumulateAbsorbHeal:
                AccumulateAbsorbHeal = 0;
                break;
            default:
                return false;
        }
        return true;
    }

    bool TryMarkingAction(DataBattleAction row)
    {
        // Relies on the numeric order of the enum: the six marking types must lie between these
        // two ends. Another type numbered in between would return true and do nothing.
        if (row.Type is < Etc_SendMarking_Clear or > Etc_RecvMarking_Add)
            return false;
        // The four values are the span, the marking type, its detail and a count; the two Clear
        // rows ignore the count.
        var span = (EBattleMarkingTiming)Numeric.ToInt(row.action_value1);
        var type = (EBattleAction)Numeric.ToInt(row.action_value2);
        var (detail, count) = (Numeric.ToInt(row.action_value3), Numeric.ToInt(row.action_value4));
        switch (row.Type)
        {
            case Etc_SendMarking_Clear:
                ClearMarkingSend(span, type, detail);
                break;
            case Etc_RecvMarking_Clear:
                ClearMarkingRecv(span, type, detail);
                break;
            case Etc_SendMarking_Sub:
                ActionMarkingSendSub(span, type, detail, count);
                break;
            case Etc_RecvMarking_Sub:
                ActionMarkingRecvSub(span, type, detail, count);
                break;
            case Etc_SendMarking_Add:
                ActionMarkingSendAdd(span, type, detail, count);
                break;
            case Etc_RecvMarking_Add:
                ActionMarkingRecvAdd(span, type, detail, count);
                break;
        }
        return true;
    }

    bool TryEffectEdit(DataBattleAction row, BattleLogHero provider)
    {
        switch (row.Type)
        {
            case Etc_Effect_ActionKey_ValueChange:
                ChangeKeyedValue(row, provider);
                break;
            case Etc_Effect_TurnChange_ActionKey:
                // When no effect matches the key nothing changes, but the row still counts as
                // handled.
                if (GetEffectInActionKey(provider, Numeric.ToInt(row.action_value1)) is { } effect)
                    ActionEffectChangeTurn(
                        provider,
                        effect,
                        Numeric.ToInt(row.action_value2),
                        Numeric.ToInt(row.action_value3)
                    );
                break;
            case Etc_Effect_TurnChange_Buff:
                ChangeTurnsOfAll(BattleLogicUtil.IsBuff, row, provider);
                break;
            case Etc_Effect_TurnChange_Debuff:
                ChangeTurnsOfAll(BattleLogicUtil.IsDebuff, row, provider);
                break;
            case Etc_Effect_TurnChange_CC:
                ChangeTurnsOfAll(BattleLogicUtil.IsCC, row, provider);
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>
    /// The first argument is the health to be left, not the loss. Death is judged from
    /// CurrentHealth after SetHealth, and the unit is then passed to ActionDead as its own
    /// provider; the sender serves only the refresh.
    /// </summary>
    void LoseHealthDirectly(double left, BattleLogHero sender)
    {
        SetHealth(left);
        RefreshHero(sender);
        if (CurrentHealth <= 0)
            ActionDead(this, EBattleValueType.None);
    }

    /// <summary>An ally takes a share of the hit in progress, worked out against its own defence.</summary>
    void ShareHitWith(BattleLogHero ally, double share, EBattleApplyTiming timing)
    {
        // Only a living teammate other than the unit itself can take a share.
        if (ally == this || !ally.IsLive || ally.Team != Team)
            return;
        // A hit that is itself a share is not shared again, and nothing is left to give once
        // SharedRate has reached 1.
        if (_nowHit is not { Action: { } action, Provider: { } attacker, IsShared: false, SharedRate: < 1 })
            return;

        var (critical, amount) = ally.GetDamage2(
            action,
            _nowHit.OriginCode,
            _nowHit.Origin,
            ally,
            _nowHit.ValueType,
            isDamage: true
        );
        // All shares of one hit add up to at most 1. With 0.7 already shared, a share of 0.5 makes
        // 1.2, so it is cut to 0.3 and the total set to 1.
        _nowHit.SharedRate += share;
        if (_nowHit.SharedRate > 1)
        {
            share -= _nowHit.SharedRate - 1;
            _nowHit.SharedRate = 1;
        }
        // GetDamage2 was not given the attack's rate, so it is multiplied in here along with the
        // share.
        ally.ActionHit(
            action,
            attacker,
            (critical, amount * _nowHit.Rate * share),
            EBattleValueType.Passive,
            timing,
            hitReadyCheck: false,
            addedHealth: true
        );
        ally.Log(ally, DamageDiv);
        Log(this, DamageDiv);
    }

    void ChangeKeyedValue(DataBattleAction row, BattleLogHero provider)
    {
        if (GetEffectInActionKey(provider, Numeric.ToInt(row.action_value1)) is not { } effect)
            return;
        var (change, bound) = (row.action_value2, (float)row.action_value3);
        var value = (float)(effect.EffectValue + change);
        // The bound is a ceiling for a positive change and a floor otherwise. From 10, a change of
        // 5 with bound 12 gives 12, and a change of -5 with bound 7 gives 7. A change of 0 takes
        // the floor side.
        ActionEffectChangeValue(provider, effect, change > 0 ? Math.Min(value, bound) : Math.Max(value, bound));
    }

    void ChangeTurnsOfAll(Predicate<BattleLogHeroEffect> isOfKind, DataBattleAction row, BattleLogHero provider)
    {
        var mode = Numeric.ToInt(row.action_value3);
        foreach (var effect in Effects)
        {
            // Mode 0 or less takes effects from any provider, and mode 2 only the provider's own
            // new ones. Mode 1, like any above 2, takes the provider's own whether new or not.
            var isMeant =
                (mode < OnlyOwnEffects || effect.providerUnique == provider.Key)
                && (mode != OnlyOwnNewEffects || effect.IsNew);
            if (!effect.IsDelete && isMeant && isOfKind(effect))
                ActionEffectChangeTurn(
                    provider,
                    effect,
                    Numeric.ToInt(row.action_value1),
                    Numeric.ToInt(row.action_value2)
                );
        }
    }
}
