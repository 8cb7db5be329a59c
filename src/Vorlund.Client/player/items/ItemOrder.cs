namespace Vorlund.Client;

/// <summary>The order in which the screens list items. Items that rank the same keep the order they came in.</summary>
static class ItemOrder
{
    public static IEnumerable<InfoItem> OfArmor(IEnumerable<InfoItem> pieces) => pieces.Order(ArmorRank);

    /// <summary>Where a piece of armour stands in its list: the higher, the earlier.</summary>
    public static (int Grade, int Step, bool InPreset, long Wearer, int Level, int Order, int Index) ArmorRank(
        InfoItem piece
    ) =>
        (
            piece.EquipmentGrade,
            piece.EquipmentTranscend,
            piece.IsEquipmentPresetSomewhere(),
            piece.EquipmentHeroUnique,
            piece.EquipmentLevel,
            -piece.Order,
            0
        );

    public static IEnumerable<InfoItem> OfRunesAndArtifacts(IEnumerable<InfoItem> pieces) =>
        pieces.Order(piece =>
            new(
                piece.EquipmentGrade,
                0,
                piece.IsEquipmentPresetSomewhere(),
                piece.EquipmentHeroUnique,
                piece.EquipmentLevel,
                piece.Order,
                -piece.Index
            )
        );

    public static IEnumerable<InfoItem> OfGoods(IEnumerable<InfoItem> items) =>
        items.OrderByDescending(item => (item.Order, -item.Index));

    static IEnumerable<InfoItem> Order(
        this IEnumerable<InfoItem> pieces,
        Func<InfoItem, (int Grade, int Step, bool InPreset, long Wearer, int Level, int Order, int Index)> rank
    ) => pieces.OrderByDescending(rank);
}
