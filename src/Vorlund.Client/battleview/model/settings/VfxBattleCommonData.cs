/*
 * Looks up a status effect's placement by unit model and falls back to `data_default` for models
 * that are not listed.
 */
namespace Vorlund.Client;

/// <summary>The placement of one status effect, with its exceptions by unit model.</summary>
public sealed class VfxBattleCommonData
{
    public string? vfx_key;
    public bool ignore_hero_scale_x;
    public bool ignore_hero_scale_y;
    public bool ignore_hero_scale_z;
    public bool is_mirror;
    public VfxBattleDetailData data_default = new();
    public List<VfxBattleDetailData> data_list = [];

    public VfxBattleDetailData GetDetailData(string model)
    {
        if (Find(model) is { } own)
            return own;
        // The default is one shared object that takes the name of the model last asked for, so a
        // caller that keeps it sees the name change with the next unlisted model.
        data_default.template_name = model;
        return data_default;
    }

    public bool IsDetailData(string model) => Find(model) != null;

    VfxBattleDetailData? Find(string model) => data_list.Find(detail => detail.template_name == model);
}
