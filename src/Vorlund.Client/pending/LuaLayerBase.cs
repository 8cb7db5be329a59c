/*
 * Gives layers a shared base that takes an object and a sorting offset without altering the
 * object.
 */
namespace Vorlund.Client;

public class LuaLayerBase : Component
{
    public void AddSortingPsr(SceneObject obj, int offset) { }
}
