namespace Vorlund.Client;

/// <summary>The player's record tables that hold the health and energy left after a dungeon's earlier fights.</summary>
static class CarriedTables
{
    public const string SanctuaryHeroes = "UD_SS_user_character_data";
    public const string SanctuaryPets = "UD_SS_user_pet_data";
    public const string SanctuaryEnemies = "UD_SS_try_position";
    public const string RiftHeroes = "UD_dimensional_rift_ally_data";
    public const string RiftPets = "UD_dimensional_rift_ally_pet_data";
    public const string RiftEnemies = "UD_dimensional_rift_try_info";
}
