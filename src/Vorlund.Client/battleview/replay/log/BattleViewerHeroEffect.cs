/*
 * Holds one effect on a unit as plain values, with a few answers derived from them.
 * BattleViewerInfoData keeps these objects in its effect and hidden lists, and copies each one
 * when it copies the state of a unit, so changing an effect in one state leaves the other
 * untouched.
 */
namespace Vorlund.Client;

/// <summary>A buff, debuff, shield or crowd control that a unit of a replay carries.</summary>
public sealed class BattleViewerHeroEffect
{
    public int ViewerEffect_UniqueKey { get; set; }
    public int ViewerEffect_Count { get; set; }
    public int ViewerEffect_CountMax { get; set; }
    public float ViewerEffect_Value { get; set; }
    public float ViewerEffect_ValueMax { get; set; }
    /// <summary>
    /// Holds an EBattleAction number. The shield test below and the crowd control search in
    /// GetStatusText both go by it.
    /// </summary>
    public int ViewerEffect_ActionType { get; set; }
    public float ViewerEffect_ActionValue1 { get; set; }
    public float ViewerEffect_ActionValue2 { get; set; }
    public float ViewerEffect_ActionValue3 { get; set; }
    public float ViewerEffect_ActionValue4 { get; set; }
    public bool ViewerEffect_IsHide { get; set; }
    public bool ViewerEffect_IsStack { get; set; }
    public bool ViewerEffect_IsIgnoreDelete { get; set; }
    public bool ViewerEffect_IsIgnoreDie { get; set; }
    public bool ViewerEffect_IsRoundDelete { get; set; }
    public bool ViewerEffect_IsTurnDelete { get; set; }
    public bool ViewerEffect_IsProviderDieDelete { get; set; }
    public bool ViewerEffect_IsProviderLiveApply { get; set; }
    public bool ViewerEffect_Hidden { get; set; }
    public long ViewerEffect_SkillID { get; set; }
    public int ViewerEffect_SkillNO { get; set; }
    public int ViewerEffect_SkillLV { get; set; }

    /// <summary>The key of the text, the icon and the particles of the effect.</summary>
    public long EffectKey { get; set; }

    internal bool IsShield =>
        (EBattleAction)ViewerEffect_ActionType is EBattleAction.Buff_Shield or EBattleAction.Status_Shield;

    /// <summary>
    /// A shallow clone is enough while every property is a number or a flag. A list or other
    /// mutable object added here would be shared between the copies.
    /// </summary>
    public BattleViewerHeroEffect Copy() => (BattleViewerHeroEffect)MemberwiseClone();
}
