namespace Ostrel.BattleLogic;

// Effects while they last: counting down, changes of value, and damage and healing over time.
public sealed partial class BattleLogHero
{
    // The over-time effects of one pass. Passes run one unit after another and never inside each other.
    readonly List<BattleLogHeroEffect> _ticking = [];

    /// <summary>Counts down the effects that go by that unit's turns, or with none those that go by rounds.</summary>
    public void SubEffect_Provider(BattleLogHero? behavior_hero)
    {
        foreach (var effect in _effectList)
        {
            if (effect.BehaviorHero != behavior_hero || !effect.IsRunning)
                continue;
            var row = effect.DataAction;
            if (row.effect_stack_enable && (!row.is_bundle_action || row.is_bundle_main))
                continue;
            effect.EffectCount--;
            ActionEffectChangeTurn(this, effect, 0, 0);
        }
    }

    /// <summary>Changes an effect's turns. The limit is a ceiling for more turns and a floor for fewer.</summary>
    public void ActionEffectChangeTurn(BattleLogHero provider, BattleLogHeroEffect effect, int addTurn, int limitTurn)
    {
        if (addTurn != 0)
        {
            var wanted = effect.EffectCount + addTurn;
            var turns = addTurn > 0 ? Math.Min(wanted, limitTurn) : Math.Max(wanted, limitTurn);
            effect.EffectCountMax += turns - effect.EffectCount;
            effect.EffectCount = turns;
        }
        // An effect that outlasts the battle shows no count.
        if (effect.EffectCount < _creator.RoundMax)
            LogChange(provider, effect, EBattleAction.Hidden_EffectChangeTurn, effect.EffectCount);
    }

    public void ActionEffectChangeStack(BattleLogHero provider, BattleLogHeroEffect effect, int stack)
    {
        effect.EffectCount = stack;
        LogChange(provider, effect, EBattleAction.Hidden_EffectChangeStack, stack);
    }

    public void ActionEffectChangeValue(BattleLogHero provider, BattleLogHeroEffect effect, float value)
    {
        effect.EffectValue = value;
        LogChange(provider, effect, EBattleAction.Hidden_EffectChangeValue, value);
    }

    /// <summary>What is left of an over-time effect, spread over the unit turns until it ends.</summary>
    public long GetDotTurnValue(BattleLogHeroEffect effect)
    {
        var turns = _creator.BetweenBehaviourCount(effect.BehaviorHero, effect.EffectCount, effect.IsNew);
        return Numeric.ToLong((effect.EffectValueMax * effect.EffectCountMax - effect.ApplyValue) / turns);
    }

    /// <summary>Spreads the over-time effects anew, since deaths and speed change how many turns are left.</summary>
    public void ChangeEffect()
    {
        if (!HasTickingEffects())
            return;
        foreach (var effect in _effectList)
        {
            if (effect.IsOverTime && GetDotTurnValue(effect) is var amount && amount != effect.EffectValue)
                ActionEffectChangeValue(this, effect, amount);
        }
    }

    /// <summary>Deals one turn's damage over time, then its healing.</summary>
    public void ApplyEffect()
    {
        if (!HasTickingEffects())
            return;
        // Both lists are taken before the first tick, which can add and remove effects.
        _ticking.Clear();
        foreach (var effect in _effectList)
        {
            if (effect.IsRunning && effect.IsDamageOverTime)
                _ticking.Add(effect);
        }
        var damage = _ticking.Count;
        foreach (var effect in _effectList)
        {
            if (effect.IsRunning && effect.IsHealOverTime)
                _ticking.Add(effect);
        }
        TickAll(0, damage);
        TickAll(damage, _ticking.Count);
    }

    void TickAll(int start, int end)
    {
        for (var i = start; i < end; i++)
            Tick(_ticking[i], isLast: _ticking[i] == _ticking[end - 1]);
    }

    bool HasTickingEffects()
    {
        foreach (var effect in _effectList)
        {
            if (effect.IsOverTime)
                return IsLive && Index != 0;
        }
        return false;
    }

    void Tick(BattleLogHeroEffect effect, bool isLast)
    {
        const EBattleApplyTiming Timing = EBattleApplyTiming.TurnEffectEnded;
        var (row, provider) = (effect.DataAction, effect.ProviderHero);
        _creator.ActionBefore(null);
        var amount = (CriticalType.None, effect.EffectValue);
        if (effect.IsDamageOverTime)
        {
            AddMarking(provider, EBattleAction.Marking_EffectAttk, row.action_key);
            ActionHit(row, provider, amount, EBattleValueType.Dot, Timing, hitReadyCheck: true, addedHealth: isLast);
        }
        else
        {
            AddMarking(provider, EBattleAction.Marking_EffectHeal, row.action_key);
            ActionHeal(row, provider, amount, EBattleValueType.Dot, Timing, addedHealth: isLast);
        }
        effect.ApplyValue += effect.EffectValue;
        _creator.ActionAfter(null);
        _creator.ActionEnded();
    }

    void LogChange(BattleLogHero provider, BattleLogHeroEffect effect, EBattleAction change, double value)
    {
        if (!effect.DataAction.effect_deleteTurn_enable)
            Log(provider, change, effect.UniqueKey, value);
    }
}
