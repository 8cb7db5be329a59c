namespace Vorlund.Client;

/// <summary>Which effect shines on an item's card. An empty name is none.</summary>
internal static class ItemParticles
{
    public const float RuneScale = 1.4f;

    const string EpicBox = "VFX_item_ef_box_epic";
    const string LegendBox = "VFX_item_ef_box_legend";

    /// <summary>A piece's index is this plus the index of its hero or pet.</summary>
    const int FirstPiece = 1000000;

    public static string Of(EItemType category, int index, int equipmentGrade) =>
        (category, equipmentGrade) switch
        {
            (EItemType.Goods, _) => OfGoods(index),
            // The sample has no boxes, so its items have no background rarity.
            (EItemType.Box, _) => ByRank(DataMgr.Row("Item", index).GetIntValue("rarity_bg"), EpicBox, LegendBox),
            (EItemType.PieceHero or EItemType.PiecePet, _) => OfPiece(index),
            (EItemType.EquipmentArtifact or EItemType.EquipmentArmor, >= 3 and <= 6) =>
                $"VFX_item_grade_0{equipmentGrade}",
            (EItemType.EquipmentRune, >= 3 and <= 6) => $"VFX_UI_Run_Grade_0{equipmentGrade}",
            _ => "",
        };

    public static string OfJoker(int index) =>
        (EItem)index is EItem.HeroJoker_Grade5_1 or EItem.HeroJoker_Grade5_2 ? $"VFX_item_ef_joker_{index}" : "";

    static string OfGoods(int index) =>
        (EItem)index switch
        {
            EItem.Ruby => EpicBox,
            EItem.PhantasmalAlchemistCoin => LegendBox,
            EItem.HeroGachaStone or EItem.HeroGachaTribeStone => $"VFX_item_ef_gacha_{index}",
            _ => OfJoker(index),
        };

    // The effects' addresses have these spellings.
    static string OfPiece(int index) =>
        (EItem)index switch
        {
            // The sample has no tribe hero pieces, so it has no effect for them.
            >= EItem.Tribe1HeroPieceRare and <= EItem.Tribe4HeroPieceRare => "VFX_item_ef_sommon_2053",
            EItem.HeroPieceRare or EItem.HeroPieceEpic or EItem.PetPieceRare or EItem.PetPieceEpic =>
                $"VFX_item_ef_sommon_{index}",
            EItem.AncientSoulPieceRare or EItem.AncientSoulPieceEpic => $"VFX_item_ef_joker_{index}",
            _ => ByRank(BaseGradeOf(index - FirstPiece), "VFX_item_ef_peace_rare", "VFX_item_ef_peace_epic"),
        };

    static int BaseGradeOf(int unit) =>
        (DataMgr.GetDynamicData("Character", unit) ?? DataMgr.Row("BattlePetInfo", unit)).GetIntValue("base_grade");

    static string ByRank(int rank, string four, string five) =>
        rank switch
        {
            4 => four,
            5 => five,
            _ => "",
        };
}
