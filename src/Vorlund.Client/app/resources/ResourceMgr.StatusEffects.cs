/*
 * Picks the icon and text for a battle effect from its type, value and key, going from the
 * specific to the general. The icon and the text rank these differently, so an effect can show its
 * own icon beside a generic stat text.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

// The symbols and names of buffs and debuffs.
public sealed partial class ResourceMgr
{
    const string DungeonAtlas = "atlas_dungeon";
    const int DebuffWithOwnIcon = 2010;

    public static Sprite? GetEffectIcon(int effect_type, int effect_value = 0, long effect_key = 0)
    {
        // A key without a picture falls through to the choice by type.
        if (effect_key >= 1 && GetSprite($"effect_key_{effect_key}") is { } own)
            return own;
        if (BattleLogUtil.IsBuffStat(effect_type))
            return GetSprite($"effect_1001_{effect_value}");
        // Stat debuffs share one picture per stat, but type 2010 skips this and ends at
        // effect_2010.
        if (BattleLogUtil.IsDebuffStat(effect_type) && effect_type != DebuffWithOwnIcon)
            return GetSprite($"effect_2001_{effect_value}");
        return GetSprite($"effect_{effect_type}");
    }

    public static string GetEffectText(int effect_type, int effect_value = 0, long effect_key = 0)
    {
        // Here the stat comes before the key, and type 2010 gets no exception.
        if (BattleLogUtil.IsBuffStat(effect_type) || BattleLogUtil.IsDebuffStat(effect_type))
            return Lang.TransToVoid(TextKey(effect_type), DataMgr.GetStatName(effect_value));
        // An empty translation counts as missing, so the text of the type is used.
        if (effect_key >= 1 && Lang.TransToVoid(TextKey(effect_key)) is { Length: > 0 } own)
            return own;
        return Lang.Trans(TextKey(effect_type));

        static string TextKey(long effect) => $"ui_battle_effect_{effect}";
    }

    // The sample has no sanctum, so it has no pictures of its buffs.
    public static Sprite? GetTileBuffIcon(int mst_id) => GetSprite($"sanctum_buff_icon_{mst_id}", DungeonAtlas);

    public static Sprite? GetTileBuffIconBg(int rare, bool small = false) =>
        GetSprite(small ? $"sanctum_buff_{rare}_small" : $"sanctum_buff_{rare}", DungeonAtlas);
}
