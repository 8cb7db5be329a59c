/*
 * Keeps a shadow switch on a component, which is on until a caller clears it.
 */
namespace Vorlund.Client;

public sealed class ShaderBounds : Component
{
    public bool CastShadow { get; set; } = true;
}
