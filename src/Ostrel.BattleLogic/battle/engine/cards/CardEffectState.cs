/*
 * Flattens an applied effect into plain fields for the saved state and builds it again from them.
 * Of replaces the references to units and action row by numbers, and Restore looks those up in the
 * battle, so the board and the skills' rows must be in place before it runs.
 */
using Newtonsoft.Json;

namespace Ostrel.BattleLogic;

/// <summary>An applied effect as a card battle saves it: its units and its action row are named by key.</summary>
public sealed class CardEffectState
{
    [JsonProperty("_uniqueKey")]
    public int UniqueKey;

    /// <summary>
    /// Held as a double like the other numbered values; Restore makes it whole again with
    /// Numeric.ToInt.
    /// </summary>
    [JsonProperty("_value1")]
    public double Count;

    [JsonProperty("_value2")]
    public double CountMax;

    [JsonProperty("_value3")]
    public double Value;

    [JsonProperty("_value4")]
    public double ValueMax;

    /// <summary>
    /// The number of the EStat member, so renumbering that enum would change what stored effects
    /// act on.
    /// </summary>
    [JsonProperty("_value5")]
    public double StatType;

    [JsonProperty("_value6")]
    public double ApplyValue;

    [JsonProperty("_delete")]
    public bool IsDelete;

    [JsonProperty("_new")]
    public bool IsNew;

    [JsonProperty("_hide")]
    public bool IsHidden;

    /// <summary>
    /// These four are stored under their own names, so renaming one changes the format.
    /// </summary>
    public int providerUnique;
    public int behaviorUnique;
    public long dataActionId;
    public int dataActionNum;

    internal static CardEffectState Of(BattleLogHeroEffect effect) =>
        new()
        {
            UniqueKey = effect.UniqueKey,
            Count = effect.EffectCount,
            CountMax = effect.EffectCountMax,
            Value = effect.EffectValue,
            ValueMax = effect.EffectValueMax,
            StatType = (int)effect.StatType,
            ApplyValue = effect.ApplyValue,
            IsDelete = effect.IsDelete,
            IsNew = effect.IsNew,
            IsHidden = effect.IsHideEffect,
            providerUnique = effect.providerUnique,
            behaviorUnique = effect.behaviorUnique,
            dataActionId = effect.dataActionId,
            dataActionNum = effect.dataActionNum,
        };

    /// <summary>
    /// An unknown provider fails the restore, while the behaving unit may be null. The action id
    /// and number are set from the saved ones, so they survive even when no row is found and an
    /// empty one stands in.
    /// </summary>
    internal BattleLogHeroEffect Restore(BattleLogic battle) =>
        new(
            battle.CardBattle_GetEffectAction(dataActionId, dataActionNum),
            battle.GetSavedUnit(providerUnique),
            battle.CardBattle_GetHero(behaviorUnique)
        )
        {
            UniqueKey = UniqueKey,
            EffectCount = Numeric.ToInt(Count),
            EffectCountMax = Numeric.ToInt(CountMax),
            EffectValue = Value,
            EffectValueMax = ValueMax,
            StatType = (EStat)Numeric.ToInt(StatType),
            ApplyValue = ApplyValue,
            IsDelete = IsDelete,
            IsNew = IsNew,
            IsHideEffect = IsHidden,
            dataActionId = dataActionId,
            dataActionNum = dataActionNum,
        };
}
