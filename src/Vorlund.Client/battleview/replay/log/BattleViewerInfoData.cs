namespace Vorlund.Client;

/// <summary>The state of one unit at one turn of a replay.</summary>
public sealed class BattleViewerInfoData
{
    /// <summary>The <see cref="State"/> of a unit that has been placed or revived.</summary>
    internal const int Standing = 1;

    public long MaxHealth { get; set; }
    public long Health { get; set; } = 100;
    public int MaxEnergy { get; set; }
    public int Energy { get; set; }
    public int MaxAnger { get; set; }
    public int Anger { get; set; }
    public int State { get; set; }
    public int Pos { get; set; }
    public int Dead { get; set; }
    public int StatRateIndex { get; set; }
    public long MeterSendDamage { get; set; }
    public long MeterRecvDamage { get; set; }
    public long MeterSendHeal { get; set; }
    public long MeterRecvHeal { get; set; }
    public int MeterSendKill { get; set; }
    public int MeterRecvKill { get; set; }
    public List<BattleViewerHeroEffect> EffectList { get; set; } = [];

    /// <summary>The effects that the current source has added without showing them.</summary>
    public List<BattleViewerHeroEffect> HiddenList { get; set; } = [];

    public BattleViewerInfoData Copy()
    {
        var copy = (BattleViewerInfoData)MemberwiseClone();
        copy.EffectList = EffectList.ConvertAll(effect => effect.Copy());
        copy.HiddenList = HiddenList.ConvertAll(effect => effect.Copy());
        return copy;
    }

    /// <summary>The English name of the crowd control that holds the unit, for analytics.</summary>
    public string GetStatusText() =>
        EffectList.Find(effect => BattleLogUtil.IsCC(effect.ViewerEffect_ActionType)) is { } control
            ? Lang.TransToLENG($"ui_battle_effect_{control.EffectKey}")
            : "Idle";
}
