/*
 * Holds a height and an ignore flag as public fields that callers read and write directly.
 */
namespace Vorlund.Client;

public sealed class SceneHeight : Component
{
    public float height;
    public bool ignoreHeight;

    public void SetPos(float t) { }
}
