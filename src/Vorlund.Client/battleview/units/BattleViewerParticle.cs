namespace Vorlund.Client;

/// <summary>What one status effect does to a unit's model: its particles, material, animation, stand-in and size.</summary>
public sealed class BattleViewerParticle
{
    public bool show;
    public ParticleSystem? particle;

    /// <summary>"Frozen", "Gold", "Soul" or empty.</summary>
    public string material_key = "";
    public string animation_key = "";
    public string model_key = "";

    /// <summary>A factor on the unit's size, when above 0.</summary>
    public float scale;

    /// <summary>It plays until it is hidden.</summary>
    public bool loop;
    public VfxBattleCommonData? data_vfx;
    public VfxBattleDetailData? data_hero;
}
