namespace Ostrel.BattleLogic;

/// <summary>A pet and its deck slot.</summary>
public sealed class DeckPositionPetInfo
{
    public DeckPositionInfo? position_info;
    public PetInfo? pet_info;
}
