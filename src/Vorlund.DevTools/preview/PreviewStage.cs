/*
 * Chooses a background and a camera preset for a model from the number that NumberOf reads out of
 * its name. DebugScene.ChangeBackground applies the result.
 */
using System.Globalization;

namespace Vorlund.DevTools;

/// <summary>The background and the camera preset that suit a model, judged by the number in its name.</summary>
internal readonly record struct PreviewStage(string Background, int Camera, bool BattlePlacement = false)
{
    public const string Grassland = "Scene_Battle_Grassland0";
    public const string DimensionBossMap = "Scene_Dimension_Map_1_Boss";
    public const int DimensionBoss = 9011;
    public const int NeutralCamera = 0;
    const int AlbumCamera = -2;
    const int BattleCamera = 1;
    const int CaveBattleCamera = 2;
    const int DimensionBattleCamera = 3;
    const int TownPetCamera = 4;
    const int TownTabCamera = 5;
    const string Cave = "Scene_Battle_Cave";
    const string Album = "Scene_Info";

    /// <summary>
    /// The first matching arm wins, so the order counts. Names without a number are settled before
    /// battle is looked at. Then 9011 and the 8000s get their own battle stages, and any other
    /// number in battle gets the grassland. So 50650 shows the volcano outside battle but the
    /// grassland in it.
    /// </summary>
    public static PreviewStage For(string modelName, bool battle) =>
        NumberOf(modelName) switch
        {
            < 1 when modelName.Contains("Obj_Pet_Tree") => new("Scene_Info_Pet1", TownPetCamera),
            < 1 => new(Grassland, TownTabCamera),
            DimensionBoss when battle => new("Scene_Dimension_Battle_1_Battle_Boss", DimensionBattleCamera, true),
            >= 8000 and <= 8999 when battle => new(Cave, CaveBattleCamera, true),
            _ when battle => new(Grassland, BattleCamera, true),
            >= 50600 and <= 50999 => new("Scene_Info_Volcano", AlbumCamera),
            >= 50500 and <= 50599 => new("Scene_Info_Snow", AlbumCamera),
            DimensionBoss => new(DimensionBossMap, NeutralCamera),
            >= 8000 and <= 8999 => new(Cave, NeutralCamera),
            _ => new(Album, AlbumCamera),
        };

    /// <summary>The digits before the name's last "Skin"; 0 when there are none or too many.</summary>
    public static int NumberOf(string modelName)
    {
        // Cutting at "Skin" keeps the skin's own number out: "Hero_8012_Skin2" gives 8012, not
        // 80122.
        var skin = modelName.LastIndexOf("Skin", StringComparison.Ordinal);
        // Digits are joined across gaps, so "A1_B2" gives 12.
        var digits = string.Concat((skin < 0 ? modelName : modelName[..skin]).Where(char.IsAsciiDigit));
        return int.TryParse(digits, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }
}
