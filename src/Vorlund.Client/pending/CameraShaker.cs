/*
 * Takes shake requests by kind through a nullable Instance, which reads null.
 */
namespace Vorlund.Client;

public sealed class CameraShaker : Component
{
    public static CameraShaker? Instance => null;

    public void Shake(int kind) { }
}
