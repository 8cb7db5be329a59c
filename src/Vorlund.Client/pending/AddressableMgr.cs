namespace Vorlund.Client;

public sealed class AddressableMgr : Component
{
    public static void ReleaseInstance(SceneObject? go) { }
}
