/*
 * Holds settings in arrays; state_active starts with two false entries, while the other two arrays
 * stay null until assigned.
 */
namespace Vorlund.Client;

public sealed class StateChangeNode : Component
{
    public bool[]? state_material_enabled;
    public Engine.Rendering.Material?[]? state_sprite_mat;
    public bool[] state_active = new bool[2];
}
