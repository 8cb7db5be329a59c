using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>One side's battle board: eight hexagonal hero slots in three rows, and a pet slot beside them.</summary>
public sealed partial class MapData_Tile : Component
{
    public float tile_distance = 1;
    public float touch_distance = 1;

    /// <summary>How far the pet slot lies from the middle row.</summary>
    public float pet_distance = 1;

    /// <summary>The allies' pet stands on the left, the enemy's on the right.</summary>
    public bool Ally = true;
    public SpriteRenderer[] hexagon_ground = [];
    public SpriteRenderer[] hexagon_effect = [];
    public SpriteRenderer pet_ground = null!;
    public SpriteRenderer pet_effect = null!;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public float Radius
    {
        get => tile_distance;
        set
        {
            if (tile_distance == value)
                return;
            tile_distance = value;
            ResetTilePosition();
        }
    }

    public Vector3 GetTilePosition(int pos) => BoardGeometry.Slot(pos, tile_distance);

    public Vector3 GetPetTilePosition() => BoardGeometry.PetSlot(onLeft: Ally, tile_distance, pet_distance);

    public void ResetTilePosition()
    {
        for (var slot = 1; slot <= hexagon_ground.Length; slot++)
            hexagon_ground[slot - 1].Transform.LocalPosition = GetTilePosition(slot);
        pet_ground.Transform.LocalPosition = GetPetTilePosition();
    }

    /// <summary>
    /// The world position of a slot; a number beyond either end gives the slot at that end, and a board without slots
    /// its own position.
    /// </summary>
    public Vector3 GetHeroPosition(int pos) =>
        hexagon_ground.Length == 0
            ? Transform.Position
            : hexagon_ground[Math.Clamp(pos, 1, hexagon_ground.Length) - 1].Transform.Position;

    public Vector3 GetPetPosition() => pet_ground.Transform.Position;
}
