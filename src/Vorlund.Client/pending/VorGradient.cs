/*
 * Stores the offset of a gradient, which is 0 until a caller sets it.
 */
namespace Vorlund.Client;

public sealed class VorGradient : Component
{
    public float Offset { get; set; }
}
