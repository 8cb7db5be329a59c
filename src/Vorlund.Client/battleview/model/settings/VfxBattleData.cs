namespace Vorlund.Client;

/// <summary>Tells, for each status effect and unit model, where the effect sits and how large it is.</summary>
public sealed class VfxBattleData : EngineObject
{
    public VfxBattleCommonData data_default = new();
    public List<VfxBattleCommonData> list = [];

    public VfxBattleCommonData GetCommonData(string name) => list.Find(entry => entry.vfx_key == name) ?? data_default;
}
