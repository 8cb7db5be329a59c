/*
 * Holds the scale and mirror flags of an effect; GetDetailData returns a new record at each call,
 * so edits to one result do not show in the next.
 */
namespace Vorlund.Client;

public sealed class VfxBattleCommonData
{
    public bool ignore_hero_scale_x;
    public bool ignore_hero_scale_y;
    public bool ignore_hero_scale_z;
    public bool is_mirror;

    public VfxBattleDetailData GetDetailData(string model) => new();
}
