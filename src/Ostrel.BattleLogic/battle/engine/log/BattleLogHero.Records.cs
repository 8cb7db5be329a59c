using System.Runtime.InteropServices;

namespace Ostrel.BattleLogic;

// The log records of what happens to this unit. An action text is a type, an id, a number and then the values.
public sealed partial class BattleLogHero
{
    readonly LogRow _actionString = new();

    // The battle passes its values as a span, so that its many log lines allocate nothing; scripts pass a list.
    public string CreateActionValue(int type, long id, int no, params ReadOnlySpan<double> actionValues)
    {
        _actionString.Start().AddAll(type, id, no);
        foreach (var value in actionValues)
            _actionString.Add(value);
        return _actionString.ToString();
    }

    public string CreateActionValue(int type, long id, int no, List<double>? actionValues) =>
        CreateActionValue(type, id, no, CollectionsMarshal.AsSpan(actionValues));

    public string CreateActionValue(int type, ReadOnlySpan<double> actionValues = default) =>
        CreateActionValue(type, 0, 0, actionValues);

    public string CreateActionValue(int type, List<double>? actionValues) =>
        CreateActionValue(type, 0, 0, CollectionsMarshal.AsSpan(actionValues));

    public string CreateActionValue(int type, int[] param) =>
        CreateActionValue(type, Array.ConvertAll(param, value => (double)value));

    public string CreateActionValue(DataBattleAction action, ReadOnlySpan<double> actionValues = default) =>
        CreateActionValue(action.action_type, action.index, action.number, actionValues);

    public string CreateActionValue(DataBattleAction action, List<double>? actionValues) =>
        CreateActionValue(action, CollectionsMarshal.AsSpan(actionValues));

    /// <summary>Logs an added effect. One that does not outlast the turn shows only in the hidden pass.</summary>
    public void BattleLog_AddEffect(BattleLogHeroEffect effect, DataNewSkill? skill, bool isZeroTurnEffect)
    {
        var row = effect.DataAction;
        var isTurnLong = isZeroTurnEffect || row.effect_deleteTurn_enable;
        if (isTurnLong && !_creator.hiddenEffectLogEnable)
            return;
        // csharpier-ignore
        Log(
            effect.ProviderHero, EBattleAction.Hidden_EffectAdd, row,
            effect.UniqueKey, effect.EffectCount, effect.EffectCountMax, effect.EffectValue, effect.EffectValueMax,
            Flag(effect.IsHideEffect), Flag(row.effect_stack_enable), Flag(row.effect_ignoreDelete_enable),
            Flag(row.effect_ignoreDie_enable), Flag(row.effect_deleteRound_enable), Flag(row.effect_deleteTurn_enable),
            row.action_type, row.action_value1, row.action_value2, row.action_value3, row.action_value4, row.action_key,
            Flag(row.is_bundle_action), Flag(row.effect_deleteProviderDie_enable),
            Flag(row.effect_applyProviderLive_enable), Flag(isTurnLong),
            skill?.index ?? 0, skill?.number ?? 0, skill?.level ?? 0
        );
    }

    /// <summary>Logs something that comes from no action row.</summary>
    internal void Log(BattleLogHero provider, EBattleAction type, params ReadOnlySpan<double> values) =>
        _creator.BattleLog_TargetAction(provider, this, (int)type, 0, 0, values);

    /// <summary>Logs what an action row did.</summary>
    void Log(BattleLogHero provider, DataBattleAction row, params ReadOnlySpan<double> values) =>
        Log(provider, row.Type, row, values);

    void Log(BattleLogHero provider, EBattleAction type, DataBattleAction row, params ReadOnlySpan<double> values) =>
        _creator.BattleLog_TargetAction(provider, this, (int)type, row.index, row.number, values);

    static double Flag(bool value) => value ? 1 : 0;
}
