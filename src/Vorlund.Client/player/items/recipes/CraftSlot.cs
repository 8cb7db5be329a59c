using static Vorlund.Client.UserData;

namespace Vorlund.Client;

/// <summary>One material of a craft recipe. What its four values mean depends on its item category.</summary>
struct CraftSlot
{
    public int Category;
    public int Value1;
    public int Value2;
    public int Value3;
    public int Value4;

    /// <summary>The item that the player has chosen.</summary>
    public long Chosen;

    /// <summary>The piece that had to be given to this slot although another has it.</summary>
    public long Shared;

    public bool IsSatisfied;

    public readonly bool Accepts(InfoItem piece) =>
        IsAnyOr(Value1, piece.EquipmentGrade)
        && (EItemType)Category switch
        {
            EItemType.EquipmentArmor => IsAnyOr(Value2, piece.EquipmentPart)
                && IsAnyOr(Value3, piece.EquipmentAttribute)
                && piece.EquipmentTranscend == Value4,
            EItemType.EquipmentArtifact => IsAnyOr(Value2, piece.Index) && piece.EquipmentTranscend == Value3,
            _ => IsAnyOr(Value2, piece.Index),
        };
}
