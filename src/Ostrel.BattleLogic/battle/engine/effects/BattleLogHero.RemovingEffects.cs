/*
 * Ends effects on a unit, whether they run out, are dispelled, or go with a bundle, a type or a
 * death. The removal paths meet in ActionEffectDelete, which flags the effect, adjusts the counts,
 * marks, logs and sets off bombs, but leaves it in _effectList. EffectDelete later takes flagged
 * effects out, so code that walks the list in between must check IsDelete. Zero-turn effects go
 * another way: EffectDeleteAction only switches them off, and they stay in _effectZeroList.
 */
using static Ostrel.BattleLogic.EBattleAction;

namespace Ostrel.BattleLogic;

// How effects end. A removed effect is only flagged; the next sweep drops it from the list.
public sealed partial class BattleLogHero
{
    /// <summary>
    /// Stands in for a count of 0 in ActionDeleteEffect. It has to exceed the number of candidates,
    /// or some would be left.
    /// </summary>
    const int AllEffects = 999;

    /// <summary>The sweep: removes what ran out, drops what was removed, and makes the new effects running.</summary>
    public void EffectDelete()
    {
        // Goes by index because a bomb that expires here can add effects to the list, which would
        // make a foreach throw.
        for (var i = 0; i < _effectList.Count; i++)
        {
            if (_effectList[i] is { IsRunning: true, EffectCount: < 1 } spent)
                ActionEffectDelete(this, spent, EffectDeleteType.Expired);
        }
        // Comes after the expiry loop, so an effect added since the last sweep, even by a bomb
        // just now, is not expired in this one.
        foreach (var effect in _effectList)
            effect.IsNew = false;
        if (_effectList.RemoveAll(effect => !effect.IsLasting) > 0)
            NoteAffectedStats();
    }

    /// <summary>Removes one effect; <paramref name="action"/> is the row that dispels it, if one does.</summary>
    public void ActionEffectDelete(
        BattleLogHero provider,
        BattleLogHeroEffect effect,
        EffectDeleteType delete_type,
        DataBattleAction? action = null
    )
    {
        var row = effect.DataAction;
        // Set before the bundle is removed: DeleteBundle can match this same effect, and the flag
        // is what stops it from coming back here without end.
        effect.IsDelete = true;
        CountEnabled(effect, -1);
        // A main effect that merely expires leaves the rest of its bundle to run on.
        if (delete_type != EffectDeleteType.Expired && row.is_bundle_main)
            DeleteBundle(provider, row.bundle_key);
        if (delete_type == EffectDeleteType.Expired)
            MarkRow(provider, Marking_EffectEnded, row);
        else if (delete_type == EffectDeleteType.Dispelled)
            MarkDispel(provider, effect, action);
        // Rows with this flag end silently: no log entry, no blast and no change of maximum
        // health. LogChange skips the same rows.
        if (row.effect_deleteTurn_enable)
            return;

        Log(provider, Hidden_EffectDelete, row, effect.UniqueKey, (int)delete_type);
        if (
            effect.Type is Debuff_Bomb or Buff_Bomb
            && delete_type is EffectDeleteType.Expired or EffectDeleteType.Dispelled
        )
        {
            // A bomb has two blasts, action_value2 for running out and action_value3 for being
            // dispelled. The bomb's own provider executes it, not the unit that dispelled it.
            // Other reasons for removal set off nothing.
            var blast = delete_type == EffectDeleteType.Expired ? row.action_value2 : row.action_value3;
            effect.ProviderHero.ActionExecute(this, Numeric.ToLong(blast));
        }
        if (effect.StatType == EStat.HealthRate)
            ChangeMaximumHealth();
    }

    /// <summary>Dispels effects, chosen at random unless there are fewer than asked for. A count of 0 means all.</summary>
    /// <returns>How many were chosen.</returns>
    public int ActionDeleteEffect(
        DataBattleAction data_action,
        BattleLogHero provider,
        EBattleAction actionType,
        double deleteCount
    )
    {
        var candidates = _effectList.FindAll(effect =>
            IsDispellable(effect, actionType, data_action.action_value1, provider)
        );
        if (candidates.Count > 0)
            Log(provider, data_action);
        var wanted = deleteCount == 0 ? AllEffects : deleteCount;
        // With 3 candidates, a count of 5 takes them in list order without a draw, while a count
        // of 3 still draws each one.
        var takesAll = wanted > candidates.Count;
        var chosen = 0;
        // The count may be fractional and then rounds up: 1.5 chooses two. A candidate that is
        // already gone when its turn comes still uses up one choice.
        for (; chosen < wanted && candidates.Count > 0; chosen++)
        {
            var effect = takesAll ? candidates[0] : Draw(candidates);
            candidates.Remove(effect);
            // An earlier one may have taken it along, as part of its bundle or through a bomb.
            if (!effect.IsDelete)
                ActionEffectDelete(provider, effect, EffectDeleteType.Dispelled, data_action);
        }
        return chosen;
    }

    /// <summary>
    /// Hidden effects of the type stay. The holder itself is passed as the provider.
    /// </summary>
    public void DeleteActionTypeEffect(EBattleAction action_type) =>
        DeleteAll(effect => effect.Type == action_type && !effect.IsHideEffect, this, EffectDeleteType.Broken);

    /// <summary>Removes the effects that end with their provider's life.</summary>
    public void DeleteProviderEffect(BattleLogHero provider)
    {
        // A unit's own effects are left alone here; its death as their holder is the matter of
        // DeleteMortalEffects.
        if (provider != this)
            DeleteAll(
                effect => effect.ProviderHero == provider && effect.DataAction.effect_deleteProviderDie_enable,
                provider,
                EffectDeleteType.ProviderDied
            );
    }

    /// <summary>Switches the zero-turn effects off at the end of an action.</summary>
    public void EffectDeleteAction()
    {
        // Every unit ends every action, and most hold no zero-turn effect.
        if (_effectZeroList.Count != 0)
            SwitchZeroTurnEffectsOff();
    }

    void SwitchZeroTurnEffectsOff()
    {
        foreach (var effect in _effectZeroList)
        {
            // An effect that is already off was taken out of the counts before, so a second pass
            // must not subtract it again.
            if (effect.ApplyEnabled)
                CountEnabled(effect, -1);
            effect.ApplyEnabled = false;
        }
    }

    static bool IsDispellable(BattleLogHeroEffect effect, EBattleAction dispel, double named, BattleLogHero provider)
    {
        var row = effect.DataAction;
        // A bundle can be dispelled only through its main effect, which then takes the others
        // along.
        if (!effect.IsLasting || (row.is_bundle_action && !row.is_bundle_main))
            return false;
        // Removal by key reaches hidden effects too, but only those that the same provider
        // applied.
        if (dispel == Etc_Effect_ActionKey_Delete)
            return effect.ProviderHero == provider && row.action_key == named;
        // Here the dispel either names an action type or must match the effect's kind; an effect
        // of no kind matches none of the three.
        return !effect.IsHideEffect
            && (
                dispel == DeleteActionType
                    ? row.action_type == named
                    : dispel == ByKind(effect, DeleteBuff, DeleteDebuff, DeleteCC)
            );
    }

    /// <summary>
    /// Either flag alone is enough to keep an effect through its holder's death.
    /// </summary>
    void DeleteMortalEffects() =>
        DeleteAll(
            effect => effect.DataAction is { effect_ignoreDie_enable: false, effect_applyProviderLive_enable: false },
            this,
            EffectDeleteType.HolderDied
        );

    void DeleteBundle(BattleLogHero provider, long bundleKey) =>
        DeleteAll(
            effect => effect.DataAction.is_bundle_action && effect.DataAction.bundle_key == bundleKey,
            provider,
            EffectDeleteType.WithBundle
        );

    /// <summary>
    /// Callers pass neither Expired nor Dispelled, so nothing removed this way leaves a marking or
    /// sets off a bomb.
    /// </summary>
    void DeleteAll(Predicate<BattleLogHeroEffect> matches, BattleLogHero provider, EffectDeleteType reason)
    {
        foreach (var effect in Effects)
        {
            // Flagged effects stay listed until the sweep, and removing a main effect can flag
            // others further on in this pass. Without the check they would be counted down and
            // logged twice.
            if (!effect.IsDelete && matches(effect))
                ActionEffectDelete(provider, effect, reason);
        }
    }

    void MarkDispel(BattleLogHero provider, BattleLogHeroEffect effect, DataBattleAction? dispel)
    {
        MarkRow(provider, Marking_EffectDelete, effect.DataAction);
        if (ByKind(effect, Marking_EffectDeleteBuff, Marking_EffectDeleteDebuff, Marking_EffectDeleteCC) is { } removed)
            MarkRow(provider, removed, effect.DataAction);
        if (dispel is null)
            return;
        // The marks above carry the removed effect's row, these carry the dispelling row, so both
        // can be counted separately.
        MarkRow(provider, Marking_ProviderEffectDelete, dispel);
        if (
            ByKind(
                effect,
                Marking_ProviderEffectDeleteBuff,
                Marking_ProviderEffectDeleteDebuff,
                Marking_ProviderEffectDeleteCC
            ) is
            { } remover
        )
            MarkRow(provider, remover, dispel);
    }

    /// <summary>
    /// Counts under the row's key, under Plain and under its type, skipping repeats. A row with key
    /// 7 and type 3 marks 7, Plain and 3; with key and type both 3 it marks 3 and Plain.
    /// </summary>
    void MarkRow(BattleLogHero provider, EBattleAction type, DataBattleAction row)
    {
        AddMarking(provider, type, row.action_key);
        if (row.action_key != MarkingDetail.Plain)
            AddMarking(provider, type, MarkingDetail.Plain);
        if (row.action_type != row.action_key)
            AddMarking(provider, type, row.action_type);
    }
}
