namespace Vorlund.Client;

// The effect list of the current snapshot.
public sealed partial class BattleViewerHero
{
    public BattleViewerHeroEffect AddEffect(
        int unique_key,
        int count,
        int count_max,
        int hide,
        int stack,
        int ignore_delete,
        int ignore_die,
        float value,
        float value_max,
        float action_value1,
        float action_value2,
        float action_value3,
        float action_value4,
        int round_delete,
        int turn_delete,
        int provider_die_delete,
        int provider_live_apply,
        int action_type,
        long effect_key,
        bool hidden,
        long skill_id,
        int skill_no,
        int skill_lv
    )
    {
        var effect = new BattleViewerHeroEffect
        {
            ViewerEffect_UniqueKey = unique_key,
            ViewerEffect_Count = count,
            ViewerEffect_CountMax = count_max,
            ViewerEffect_Value = value,
            ViewerEffect_ValueMax = value_max,
            ViewerEffect_ActionType = action_type,
            ViewerEffect_ActionValue1 = action_value1,
            ViewerEffect_ActionValue2 = action_value2,
            ViewerEffect_ActionValue3 = action_value3,
            ViewerEffect_ActionValue4 = action_value4,
            ViewerEffect_IsHide = hide == 1,
            ViewerEffect_IsStack = stack == 1,
            ViewerEffect_IsIgnoreDelete = ignore_delete == 1,
            ViewerEffect_IsIgnoreDie = ignore_die == 1,
            ViewerEffect_IsRoundDelete = round_delete == 1,
            ViewerEffect_IsTurnDelete = turn_delete == 1,
            ViewerEffect_IsProviderDieDelete = provider_die_delete == 1,
            ViewerEffect_IsProviderLiveApply = provider_live_apply == 1,
            ViewerEffect_Hidden = hidden,
            ViewerEffect_SkillID = skill_id,
            ViewerEffect_SkillNO = skill_no,
            ViewerEffect_SkillLV = skill_lv,
            EffectKey = effect_key != 0 ? effect_key : action_type,
        };
        (hidden ? CurrentData.HiddenList : CurrentData.EffectList).Add(effect);
        DrawEffectStatus();
        DrawHeroEffect();
        return effect;
    }

    /// <summary>Takes an effect off the list. The caller redraws the model.</summary>
    public void DeleteEffect(int unique_key)
    {
        if (GetViewerHeroEffect(unique_key) is { } effect)
            CurrentData.EffectList.Remove(effect);
        DrawEffectStatus();
    }

    public BattleViewerHeroEffect? GetViewerHeroEffect(int unique_key) =>
        CurrentData.EffectList.FindLast(effect => effect.ViewerEffect_UniqueKey == unique_key);

    public string GetViewerHeroEffectName(int unique_key) =>
        GetViewerHeroEffect(unique_key) is { } effect ? BattleLogUtil.GetViewerEffectName(effect) : "";

    public void ChangeEffectValue(int unique_key, float value)
    {
        GetViewerHeroEffect(unique_key)?.ViewerEffect_Value = value;
        DrawEffectStatus();
    }

    public void ChangeEffectCount(int unique_key, float count)
    {
        GetViewerHeroEffect(unique_key)?.ViewerEffect_Count = Numeric.ToInt(count);
        DrawEffectStatus();
    }

    public int GetShieldValue() => SumOfShields(static shield => shield.ViewerEffect_Value);

    public int GetShieldValueMax() => SumOfShields(static shield => shield.ViewerEffect_ValueMax);

    int SumOfShields(Func<BattleViewerHeroEffect, float> amount)
    {
        var sum = 0;
        foreach (var effect in CurrentData.EffectList)
            if (effect.IsShield)
                sum += Numeric.ToInt(amount(effect));
        return sum;
    }

    bool Carries(long effectKey)
    {
        foreach (var effect in CurrentData.EffectList)
            if (effect.EffectKey == effectKey)
                return true;
        return false;
    }
}
