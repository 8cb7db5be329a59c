/*
 * Applies logged additions, removals and changes of effects to the target and shows them. Play
 * calls one of the three PlayEffect methods by action code; additions and new stacks are displayed
 * through ShowBuffText, while a dispelled effect goes to the effect box directly. Names and
 * details of an effect are looked up on the unit by its key, so a removal must read them before
 * the effect is deleted.
 */
namespace Vorlund.Client;

// Actions that add, change and remove effects.
public sealed partial class BattleViewer
{
    /// <summary>The kind of deletion in which an effect is stripped off rather than runs out.</summary>
    const int Dispelled = 1;

    /// <summary>Shows a new effect over a unit, as a text or as an icon.</summary>
    /// <param name="actionVal1">The turns that the effect lasts; none for a passive change of a stat.</param>
    /// <param name="actionVal2">The stat, where the effect changes one.</param>
    public void ShowBuffText(
        BattleViewerHero targetHero,
        long effect_key,
        int actionType,
        float actionVal1,
        float actionVal2,
        string effect_text
    )
    {
        var stat = Numeric.ToInt(actionVal2);
        // The turns decide first: with 0 turns even a crowd control type gets the passive stat
        // text. With turns left, crowd control and status effects show their own text, and the
        // rest show an icon with the stat.
        if (actionVal1 <= 0)
            ShowTextOver(targetHero, PassiveStatText(actionType, stat));
        else if (BattleLogUtil.IsCC(actionType) || BattleLogUtil.IsStatusEffect(actionType))
            ShowTextOver(targetHero, effect_text);
        else
            SceneMain.Instance!.GetEffectBox().ShowEffect(targetHero, actionType, stat, (int)effect_key, true);
    }

    static string PassiveStatText(int actionType, int stat)
    {
        var key = BattleLogUtil.IsBuffStat(actionType)
            ? "ui_battle_stat_passive_increase"
            : "ui_battle_stat_passive_decrease";
        var name = DataMgr.GetStatName(stat);
        // A text made for the one stat is preferred, and the general one is used when that comes
        // back empty. For a raised stat 3 the first key tried is
        // ui_battle_stat_passive_increase_3, then the same without _3.
        return Lang.TransToVoid($"{key}_{stat}", name) is { Length: > 0 } text ? text : Lang.TransToVoid(key, name);
    }

    /// <summary>
    /// The log's values are addressed through EffectValue and passed by name, so the order of
    /// arguments here does not matter. Key is the same value that PlayActionItem takes as the
    /// effect key of an addition.
    /// </summary>
    static BattleViewerHeroEffect AddEffect(BattleViewerHero target, BattleViewerActionData action) =>
        target.AddEffect(
            unique_key: action.Int(EffectValue.UniqueKey),
            count: action.Int(EffectValue.Count),
            count_max: action.Int(EffectValue.CountMax),
            hide: action.Int(EffectValue.Hide),
            stack: action.Int(EffectValue.Stack),
            ignore_delete: action.Int(EffectValue.IgnoreDelete),
            ignore_die: action.Int(EffectValue.IgnoreDie),
            value: action.Float(EffectValue.Value),
            value_max: action.Float(EffectValue.ValueMax),
            action_value1: action.Float(EffectValue.ActionValue1),
            action_value2: action.Float(EffectValue.ActionValue2),
            action_value3: action.Float(EffectValue.ActionValue3),
            action_value4: action.Float(EffectValue.ActionValue4),
            round_delete: action.Int(EffectValue.RoundDelete),
            turn_delete: action.Int(EffectValue.TurnDelete),
            provider_die_delete: action.Int(EffectValue.ProviderDieDelete),
            provider_live_apply: action.Int(EffectValue.ProviderLiveApply),
            action_type: action.Int(EffectValue.ActionType),
            effect_key: action.Long(EffectValue.Key),
            hidden: action.Int(EffectValue.Hidden) == 1,
            skill_id: action.Long(EffectValue.SkillId),
            skill_no: action.Int(EffectValue.SkillNumber),
            skill_lv: action.Int(EffectValue.SkillLevel)
        );

    void PlayEffectAdd(in Played played)
    {
        var (action, provider, target, effectKey, showsText) = played;
        var effect = AddEffect(target, action);
        // A hidden effect is already attached at this point and counts from now on; it just gets
        // no journal entry, text or redraw.
        if (effect.ViewerEffect_Hidden)
            return;
        // A shield is part of what the health display shows, so it is redrawn although the health
        // is the same.
        if (effect.IsShield)
            target.DrawHealthStatus();
        var type = effect.ViewerEffect_ActionType;
        // This event carries the effect's action type; PlayActionItem sends another with the
        // effect key afterwards.
        target.ActionEvent(type);
        var text = ResourceMgr.GetEffectText(type, action.Int(EffectValue.ActionValue2), effectKey);
        Journal.AddLog_EffectAdd(provider, target, text);
        if (showsText)
            ShowBuffText(
                target,
                effectKey,
                type,
                effect.ViewerEffect_ActionValue1,
                effect.ViewerEffect_ActionValue2,
                text
            );
    }

    void PlayEffectDelete(in Played played)
    {
        var (action, provider, target, _, showsText) = played;
        var (key, kind) = (action.Int(0), action.Int(1));
        Journal.AddLog_EffectDelete(provider, target, target.GetViewerHeroEffectName(key), kind);
        // An effect that runs out goes without an icon, as does one the unit does not hold. The
        // final false marks a removal, where ShowBuffText passes true for an effect that is
        // gained.
        if (showsText && kind == Dispelled && target.GetViewerHeroEffect(key) is { } effect)
        {
            var stat = Numeric.ToInt(effect.ViewerEffect_ActionValue2);
            var box = SceneMain.Instance!.GetEffectBox();
            box.ShowEffect(target, effect.ViewerEffect_ActionType, stat, (int)effect.EffectKey, false);
        }
        // Comes last, since the name and the icon above are read from the effect while the unit
        // still holds it. It runs for both shown and unshown removals.
        target.DeleteEffect(key);
        target.DrawHero();
    }

    void PlayEffectChange(in Played played)
    {
        var (action, provider, target, _, _) = played;
        var key = action.Int(0);
        // Taken once before the change, and used for the journal as well as for the text over the
        // unit.
        var name = target.GetViewerHeroEffectName(key);
        switch (action.Code)
        {
            case EBattleAction.Hidden_EffectChangeValue:
                Journal.AddLog_EffectChangeValue(provider, target, name, action.Float(1));
                target.ChangeEffectValue(key, action.Float(1));
                break;
            case EBattleAction.Hidden_EffectChangeTurn:
                Journal.AddLog_EffectChangeTurn(provider, target, name, action.Int(1));
                target.ChangeEffectCount(key, action.Int(1));
                break;
            // Of the codes that Play sends here, only Hidden_EffectChangeStack is left.
            default:
                Journal.AddLog_EffectChangeStack(provider, target, name, action.Int(1));
                target.ChangeEffectCount(key, action.Int(1));
                // Looked up after the change, so the display is built from the updated effect; a
                // key the unit does not hold shows nothing.
                if (target.GetViewerHeroEffect(key) is { } stacked)
                    ShowStacked(target, stacked, name);
                break;
        }
    }

    void ShowStacked(BattleViewerHero target, BattleViewerHeroEffect effect, string name) =>
        ShowBuffText(
            target,
            effect.EffectKey,
            effect.ViewerEffect_ActionType,
            effect.ViewerEffect_ActionValue1,
            effect.ViewerEffect_ActionValue2,
            name
        );
}
